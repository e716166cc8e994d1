/*
 * Covers building the sound manager, starting it as a service and adding keyed sounds, and ends
 * with the shipped start-up queue bringing up the decorator as the registered sound service. The
 * presets holder and the queue configuration are singletons that outlive a host, so tests that
 * start their own host reset what they use before and after. The others leave that to
 * SoundTestHost, and pass start: false when they need to call InitializeService themselves.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.Sound.Sources;
using Anvilory.Framework.Tests.Foundation.Startup;

namespace Anvilory.Framework.Tests.Sound.Service;

public sealed class SoundManagerTests
{
    [Fact]
    public void ConstructionNeedsASourceTemplateAndThePresetsAsset()
    {
        // A fresh content folder with an empty Resources folder guarantees that no presets asset
        // can be found.
        string content = Path.Combine(Path.GetTempPath(), "anvilory-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "Resources"));
        SoundConfigsHolder.ResetInstance();
        try
        {
            using var host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });
            // The source template is registered from code, so it loads despite the empty folder.
            // The second constructor call therefore fails for want of the presets alone.
            SoundTemplates.Register();
            var template = Resources.Load<AudioSourceWrapper>(SoundTemplates.AudioSourceWrapperPath);

            Assert.Contains("audioSourceWrapperPrefab cannot be null", Assert.Throws<ArgumentNullException>(() => new SoundManager(null, 10, true)).Message);
            Assert.Equal("There is no valid SoundConfigsHolder object", Assert.Throws<InvalidOperationException>(() => new SoundManager(template, 10, true)).Message);
        }
        finally
        {
            // By now the host has been disposed, since it is scoped to the try block. The reset
            // keeps anything cached under the temporary folder from reaching later tests.
            SoundConfigsHolder.ResetInstance();
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Without a statistics service both switches come up on. With one, only the music state was
    /// stored, as false, so music is off while sound stays on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void StartUpSetsTheSwitchesFromTheStatisticsServiceOrOn(bool withStatistics, bool sound, bool music)
    {
        using var test = new SoundTestHost(start: false);
        if (withStatistics)
        {
            // Stored before the service exists, so the value is in place whenever the service
            // first reads it.
            CustomPlayerPrefs.SetBool(StatisticsManager.MusicStateKey, false);
            Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(new StatisticsManager());
        }

        // Until the service has started, sounds do play but are muted. Start-up unmutes this one
        // in both cases, since it is an effect and the sound switch ends up on even when music is
        // off.
        IAudioSourceWrapper early = test.Manager.Play(SoundTestHost.Clip(5f), Vector3.Zero, null)!;
        Assert.True(early.IsMuted);
        int completed = 0;

        test.Manager.InitializeService(Services.Container, () => completed++, (_, _) => Assert.Fail("no error expected"));

        Assert.Equal(1, completed);
        Assert.Equal(sound, test.Manager.IsSoundEnabled);
        Assert.Equal(music, test.Manager.IsMusicEnabled);
        Assert.False(early.IsMuted);
    }

    [Fact]
    public void AddSoundAndPlayKeepsAStoredKeyAndPlaysAtTheServiceObject()
    {
        using var test = new SoundTestHost();
        // AddSoundAndPlay takes no position; the sound is placed where the service object stands.
        test.Manager.TargetObject.Transform.Position = new Vector3(4, 5, 6);
        AudioClip stored = SoundTestHost.Clip(5f, "stored");

        var first = (AudioSourceWrapper)test.Manager.AddSoundAndPlay("jingle", stored, null)!;
        // The key is already stored, so the clip given here is ignored and the first one plays
        // again.
        var second = (AudioSourceWrapper)test.Manager.AddSoundAndPlay("jingle", SoundTestHost.Clip(5f, "other"), null)!;

        Assert.Same(stored, second.Source.Clip);
        Assert.Equal(new Vector3(4, 5, 6), first.Transform.Position);
        Assert.True(test.Manager.ContainsSound("jingle"));
    }

    [Fact]
    public void AKeyOnlyInAnAddedSetIsCopiedIntoTheMainDictionaryByAddSoundAndPlay()
    {
        using var test = new SoundTestHost();
        var dictionary = new SoundDictionary();
        SoundConfig fromSet = SoundTestHost.Config(SoundTestHost.Clip(5f, "set"));
        dictionary.Add("shared", fromSet);
        test.Manager.AddDictionary(new InterchangeableSoundConfigsHolder("set", dictionary));

        // A key held only by an added set does not count as stored here: the given clip is played
        // in place of the set's clip, unlike a key added directly, which keeps its first clip.
        var handle = (AudioSourceWrapper)test.Manager.AddSoundAndPlay("shared", SoundTestHost.Clip(5f, "given"), null)!;

        Assert.Equal("given", handle.Source.Clip!.Name);
        Assert.True(test.Manager.ContainsSound("shared"));
    }

    [Fact]
    public void TheShippedStartUpConfigurationStartsTheDecoratorAsTheSoundService()
    {
        SoundConfigsHolder.ResetInstance();
        InitializationQueueConfiguration.ResetInstance();
        using var host = HeadlessHost.Start();
        try
        {
            Anvilory.Framework.Foundation.Scheduling.SchedulerTemplate.Register();
            // Both registrations come before Apply, so that the start-up steps can find what they
            // load.
            ShippedStartUp.RegisterGameSettings();
            int completions = 0;

            // Start-up runs over several frames, so completions are counted and the host is
            // stepped until the first one. The count must then be exactly one.
            InitializationQueue.Instance.SetOnComplete(() => completions++).Apply(InitializationQueueConfiguration.Instance);

            Assert.True(host.RunUntil(() => completions > 0, ShippedStartUp.Wait));
            Assert.Equal(1, completions);
            var decorator = Assert.IsType<SoundDecorator>(Services.GetService<ISoundManager>());
            Assert.Same(decorator, SoundDecorator.InstanceIfExist);
            Assert.True(decorator.IsSoundEnabled && decorator.IsMusicEnabled);
            Assert.True(decorator.ContainsSound("Click"));
            // The pool is filled to its full size at start-up, before any sound has been asked
            // for.
            Assert.Equal(SoundDecorator.DefaultMaxSoundsCount, decorator.SoundManager!.Pool.Sources.Count);
            Assert.True(decorator.Play("Click", Vector3.Zero, null)!.IsPlaying);
        }
        finally
        {
            InitializationQueueConfiguration.ResetInstance();
            SoundConfigsHolder.ResetInstance();
        }
    }
}
