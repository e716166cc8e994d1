namespace Anvilory.Platform.Jni;

/// <summary>The Java types a call can carry across the bridge.</summary>
public enum JavaType
{
    Void = 0,
    Boolean = 1,
    Int = 2,
    Long = 3,
    Float = 4,
    Double = 5,
    String = 6,
    StringArray = 7,

    /// <summary>A callback proxy implementing a Java interface.</summary>
    Proxy = 8,

    /// <summary>Any other Java object, reached through an <see cref="AndroidJavaObject"/> handle.</summary>
    Object = 9,
}
