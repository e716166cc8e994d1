namespace Anvilory.Platform.AnalyticsSdk;

/// <summary>Outcome of the SDK's dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}

/// <summary>How much the SDK writes to its own log.</summary>
public enum SdkLogLevel
{
    Info = 0,
    Debug = 1,
}

/// <summary>The value kind of one event parameter.</summary>
public enum SdkParameterKind
{
    Long = 0,
    Double = 1,
    String = 2,
}

/// <summary>One event parameter as the SDK received it.</summary>
public readonly record struct SdkParameter(string Name, SdkParameterKind Kind, object Value)
{
    public static SdkParameter Of(string name, long value) => new(name, SdkParameterKind.Long, value);

    public static SdkParameter Of(string name, double value) => new(name, SdkParameterKind.Double, value);

    public static SdkParameter Of(string name, string value) => new(name, SdkParameterKind.String, value);
}

/// <summary>One logged event with its parameters in the order given.</summary>
public sealed record SdkEvent(string Name, IReadOnlyList<SdkParameter> Parameters, int ThreadId);
