namespace Anvilory.Framework.Foundation.Util.Assertions;

/// <summary>A failed framework assertion; its stack trace leaves out methods hidden from the debugger.</summary>
public sealed class AssertionException : Exception
{
    private string? stacktrace;

    public AssertionException()
    {
    }

    public AssertionException(string message)
        : base(message)
    {
    }

    public AssertionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public override string? StackTrace => stacktrace ??= this.GetStackTraceWithoutHiddenMethods();
}
