/*
 * Gives the sound service a life in the scene, while the work itself is done by a SoundManager.
 * HandleCreated builds that manager from the serialized settings, so Configure has to run earlier
 * to have an effect. Calls then pass through the private Manager property, which throws when there
 * is nothing to forward to. HandleDestroyed detaches the manager from the event dispatcher before
 * the base class tears down.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Service;

/// <summary>
/// The scene component behind <see cref="ISoundManager"/>: made from its template by the start-up queue, it builds its
/// <see cref="SoundManager"/> when created and forwards every operation to it. Main thread.
/// </summary>
[InitQueueService(21, typeof(ISoundManager))]
public sealed class SoundDecorator : SingletonBehaviour<SoundDecorator>, ISoundManager, IInitializableService
{
    /// <summary>
    /// Taken from the limiter so that the template's default and the limiter's default cannot drift
    /// apart.
    /// </summary>
    public const int DefaultMaxSoundsCount = SoundLimiter.DefaultMaxSoundsCount;

    /// <summary>
    /// Required: with no template the SoundManager constructor throws ArgumentNullException and the
    /// service stays unbuilt.
    /// </summary>
    [SerializeField] private AudioSourceWrapper? sourceWrapperPrefab;
    /// <summary>
    /// One number with two uses: SoundManager passes it to the limiter and also to the source pool.
    /// </summary>
    [SerializeField] private int maxSoundsCount = DefaultMaxSoundsCount;
    /// <summary>
    /// When true, playing an unknown key returns null; when false, it throws KeyNotFoundException.
    /// </summary>
    [SerializeField] private bool silenceNoSoundExceptions = true;

    /// <summary>
    /// Assigned in HandleCreated alone, and only once the constructor has returned, so it stays
    /// null after a failed build.
    /// </summary>
    private SoundManager? soundManager;

    /// <summary>
    /// Reads go through Manager too, so even asking for the switch throws InvalidOperationException
    /// before the manager exists.
    /// </summary>
    public bool IsSoundEnabled { get => Manager.IsSoundEnabled; set => Manager.IsSoundEnabled = value; }

    public bool IsMusicEnabled { get => Manager.IsMusicEnabled; set => Manager.IsMusicEnabled = value; }

    public bool IsMutedGlobally { set => Manager.IsMutedGlobally = value; }

    /// <summary>The manager built at creation; null when building it failed.</summary>
    public SoundManager? SoundManager => soundManager;

    /// <summary>
    /// Gives forwarding members one clear failure instead of a NullReferenceException. Code that
    /// must cope with an unbuilt service should test the public SoundManager property, which
    /// returns null instead of throwing.
    /// </summary>
    private SoundManager Manager => soundManager ?? throw new InvalidOperationException("The sound service could not be built.");

    /// <summary>Sets what the template holds; call before the object first becomes active.</summary>
    public void Configure(AudioSourceWrapper? sourceTemplate, int maxCount, bool silenceMissingSounds)
    {
        // These fields are read once, when the manager is built. Calling Configure with a count of
        // 8 after that changes the field, but the limiter and the pool keep the count they were
        // given.
        sourceWrapperPrefab = sourceTemplate;
        maxSoundsCount = maxCount;
        silenceNoSoundExceptions = silenceMissingSounds;
    }

    /// <summary>
    /// The manager decides when completion is reported. If it was never built, Manager throws here
    /// and neither callback is invoked.
    /// </summary>
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback) =>
        Manager.InitializeService(container, onCompleteCallback, onErrorCallback);

    public void AddDictionary(InterchangeableSoundConfigsHolder? holder) => Manager.AddDictionary(holder);

    public void RemoveDictionary(InterchangeableSoundConfigsHolder? holder) => Manager.RemoveDictionary(holder);

    public void AddSound(string key, ISoundConfig config, bool replaceIfExists) => Manager.AddSound(key, config, replaceIfExists);

    public void AddSound(string key, AudioClip? clip, int? limiter, bool replaceIfExists) => Manager.AddSound(key, clip, limiter, replaceIfExists);

    public IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? clip, Action<IAudioSourceWrapper>? finish) => Manager.AddSoundAndPlay(key, clip, finish);

    public IAudioSourceWrapper? AddSoundAndPlay(string key, ISoundConfig config, Action<IAudioSourceWrapper>? finish) => Manager.AddSoundAndPlay(key, config, finish);

    public bool ContainsSound(string key) => Manager.ContainsSound(key);

    public IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finish) => Manager.Play(key, position, finish);

    public IAudioSourceWrapper? Play(AudioClip? clip, Vector3 position, Action<IAudioSourceWrapper>? finish) => Manager.Play(clip, position, finish);

    public IAudioSourceWrapper? Play(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? finish) => Manager.Play(config, position, finish);

    public IAudioSourceWrapper? PlayWithFade(string key, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        Manager.PlayWithFade(key, targetVolume, duration, finish);

    public IAudioSourceWrapper? PlayWithFade(AudioClip? clip, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        Manager.PlayWithFade(clip, targetVolume, duration, finish);

    public IAudioSourceWrapper? PlayWithFade(ISoundConfig config, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        Manager.PlayWithFade(config, targetVolume, duration, finish);

    public void Pause(IAudioSourceWrapper handle, string? reason) => Manager.Pause(handle, reason);

    public void PauseAll(string? reason) => Manager.PauseAll(reason);

    public void Unpause(IAudioSourceWrapper handle, string? reason) => Manager.Unpause(handle, reason);

    public void UnpauseAll(string? reason) => Manager.UnpauseAll(reason);

    public void Mute(IAudioSourceWrapper handle, string? reason) => Manager.Mute(handle, reason);

    public void MuteAll(string? reason) => Manager.MuteAll(reason);

    public void Unmute(IAudioSourceWrapper handle, string? reason) => Manager.Unmute(handle, reason);

    public void UnmuteAll(string? reason) => Manager.UnmuteAll(reason);

    public bool Stop(IAudioSourceWrapper? handle) => Manager.Stop(handle);

    public void StopWithFade(IAudioSourceWrapper? handle, float duration, Action? done) => Manager.StopWithFade(handle, duration, done);

    public void StopAll() => Manager.StopAll();

    public void SetMuted(IAudioSourceWrapper handle, bool isMuted, string? reason) => Manager.SetMuted(handle, isMuted, reason);

    public void SetMutedAll(bool isMuted, string? reason) => Manager.SetMutedAll(isMuted, reason);

    /// <summary>
    /// Writes the switch directly; the manager's own ToggleSoundAvailability makes the same
    /// assignment, so both routes have the same effect.
    /// </summary>
    public void ToggleSoundAvailability(bool isEnabled) => Manager.IsSoundEnabled = isEnabled;

    public void SetBlocked(bool isBlocked, string? reason) => Manager.SetBlocked(isBlocked, reason);

    protected override void HandleCreated()
    {
        base.HandleCreated();
        // The constructor needs the SoundConfigsHolder asset and the shared host object as well as
        // the template, so those must be available by the time this component is created.
        soundManager = new SoundManager(sourceWrapperPrefab, maxSoundsCount, silenceNoSoundExceptions);
    }

    protected override void HandleDestroyed()
    {
        // The null check covers a component whose manager was never built. Without Detach, the
        // event handler would stay subscribed and go on driving a manager whose component is gone.
        soundManager?.Detach();
        base.HandleDestroyed();
    }
}
