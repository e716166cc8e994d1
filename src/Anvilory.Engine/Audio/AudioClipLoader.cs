/*
 * Lets a failed read still yield a usable clip: the registered loader logs the error and returns a
 * silent clip in the Failed state, which has no source, so LoadAudioData on it returns false
 * instead of retrying.
 */
namespace Anvilory.Engine.Audio;

/// <summary>Makes <c>Resources.Load&lt;AudioClip&gt;</c> read .wav and .ogg files.</summary>
internal static class AudioClipLoader
{
    private static readonly string[] extensions = [".wav", ".ogg"];

    internal static void Register() => Resources.RegisterLoader<AudioClip>(extensions, Load);

    private static AudioClip Load(string file)
    {
        try
        {
            return AudioClip.FromFile(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            Log.Warning($"AUDIO: [{name}] failed to load, using silence: {e.Message}");
            return AudioClip.Silent(name);
        }
    }
}
