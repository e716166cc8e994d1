/*
 * Gives the sound tests a running host and a sound manager on top of it. The constructor works in
 * a fixed order: the presets singleton is cleared, the host started and the templates registered,
 * and only then can the manager be built from the loaded template. Tests step frames through Host,
 * or through RunRealtimeUntil where timed delays matter, and Dispose takes everything down again.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Tests.Sound;

/// <summary>A headless host with a sound manager built over the shipped settings, started unless asked not to.</summary>
internal sealed class SoundTestHost : IDisposable
{
    /// <summary>
    /// Samples per second of the test clips: a clip of 0.1 s gets 8000 * 0.1 = 800 samples.
    /// </summary>
    public const int Frequency = 8000;

    public SoundTestHost(bool start = true, bool silence = true, int maxSounds = SoundDecorator.DefaultMaxSoundsCount)
    {
        SoundConfigsHolder.ResetInstance();
        Host = HeadlessHost.Start();
        SoundTemplates.Register();
        Manager = new SoundManager(Resources.Load<AudioSourceWrapper>(SoundTemplates.AudioSourceWrapperPath), maxSounds, silence);
        if (start)
        {
            // The outcome is ignored here; a test that needs it passes start: false and supplies
            // its own callbacks.
            Manager.InitializeService(Services.Container, () => { }, (_, _) => { });
        }
    }

    public HeadlessHost Host { get; }

    public SoundManager Manager { get; }

    /// <summary>A silent clip of the given length.</summary>
    public static AudioClip Clip(float seconds = 0.1f, string name = "beep") => AudioClip.Create(name, (int)(Frequency * seconds), 1, Frequency, false);

    public static SoundConfig Config(AudioClip? clip, Action<SoundConfig>? setup = null)
    {
        var config = new SoundConfig();
        config.Initialize(clip);
        // Runs after Initialize, so the caller's changes win over the defaults set there.
        setup?.Invoke(config);
        return config;
    }

    /// <summary>Steps frames while real time passes, for fades that wait on timed delays.</summary>
    public bool RunRealtimeUntil(Func<bool> done, int timeoutMilliseconds = 3000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested before the first step, so one that already holds costs no frame.
        // Running out of time returns false and does not throw, which lets callers use a condition
        // that is never true as a plain wait.
        while (!done())
        {
            if (clock.ElapsedMilliseconds > timeoutMilliseconds)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(2);
        }

        return true;
    }

    public void Dispose()
    {
        // The manager is detached while the host it lives on is still running.
        Manager.Detach();
        Host.Dispose();
        SoundConfigsHolder.ResetInstance();
    }
}
