/*
 * Checks a sound player that goes through a Java-side plugin and needs a real file on disk. It
 * reduces the requested name to its base, copies the matching WAV from the streaming assets into
 * the persistent folder, and passes that path to the plugin. The tests read the recorded Java
 * calls, which are shared state and so are reset at the start of each test.
 */
using Anvilory.Framework.Sound.Native;
using Anvilory.Platform.Jni;
using Anvilory.Platform.Sound;

namespace Anvilory.Framework.Tests.Sound.Native;

public sealed class QoIndependentSoundTests
{
    [Fact]
    public void PlaysAWavCopyOfTheBaseNameMadeOnceInThePersistentFolder()
    {
        using var host = HeadlessHost.Start();
        JavaRuntime.Reset();
        string streaming = Application.StreamingAssetsPath;
        Directory.CreateDirectory(streaming);
        string source = Path.Combine(streaming, "independent_probe.wav");
        File.Copy(Path.Combine(Resources.ResourcesFolder, "Sounds", "click.wav"), source, overwrite: true);
        string target = Path.Combine(Application.PersistentDataPath, "independent_probe.wav");
        var sound = new QoIndependentSound();
        try
        {
            // The folder and the .ogg ending are dropped, so this request resolves to
            // independent_probe.wav.
            sound.PlaySound("some/folder/independent_probe.ogg");
            // The source is spoiled between the two plays. Had the second play copied it again,
            // the target would hold these three bytes and not the click.
            File.WriteAllBytes(source, [1, 2, 3]);
            sound.PlaySound("independent_probe.wav");

            Assert.Equal(File.ReadAllBytes(Path.Combine(Resources.ResourcesFolder, "Sounds", "click.wav")), File.ReadAllBytes(target));
            Assert.Equal(target, QoIndependentSoundPlugin.LastPlayedPath);
            Assert.True(QoIndependentSoundPlugin.IsPlaying);
            Assert.Equal(
                ["Stop", "Play", "Stop", "Play"],
                JavaRuntime.Calls.Where(c => c.ClassName == QoIndependentSoundPlugin.ClassName).Select(c => c.MethodName));
        }
        finally
        {
            File.Delete(source);
        }
    }

    [Fact]
    public void AMissingSourceIsLoggedAndOnlyTheStopIsSent()
    {
        using var host = HeadlessHost.Start();
        JavaRuntime.Reset();
        using var capture = new LogCapture();

        new QoIndependentSound().PlaySound("no_such_sound");

        Assert.Single(capture.Messages(LogLevel.Error), m => m.StartsWith("[WebRequest] ", StringComparison.Ordinal));
        // Stop is sent before the file is fetched, so it goes out even though the failed copy
        // leaves nothing to play.
        Assert.Equal(["Stop"], JavaRuntime.Calls.Where(c => c.ClassName == QoIndependentSoundPlugin.ClassName).Select(c => c.MethodName));
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, "no_such_sound.wav")));
    }
}
