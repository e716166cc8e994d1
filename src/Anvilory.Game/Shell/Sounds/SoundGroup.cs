namespace Anvilory.Game.Shell.Sounds;

/// <summary>Group of a game sound; a muted group starts no new sounds.</summary>
public enum SoundGroup
{
    None = 0,
    Music = 1,
}
