namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// A holder of playing parameters copied onto new legacy sound objects. It plays nothing: keep it on an inactive
/// object (a template), where its callbacks never run. Main thread.
/// </summary>
public sealed class LegacySoundSettings : SoundObject
{
}
