/*
 * Builds the parts of the sound service and joins them through shared collections. A play request
 * goes to a strategy, which checks the limits, obtains a wrapper from the factory and adds it to
 * activeSounds. Stopping puts a sound in line for retirement through soundsToRemove, which the
 * completion controller works on together with the active list and the pool. Pause, mute, switches
 * and blocking are handled by the condition manager on the same lists. The constructor makes
 * sounds playable, InitializeService sets the switches, and Detach ends the event subscription.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Contracts.Sound;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Playback;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Service;

/// <summary>
/// Wires the sound service together: configurations and lookup, strategies and fades, the source pool, the switches,
/// the limiter and the per-frame retirement. Sounds can play from construction on, muted until start-up switches their
/// kind on. Owned by <see cref="SoundDecorator"/>; main thread, including <see cref="ChangeSoundStateEvent"/>.
/// </summary>
public sealed class SoundManager : ISoundManager, IInitializableService
{
    /// <summary>
    /// The shared host object, not the decorator's own; it is the pool's parent and gives
    /// AddSoundAndPlay its position.
    /// </summary>
    private readonly GameObject targetObject;
    /// <summary>
    /// The main dictionary, filled through the provider by presets and singly added keys. Its type
    /// allows null values, so readers have to check for them.
    /// </summary>
    private readonly Dictionary<string, ISoundConfig?> soundConfigsHolder = new(StringComparer.Ordinal);
    /// <summary>
    /// The same instance goes to the provider and the limiter, which is how a limit stored with a
    /// key becomes visible when that key is played.
    /// </summary>
    private readonly Dictionary<string, int> soundLimitHolder = new(StringComparer.Ordinal);
    /// <summary>
    /// This one list is handed to the condition manager, limiter, strategies and completion
    /// controller. It has to stay the same instance: a replacement would leave those parts looking
    /// at different sets of sounds.
    /// </summary>
    private readonly List<IAudioSourceWrapper> activeSounds = [];
    /// <summary>
    /// Shared in the same way as activeSounds. Removal is deferred through this list, so a stopped
    /// sound can still be in activeSounds until the next per-frame pass.
    /// </summary>
    private readonly List<IAudioSourceWrapper> soundsToRemove = [];
    private readonly SoundConditionManager _soundConditionManager;
    private readonly SoundLimiter soundLimiter;
    private readonly AudioSourcePool audioSourcePool;
    private readonly SoundDictionaryProvider soundDictionaryProvider;
    private readonly SourceWrapperFactory sourceWrapperFactory;
    private readonly SoundStrategyWrapper soundStrategyWrapper;
    private readonly ISubscriptionToken stateSubscription;
    /// <summary>
    /// Cache behind the StatisticsService property; null means not found yet, and the next read
    /// looks again.
    /// </summary>
    private IStatisticsManager? statisticsService;

    /// <exception cref="ArgumentNullException">No source template.</exception>
    /// <exception cref="InvalidOperationException">No "SoundConfigsHolder" settings asset, or no shared host object.</exception>
    public SoundManager(AudioSourceWrapper? sourceWrapperPrefab, int maxSoundsCount, bool silenceNoSoundExceptions)
    {
        // Both this check and the settings check come before the host object is requested and the
        // event subscribed, so a failure here leaves nothing to undo.
        if (sourceWrapperPrefab == null)
        {
            throw new ArgumentNullException(nameof(sourceWrapperPrefab), "audioSourceWrapperPrefab cannot be null");
        }

        // ReadPresets uses SoundConfigsHolder.Instance without a check of its own and relies on
        // this one.
        if (!SoundConfigsHolder.DoesInstanceExist)
        {
            throw new InvalidOperationException("There is no valid SoundConfigsHolder object");
        }

        SharedBehaviour host = SharedBehaviour.Instance ?? throw new InvalidOperationException("The shared host object cannot be created.");
        targetObject = host.GameObject;
        // The order of construction follows the dependencies: the factory needs the pool and the
        // condition manager, and the model needs the factory, limiter and provider. Moving a line
        // above something it uses would pass null along, since the fields are still unset.
        _soundConditionManager = new SoundConditionManager(activeSounds, soundsToRemove);
        soundLimiter = new SoundLimiter(soundLimitHolder, maxSoundsCount, activeSounds, soundsToRemove);
        // The pool gets the same maximum as the limiter, so a change to maxSoundsCount reaches
        // both.
        audioSourcePool = new AudioSourcePool(new AudioSourcePoolModel(sourceWrapperPrefab, targetObject, maxSoundsCount));
        soundDictionaryProvider = new SoundDictionaryProvider(soundConfigsHolder, soundLimitHolder);
        sourceWrapperFactory = new SourceWrapperFactory(audioSourcePool, _soundConditionManager);
        var model = new PlaySoundStrategyModel(
            silenceNoSoundExceptions, sourceWrapperFactory, soundLimiter, soundDictionaryProvider, activeSounds, soundsToRemove, targetObject);
        soundStrategyWrapper = new SoundStrategyWrapper(model);
        CompletionController = new SoundCompletionController(activeSounds, soundsToRemove, audioSourcePool);
        ReadPresets();
        // Subscribing comes last so that no event can reach a partly built manager, and an
        // exception in an earlier step leaves no handler behind. An event with IsMuted true and
        // reason "menu" acts as SetBlocked(true, "menu").
        stateSubscription = EventDispatcher.Subscribe<ChangeSoundStateEvent>(e => SetBlocked(e.IsMuted, e.Reason));
    }

    /// <summary>
    /// The switch is stored in the condition manager. Because a read also takes blocking into
    /// account, writing true and reading back gives false while the service is blocked.
    /// </summary>
    public bool IsSoundEnabled { get => _soundConditionManager.IsSoundEnabled; set => _soundConditionManager.IsSoundEnabled = value; }

    public bool IsMusicEnabled { get => _soundConditionManager.IsMusicEnabled; set => _soundConditionManager.IsMusicEnabled = value; }

    public bool IsMutedGlobally { set => _soundConditionManager.IsMutedGlobally = value; }

    /// <summary>The object the pooled sources live under.</summary>
    public GameObject TargetObject => targetObject;

    /// <summary>The sounds in play, in the order they were started.</summary>
    public IReadOnlyList<IAudioSourceWrapper> ActiveSounds => activeSounds;

    public AudioSourcePool Pool => audioSourcePool;

    internal SoundCompletionController CompletionController { get; }

    internal SoundStrategyWrapper Strategies => soundStrategyWrapper;

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // Fetched once into a local so that both switches come from the same lookup result.
        IStatisticsManager? statistics = StatisticsService;
        // With no statistics service, both kinds are switched on. These writes also reach sounds
        // already in play, so one started before this point is unmuted here unless something else
        // keeps it muted.
        IsSoundEnabled = statistics?.IsSoundEnabled ?? true;
        IsMusicEnabled = statistics?.IsMusicEnabled ?? true;
        // Completion is reported before preloading begins, so start-up does not wait for assets,
        // and an exception while loading comes after the callback.
        onCompleteCallback?.Invoke();
        // ToList takes a snapshot, so a key added while an asset loads cannot break the
        // enumeration. Keys added by the completion callback are still included; later ones are
        // not preloaded here. Configurations in dictionaries added as holders are outside this
        // loop.
        foreach (ISoundConfig? config in soundConfigsHolder.Values.ToList())
        {
            if (config != null && config.ShouldPreloadAddressable)
            {
                config.LoadAddressableAsset();
            }
        }
    }

    public void AddDictionary(InterchangeableSoundConfigsHolder? holder) => soundDictionaryProvider.AddDictionary(holder);

    public void RemoveDictionary(InterchangeableSoundConfigsHolder? holder) => soundDictionaryProvider.RemoveDictionary(holder);

    public void AddSound(string key, ISoundConfig config, bool replaceIfExists) => soundDictionaryProvider.AddSound(key, config, replaceIfExists);

    public void AddSound(string key, AudioClip? clip, int? limiter, bool replaceIfExists) =>
        soundDictionaryProvider.AddSound(key, clip, limiter, replaceIfExists);

    public IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? clip, Action<IAudioSourceWrapper>? finish)
    {
        // An existing key keeps its configuration and the clip passed in is ignored. If "click"
        // already has a sound, calling this with another clip does not replace it. ContainsSound
        // looks only at the main dictionary, so a key known just from an added holder is still
        // added.
        if (!ContainsSound(key))
        {
            AddSound(key, clip, null, false);
        }

        // The position is read at the moment of the call; the sound is placed where the host
        // object is then.
        return Play(key, targetObject.Transform.Position, finish);
    }

    public IAudioSourceWrapper? AddSoundAndPlay(string key, ISoundConfig config, Action<IAudioSourceWrapper>? finish)
    {
        // The same rule as for clips: the configuration is used only when the main dictionary
        // lacks the key, and any limit comes from the configuration instead of being passed as
        // null.
        if (!ContainsSound(key))
        {
            AddSound(key, config, false);
        }

        return Play(key, targetObject.Transform.Position, finish);
    }

    public bool ContainsSound(string key) => soundDictionaryProvider.ContainsSound(key);

    public IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finish) =>
        soundStrategyWrapper.PlaySound(key, position, finish);

    public IAudioSourceWrapper? Play(AudioClip? clip, Vector3 position, Action<IAudioSourceWrapper>? finish) =>
        soundStrategyWrapper.PlaySound(clip, position, finish);

    public IAudioSourceWrapper? Play(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? finish) =>
        soundStrategyWrapper.PlaySound(config, position, finish);

    public IAudioSourceWrapper? PlayWithFade(string key, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        soundStrategyWrapper.PlaySoundWithFade(key, targetVolume, duration, finish);

    public IAudioSourceWrapper? PlayWithFade(AudioClip? clip, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        soundStrategyWrapper.PlaySoundWithFade(clip, targetVolume, duration, finish);

    public IAudioSourceWrapper? PlayWithFade(ISoundConfig config, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        soundStrategyWrapper.PlaySoundWithFade(config, targetVolume, duration, finish);

    public void Pause(IAudioSourceWrapper handle, string? reason) => _soundConditionManager.Pause(handle, reason);

    public void PauseAll(string? reason) => _soundConditionManager.PauseAll(reason);

    public void Unpause(IAudioSourceWrapper handle, string? reason) => _soundConditionManager.Unpause(handle, reason);

    public void UnpauseAll(string? reason) => _soundConditionManager.UnpauseAll(reason);

    public void Mute(IAudioSourceWrapper handle, string? reason) => _soundConditionManager.Mute(handle, reason);

    public void MuteAll(string? reason) => _soundConditionManager.MuteAll(reason);

    public void Unmute(IAudioSourceWrapper handle, string? reason) => _soundConditionManager.Unmute(handle, reason);

    public void UnmuteAll(string? reason) => _soundConditionManager.UnmuteAll(reason);

    /// <summary>
    /// Goes straight to the condition manager with no fade. The source is not released inside this
    /// call; the finish action runs at retirement.
    /// </summary>
    public bool Stop(IAudioSourceWrapper? handle) => _soundConditionManager.Stop(handle);

    /// <summary>
    /// Takes the strategy route instead of the condition manager, because fades belong to the
    /// strategies. The sound remains in play, and counts as active, until the fade has ended.
    /// </summary>
    public void StopWithFade(IAudioSourceWrapper? handle, float duration, Action? done) =>
        soundStrategyWrapper.StopSoundWithFade(handle, duration, done);

    public void StopAll() => _soundConditionManager.StopAll();

    public void SetMuted(IAudioSourceWrapper handle, bool isMuted, string? reason) => _soundConditionManager.SetMuted(handle, isMuted, reason);

    public void SetMutedAll(bool isMuted, string? reason) => _soundConditionManager.SetMutedAll(isMuted, reason);

    public void ToggleSoundAvailability(bool isEnabled) => IsSoundEnabled = isEnabled;

    /// <summary>
    /// Reached both by direct calls and from ChangeSoundStateEvent. Since blocks are told apart by
    /// reason, unblock with the same reason that was used to block.
    /// </summary>
    public void SetBlocked(bool isBlocked, string? reason) => _soundConditionManager.SetBlocked(isBlocked, reason);

    /// <summary>Stops listening to <see cref="ChangeSoundStateEvent"/>; the decorator calls it when it is destroyed.</summary>
    internal void Detach() => EventDispatcher.Unsubscribe(stateSubscription);

    // Looked up until found: the statistics service may register after the sound service was built.
    private IStatisticsManager? StatisticsService => statisticsService ??= Services.GetService<IStatisticsManager>();

    /// <summary>
    /// Runs once, from the constructor, after the provider exists and before any caller can add a
    /// key.
    /// </summary>
    private void ReadPresets()
    {
        SoundDictionary? presets = SoundConfigsHolder.Instance.PresetSoundConfigs;
        // Missing presets are not fatal: the service starts with an empty main dictionary, and
        // keys can still be added later.
        if (presets == null)
        {
            Log.Warning("Preset SoundConfigs are not set");
            return;
        }

        foreach (KeyValuePair<string, SoundConfig> pair in presets)
        {
            // Goes through the provider, which holds both the configuration and the limit
            // dictionaries, instead of writing to soundConfigsHolder directly.
            soundDictionaryProvider.AddSound(pair.Key, pair.Value, false);
        }
    }
}
