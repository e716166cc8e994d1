namespace Anvilory.Engine.Platform;

/// <summary>The platform the application reports running on; the desktop build reports <see cref="Android"/> so the Android code paths run.</summary>
public enum RuntimePlatform
{
    OSXEditor = 0,
    OSXPlayer = 1,
    WindowsPlayer = 2,
    WindowsEditor = 7,
    IPhonePlayer = 8,
    Android = 11,
    LinuxPlayer = 13,
    LinuxEditor = 16,
}
