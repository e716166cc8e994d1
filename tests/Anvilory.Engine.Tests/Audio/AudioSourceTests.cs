/*
 * Drives audio sources through a headless engine in fixed steps and checks their clocks, their
 * playing state and the voices they ask of a backend. Each test builds clips and sources with
 * AudioTestKit, starts playback, moves time on with Run, then reads the source or a
 * RecordingBackend. Nothing here waits on real time, so expected times follow from the number of
 * frames. The backend, the listener settings and the voice count are static engine state, so
 * Dispose clears the backend and shuts the host down after each test.
 */
using static Anvilory.Engine.Tests.Audio.AudioTestKit;

namespace Anvilory.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary floating point and equals 250 samples of a kit clip, so
    /// four frames play one second at pitch 1.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose()
    {
        // The backend is held statically, so a RecordingBackend set by one test has to be taken
        // out here or it would outlive that test.
        AudioSystem.Backend = null!;
        host.Dispose();
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(Frame);
        }
    }

    [Fact]
    public void ClockRunsPausesKeepsTimeAndAnEndedClipReturnsToZero()
    {
        AudioSource s = Source(Clip(1f));
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        Run(2);
        Assert.Equal(0.5f, s.Time, 3);
        // Kit clips have 1000 samples a second, so 0.5 s reads as sample 500.
        Assert.Equal(500, s.TimeSamples);

        s.Pause();
        // These two frames pass while paused and must add nothing to the clock.
        Run(2);
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 3);

        s.UnPause();
        Run(1);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.75f, s.Time, 3);

        // The fourth counted frame brings the clock from 0.75 s to the clip's full 1 s, which ends
        // playback and puts the time back to zero instead of leaving it at the end.
        Run(1);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void LoopWrapsAndKeepsPlaying()
    {
        AudioSource s = Source(Clip(1f), loop: true);
        s.Play();
        // Five frames make 1.25 s; on a looping 1 s clip that wraps to 0.25 s.
        Run(5);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, s.Time, 3);
    }

    [Fact]
    public void StopResetsTimeAndSeekWhileStoppedIsWherePlayStarts()
    {
        AudioSource s = Source(Clip(2f));
        s.Play();
        Run(2);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        // A seek on a stopped source is kept for the next Play: 1.5 s plus one frame gives 1.75 s,
        // still inside the 2 s clip.
        s.Time = 1.5f;
        s.Play();
        Run(1);
        Assert.Equal(1.75f, s.Time, 3);
    }

    [Fact]
    public void PlayInsideAFrameStartsCountingFromTheNextFrame()
    {
        AudioSource s = Source(Clip(1f));
        var starter = s.GameObject.AddComponent<Starter>();
        starter.Target = s;
        // Starter calls Play from its Update during this frame. The frame is already under way, so
        // it doesn't count towards the clock, unlike a Play made between frames, whose next frame
        // counts in full.
        Run(1);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        Run(1);
        Assert.Equal(0.25f, s.Time, 3);
    }

    [Fact]
    public void OneShotsOverlapWithoutTouchingTheClip()
    {
        // The source has no clip, so IsPlaying and the voice count below can come only from the
        // one-shots.
        AudioSource s = Source();
        AudioClip shot = Clip(0.5f, "shot");
        for (int i = 0; i < 5; i++)
        {
            s.PlayOneShot(shot, 0.5f);
        }

        Assert.Null(s.Clip);
        Assert.True(s.IsPlaying);
        Assert.Equal(5, AudioSystem.VoiceCount);
        // Each shot lasts two frames. After this one the first five stand at 0.25 s; the sixth,
        // added next, is a frame behind them, so the following frame ends five voices and leaves
        // one, and the frame after that ends the last.
        Run(1);
        s.PlayOneShot(shot);
        Run(1);
        Assert.Equal(1, AudioSystem.VoiceCount);
        Run(1);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, AudioSystem.VoiceCount);
    }

    [Fact]
    public void PitchScalesTheClockAndMuteDoesNot()
    {
        AudioSource s = Source(Clip(4f));
        s.Pitch = 2f;
        s.Mute = true;
        s.Play();
        Run(2);
        // Two frames of 0.25 s at pitch 2 move the clock 1 s, muted or not.
        Assert.Equal(1f, s.Time, 3);
        // Mute leaves the Volume property at its own value, so unmuting needs no saved volume.
        Assert.Equal(1f, s.Volume);
    }

    [Fact]
    public void ListenerPauseHoldsClocksExceptForSourcesThatIgnoreIt()
    {
        AudioSource game = Source(Clip(2f));
        AudioSource menu = Source(Clip(2f));
        menu.IgnoreListenerPause = true;
        game.Play();
        menu.Play();
        AudioListener.Pause = true;
        Run(2);
        // A listener pause holds the clock but isn't a stop: the source still reports that it is
        // playing, and goes on from 0 once the pause is lifted.
        Assert.Equal(0f, game.Time);
        Assert.True(game.IsPlaying);
        Assert.Equal(0.5f, menu.Time, 3);

        AudioListener.Pause = false;
        Run(1);
        Assert.Equal(0.25f, game.Time, 3);
    }

    [Fact]
    public void DisablingStopsAndPlayOnAwakeStartsOnEnable()
    {
        AudioSource s = Source(Clip(1f));
        s.Play();
        Run(1);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        // PlayOnAwake hasn't been set by the test, so enabling the source starts it by default.
        // The second round turns the flag off and shows that enabling alone then starts nothing.
        s.Enabled = true;
        Assert.True(s.IsPlaying);
        s.PlayOnAwake = false;
        s.Enabled = false;
        s.Enabled = true;
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void MixerGroupVolumeInDecibelsAndPitchParameterReachTheBackend()
    {
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        var mixer = new AudioMixer("grinder");
        AudioMixerGroup group = mixer.AddGroup("Loop");
        mixer.ExposeVolume("LoopVolume", group);
        mixer.ExposePitch("GrinderPitch", group);

        AudioSource s = Source(Clip(4f));
        s.OutputAudioMixerGroup = group;
        s.Volume = 0.5f;
        s.Play();
        // Parameters are set after Play, so the values read below show that a voice follows its
        // mixer group while it is playing.
        Assert.True(mixer.SetFloat("LoopVolume", -6f));
        Assert.True(mixer.SetFloat("GrinderPitch", 0.7f));
        Run(4);

        AudioVoiceParams p = Assert.Single(backend.Voices).Value.Params;
        // Decibels become a factor of 10^(dB/20): -6 dB is about 0.501, and times the source's own
        // 0.5 gives about 0.251.
        Assert.Equal(0.5f * MathF.Pow(10f, -6f / 20f), p.Volume, 4);
        Assert.Equal(0.7f, p.Pitch, 4);
        // Four frames are 1 s of engine time, and the group's pitch of 0.7 scales the source's
        // clock as well as the voice, giving 0.7 s.
        Assert.Equal(0.7f, s.Time, 3);

        Assert.True(mixer.GetFloat("LoopVolume", out float db));
        Assert.Equal(-6f, db);
        // Clearing a parameter doesn't remove it: it can still be read, and pitch is back at 1.
        Assert.True(mixer.ClearFloat("GrinderPitch"));
        Assert.True(mixer.GetFloat("GrinderPitch", out float pitch));
        Assert.Equal(1f, pitch);

        Assert.False(mixer.SetFloat("Missing", 1f));
        Assert.False(mixer.GetFloat("Missing", out _));
        // The formula alone would give about 5e-11 here. The exact 0 expected below means that a
        // level this low counts as silence.
        Assert.True(mixer.SetFloat("LoopVolume", -200f));
        Run(1);
        Assert.Equal(0f, Assert.Single(backend.Voices).Value.Params.Volume);
    }

    [Fact]
    public void BackendVoicesFollowPlaySeekAndEnd()
    {
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        AudioSource s = Source(Clip(1f));
        s.Play();
        Run(1);
        int first = Assert.Single(backend.Voices).Key;
        Assert.Equal(0, backend.Voices[first].StartSample);

        // A running voice isn't moved by a seek. The backend sees the old voice stopped and a new
        // one started under another id.
        s.Time = 0.5f;
        Run(1);
        (int second, var voice) = Assert.Single(backend.Voices);
        Assert.Contains(first, backend.Stopped);
        // The new voice starts where the clock stands after the frame: 0.5 s plus 0.25 s is sample
        // 750.
        Assert.Equal(750, voice.StartSample);

        // Pausing keeps the same voice alive and only sets its Paused parameter, so the id from
        // the seek is still valid.
        s.Pause();
        Run(1);
        Assert.True(backend.Voices[second].Params.Paused);
        s.UnPause();
        // The clock was held at 0.75 s, so the first of these frames reaches the end of the clip
        // and the voice has left the backend by the second.
        Run(2);
        Assert.Empty(backend.Voices);

        // Without a ready device no voice is started, yet the source still counts as playing.
        backend.IsDeviceReady = false;
        s.Play();
        Run(1);
        Assert.Empty(backend.Voices);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void OnlyTheMostImportantVoicesReachTheDevice()
    {
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        AudioClip clip = Clip(10f);
        AudioSource low = Source(clip);
        // A smaller Priority number wins: this source at 200 gives way to the sources at 10, which
        // are just enough to fill every real voice.
        low.Priority = 200;
        low.Play();
        var high = new List<AudioSource>();
        for (int i = 0; i < AudioSystem.MaxRealVoices; i++)
        {
            AudioSource s = Source(clip);
            s.Priority = 10;
            s.Play();
            high.Add(s);
        }

        Run(2);
        Assert.Equal(AudioSystem.MaxRealVoices, backend.Voices.Count);
        Assert.DoesNotContain(backend.Voices.Values, v => v.StartSample > 0);
        // The source without a real voice keeps its clock running, which lets it come in later at
        // the right place.
        Assert.Equal(0.5f, low.Time, 3);

        // Stopping one source frees a voice. The waiting source takes it on the next frame at its
        // own clock, 0.75 s or sample 750, not at the start of the clip.
        high[0].Stop();
        Run(1);
        Assert.Contains(backend.Voices.Values, v => v.StartSample == 750);
    }

    [Fact]
    public void ThreeDimensionalSoundsFadeWithDistanceFromTheListener()
    {
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        new GameObject("ears").AddComponent<AudioListener>();
        AudioSource s = Source(Clip(4f));
        s.SpatialBlend = 1f;
        s.RolloffMode = AudioRolloffMode.Linear;
        s.MinDistance = 1f;
        s.MaxDistance = 11f;
        s.Transform.Position = new Vector3(6f, 0f, 0f);
        s.Play();
        Run(1);
        AudioVoiceParams p = Assert.Single(backend.Voices).Value.Params;
        // Linear rolloff falls from 1 at MinDistance to 0 at MaxDistance: at 6 units, 1 - (6 - 1)
        // / (11 - 1) = 0.5.
        Assert.Equal(0.5f, p.Volume, 3);
        // The source lies straight along +X from the listener, which gives a pan fully to one
        // side.
        Assert.Equal(1f, p.Pan, 3);

        // With SpatialBlend at 0 distance no longer counts, so the 0.5 expected now comes from the
        // listener volume alone.
        AudioListener.Volume = 0.5f;
        s.SpatialBlend = 0f;
        Run(1);
        Assert.Equal(0.5f, Assert.Single(backend.Voices).Value.Params.Volume, 3);
    }

    [Fact]
    public void ListenerSettingsStartAfreshAfterAnEngineReset()
    {
        AudioListener.Pause = true;
        AudioListener.Volume = 0.2f;
        // The host is disposed here and again by Dispose at the end of the test, so HeadlessHost
        // has to accept a second Dispose.
        host.Dispose();
        using HeadlessHost next = HeadlessHost.Start();
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, AudioListener.Volume);
    }

    /// <summary>
    /// Calls Play from inside a frame, which test code can't do between steps. Target must be set
    /// before the first frame runs, as Update uses it without a null check.
    /// </summary>
    private sealed class Starter : Behaviour
    {
        public AudioSource? Target { get; set; }

        protected override void Update()
        {
            if (Time.FrameCount == 1)
            {
                Target!.Play();
            }
        }
    }
}
