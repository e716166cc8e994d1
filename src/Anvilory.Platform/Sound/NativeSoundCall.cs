namespace Anvilory.Platform.Sound;

/// <summary>One call the native sound plug-in stand-in received; fields a call does not carry keep their defaults.</summary>
public sealed record NativeSoundCall(
    string Method,
    string? Uid = null,
    string? FilePath = null,
    float Volume = 0f,
    float Pitch = 0f,
    bool Looped = false,
    Vector3 Position = default,
    float MinDistance = 0f,
    float MaxDistance = 0f,
    float Rolloff = 0f,
    bool Pause = false);
