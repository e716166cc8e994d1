using System.Reflection;

namespace Anvilory.Platform.Jni;

/// <summary>
/// A managed object that implements a Java interface by name. The Java side calls it through <see cref="Invoke"/>,
/// which runs the public method of that name whose parameters take the arguments, on the caller's thread.
/// </summary>
public abstract class AndroidJavaProxy
{
    protected AndroidJavaProxy(string javaInterface)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaInterface);
        JavaInterface = javaInterface;
    }

    /// <summary>Full name of the Java interface this proxy implements.</summary>
    public string JavaInterface { get; }

    /// <summary>Calls the interface method; no matching method, or more than one, fails with java.lang.NoSuchMethodError.</summary>
    public void Invoke(string methodName, params object?[]? args)
    {
        args ??= [];
        MethodInfo[] candidates = GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == methodName && Accepts(m.GetParameters(), args))
            .ToArray();
        if (candidates.Length != 1)
        {
            string reason = candidates.Length == 0 ? "no method" : "more than one method";
            throw new JavaException("java.lang.NoSuchMethodError", $"{JavaInterface}.{methodName}: {reason} takes ({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))})");
        }

        try
        {
            candidates[0].Invoke(this, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length)
        {
            return false;
        }

        for (int i = 0; i < args.Length; i++)
        {
            Type type = parameters[i].ParameterType;
            if (args[i] == null ? type.IsValueType : !type.IsInstanceOfType(args[i]))
            {
                return false;
            }
        }

        return true;
    }
}
