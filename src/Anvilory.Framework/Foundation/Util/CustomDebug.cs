/*
 * Gates each message on one run-time flag, then hands it to the engine log at info, warning or
 * error level. Plain overloads pass the object on as it is, with an optional context object, while
 * the Format ones build the text first. Callers evaluate their arguments before the check, so a
 * concatenated message costs its allocation even when nothing is logged.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>The framework's logger: forwards to the engine log only when <see cref="BuildInfo.IsDebugBuild"/>, silent otherwise. Any thread.</summary>
public static class CustomDebug
{
    /// <summary>Name of the build symbol that marks debug builds for the build tooling.</summary>
    public const string DEFINE_DEBUG = "DEBUG_TARGET";

    /// <summary>
    /// Read afresh on every call and not tied to DEFINE_DEBUG, so the calls stay compiled into
    /// silent builds.
    /// </summary>
    public static bool Enable => BuildInfo.IsDebugBuild;

    public static void Log(object? message)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Info(message);
        }
    }

    public static void Log(object? message, EngineObject? context)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Info(message, context);
        }
    }

    public static void LogWarning(object? message)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Warning(message);
        }
    }

    public static void LogWarning(object? message, EngineObject? context)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Warning(message, context);
        }
    }

    public static void LogError(object? message)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Error(message);
        }
    }

    public static void LogError(object? message, EngineObject? context)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Error(message, context);
        }
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (Enable)
        {
            // Formatting sits inside the check, so a bad format string throws only where logging
            // is on. The invariant culture prints 1.5 as "1.5" on every machine.
            Anvilory.Engine.Diagnostics.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
        if (Enable)
        {
            Anvilory.Engine.Diagnostics.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
        if (Enable)
        {
            // The format is parsed even without args, so literal braces must be doubled: "{{"
            // prints "{".
            Anvilory.Engine.Diagnostics.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
        }
    }
}
