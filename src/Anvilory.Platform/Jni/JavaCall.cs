namespace Anvilory.Platform.Jni;

/// <summary>One call into a stand-in Java class as the Java side saw it: converted arguments and the calling thread.</summary>
public sealed class JavaCall
{
    internal JavaCall(string className, string methodName, object?[] arguments, int threadId, bool isMainThread, bool wasAttached, AndroidJavaObject? target = null)
    {
        Target = target;
        ClassName = className;
        MethodName = methodName;
        Arguments = arguments;
        ThreadId = threadId;
        IsMainThread = isMainThread;
        WasAttached = wasAttached;
    }

    public string ClassName { get; }

    public string MethodName { get; }

    public IReadOnlyList<object?> Arguments { get; }

    /// <summary>The object an instance method was called on; null for a static call.</summary>
    public AndroidJavaObject? Target { get; }

    /// <summary>Managed id of the thread that made the call.</summary>
    public int ThreadId { get; }

    public bool IsMainThread { get; }

    /// <summary>Whether the calling thread was attached to the VM during the call.</summary>
    public bool WasAttached { get; }

    public bool GetBoolean(int index) => (bool)Arguments[index]!;

    public int GetInt(int index) => (int)Arguments[index]!;

    public long GetLong(int index) => (long)Arguments[index]!;

    public string? GetString(int index) => (string?)Arguments[index];

    public string?[]? GetStringArray(int index) => (string?[]?)Arguments[index];

    public AndroidJavaProxy? GetProxy(int index) => (AndroidJavaProxy?)Arguments[index];

    public AndroidJavaObject? GetObject(int index) => (AndroidJavaObject?)Arguments[index];

    public override string ToString() => $"{ClassName}.{MethodName}({string.Join(", ", Arguments.Select(Format))})";

    private static string Format(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        string?[] a => "[" + string.Join(", ", a.Select(Format)) + "]",
        bool b => b ? "true" : "false",
        AndroidJavaProxy p => "proxy " + p.JavaInterface,
        AndroidJavaObject o => "object " + o.ClassName,
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
