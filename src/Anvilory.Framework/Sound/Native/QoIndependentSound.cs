using Anvilory.Framework.Foundation.Native;

namespace Anvilory.Framework.Sound.Native;

/// <summary>
/// Plays a sound file outside the engine's audio through the native plug-in: the file of the same base name with the
/// .wav extension is copied once from the top of the streaming assets into the persistent data folder and played from
/// there. Main thread; the copy blocks until the file is read.
/// </summary>
public sealed class QoIndependentSound
{
    public const string wavExtension = ".wav";
    public const string METHOD_PLAY_SOUND = "Play";
    public const string METHOD_STOP_SOUND = "Stop";

    /// <summary>Stops what plays, then plays the copy of the file; nothing plays when the copy cannot be made.</summary>
    public void PlaySound(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        string name = GetFileNameWithExtension(filePath);
        string source = Path.Combine(Application.StreamingAssetsPath, name);
        StopSound();
        string target = Path.Combine(Application.PersistentDataPath, name);
        if (TryCopyFileToPersistentStorage(source, target))
        {
            QoAndroidJavaSingletone<QoIndependentSound>.CallStatic(METHOD_PLAY_SOUND, target);
        }
    }

    public void StopSound() => QoAndroidJavaSingletone<QoIndependentSound>.CallStatic(METHOD_STOP_SOUND);

    /// <summary>
    /// True when the target exists (a copy is never refreshed) or the source was copied to it; a source that cannot be
    /// read is logged and gives false. Failures while writing the target reach the caller.
    /// </summary>
    public bool TryCopyFileToPersistentStorage(string sourcePath, string targetPath)
    {
        if (File.Exists(targetPath))
        {
            return true;
        }

        byte[] bytes;
        try
        {
            // The streaming assets are plain files here: read them directly, since a web request completes only
            // in a later frame and waiting for it inside this frame would never end.
            bytes = File.ReadAllBytes(sourcePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[WebRequest] " + e.Message);
            return false;
        }

        File.WriteAllBytes(targetPath, bytes);
        return true;
    }

    /// <summary>The base name of the file, without folder or extension, followed by ".wav".</summary>
    public string GetFileNameWithExtension(string fileName) =>
        Path.GetFileNameWithoutExtension(Path.Combine(Application.StreamingAssetsPath, fileName)) + wavExtension;
}
