/*
 * Drives a customer's head through SetAnimation, which switches the effect objects, optionally
 * starts the voice and then plays the skeleton animation on one track. The class remembers the
 * current type, skin and voice, and the track entry that is to end in Idle. Set the skin before a
 * reaction with sound, because the voice is picked from it. When a reaction other than Idle,
 * played once, completes, HandleComplete asks for a silent looping Idle. Effects and voice work
 * even without a skeleton.
 */
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.Animations;

/// <summary>
/// A customer's animated head: one skin per customer and one reaction at a time, each with its effect object and the
/// customer's voice; a reaction played once falls back to a looping Idle. Main thread.
/// </summary>
public sealed class EmotionalHeads : Behaviour
{
    public const int Track = 0;

    public static readonly IReadOnlyDictionary<EmotionalHeadSkinType, string> SkinNames = new Dictionary<EmotionalHeadSkinType, string>
    {
        [EmotionalHeadSkinType.Warrior] = "Character_Warrior",
        [EmotionalHeadSkinType.Neko] = "Character_Neko",
        [EmotionalHeadSkinType.Archer] = "Character_Archer",
        [EmotionalHeadSkinType.Maiden] = "Character_Maiden",
        [EmotionalHeadSkinType.Sorcerer] = "Character_Sorcerer",
        [EmotionalHeadSkinType.Thunderer] = "Character_Thunderer",
    };

    public static readonly IReadOnlyDictionary<EmotionalHeadAnimationType, string> AnimationNames = new Dictionary<EmotionalHeadAnimationType, string>
    {
        [EmotionalHeadAnimationType.Anger] = "emotional_head_anger",
        [EmotionalHeadAnimationType.Chagrin] = "emotional_head_chagrin",
        [EmotionalHeadAnimationType.Fail] = "emotional_head_fail",
        [EmotionalHeadAnimationType.Idle] = "emotional_head_idle",
        [EmotionalHeadAnimationType.Joy] = "emotional_head_joy",
        [EmotionalHeadAnimationType.Smile] = "emotional_head_smile",
    };

    [SerializeField]
    private SkeletonGraphic? skeletonGraphic;

    [SerializeField]
    private Dictionary<EmotionalHeadAnimationType, GameObject> animationVfxs = [];

    private EmotionalHeadSkinType skinNow;
    private EmotionalHeadAnimationType animationNow;
    private AudioSourceWrapper? audioSourceWrapper;
    /// <summary>
    /// The entry HandleComplete is subscribed to, kept so that a newer animation can unsubscribe
    /// it; null while nothing is to fall back.
    /// </summary>
    private TrackEntry? onceEntry;

    public SkeletonGraphic? SkeletonGraphic
    {
        get => skeletonGraphic;
        set => skeletonGraphic = value;
    }

    public Dictionary<EmotionalHeadAnimationType, GameObject> AnimationVfxs
    {
        get => animationVfxs;
        set => animationVfxs = value ?? [];
    }

    public EmotionalHeadSkinType SkinNow => skinNow;

    public EmotionalHeadAnimationType AnimationNow => animationNow;

    /// <summary>The reaction sound playing, or null.</summary>
    public AudioSourceWrapper? AudioSourceWrapper => audioSourceWrapper;

    /// <summary>A uniformly random skin of the customer's sex.</summary>
    public static EmotionalHeadSkinType GetRandomSkin(bool isMan)
    {
        // None is filtered out because SkinNames has no entry for it.
        EmotionalHeadSkinType[] skins = [.. Enum.GetValues<EmotionalHeadSkinType>().Where(s => s != EmotionalHeadSkinType.None && s.IsMan() == isMan)];
        return skins[EngineRandom.Range(0, skins.Length)];
    }

    public void SetSkin(EmotionalHeadSkinType skin)
    {
        // Stored even when no skeleton can show it, since PlaySound reads it.
        skinNow = skin;
        if (skeletonGraphic != null && SkinNames.TryGetValue(skin, out string? name))
        {
            skeletonGraphic.SetSkin(name);
        }
    }

    /// <summary>Plays a reaction; asking for the one playing does nothing.</summary>
    public void SetAnimation(EmotionalHeadAnimationType type, bool isPlaySound, bool isLoop)
    {
        if (type == animationNow)
        {
            return;
        }

        animationNow = type;
        PlayVfx(type);
        if (isPlaySound)
        {
            PlaySound(type);
        }

        if (skeletonGraphic == null || !AnimationNames.TryGetValue(type, out string? name))
        {
            return;
        }

        skeletonGraphic.Initialize();
        SkeletonAnimationState? state = skeletonGraphic.AnimationState;
        if (state == null || skeletonGraphic.SkeletonData!.FindAnimation(name) == null)
        {
            return;
        }

        TrackEntry entry = state.SetAnimation(Track, name, isLoop);
        // An interrupted reaction must not end the new one: if Joy is cut short by Anger, Joy's
        // entry loses its handler here, so its completion cannot switch Anger to Idle.
        if (onceEntry != null)
        {
            onceEntry.Complete -= HandleComplete;
            onceEntry = null;
        }

        // Complete also fires at the end of each loop pass, so a looping entry gets no handler; it
        // would drop to Idle after the first pass.
        if (!isLoop)
        {
            onceEntry = entry;
            entry.Complete += HandleComplete;
        }
    }

    /// <summary>Seconds of the reaction's animation; 0 when the skeleton has none.</summary>
    public float GetDurationByAnimation(EmotionalHeadAnimationType type)
    {
        // A missing skeleton or an unnamed type also gives 0, which leaves the grinding screen's
        // head only its common pause.
        if (skeletonGraphic == null || !AnimationNames.TryGetValue(type, out string? name))
        {
            return 0f;
        }

        skeletonGraphic.Initialize();
        return skeletonGraphic.SkeletonData?.FindAnimation(name)?.Duration ?? 0f;
    }

    protected override void OnDestroy() => StopSound();

    private void PlayVfx(EmotionalHeadAnimationType type)
    {
        // All are hidden before one is shown, so an object listed under two types still ends up
        // active.
        foreach (GameObject vfx in animationVfxs.Values)
        {
            if (vfx != null)
            {
                vfx.SetActive(false);
            }
        }

        if (animationVfxs.TryGetValue(type, out GameObject? shown) && shown != null)
        {
            shown.SetActive(true);
        }
    }

    private void PlaySound(EmotionalHeadAnimationType type)
    {
        // The voice depends on the skin's sex and the reaction. Without a key the method returns
        // before StopSound, so an earlier voice plays on.
        string? key = SoundsKeys.GetEmotional(skinNow.IsMan(), type);
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        StopSound();
        audioSourceWrapper = SoundsManager.Instance!.Play(key);
    }

    private void StopSound()
    {
        if (audioSourceWrapper != null)
        {
            // OnDestroy also comes here, when the manager may already be gone; the handle is then
            // just dropped.
            SoundsManager? manager = SoundsManager.InstanceIfExist;
            if (manager != null)
            {
                manager.Stop(audioSourceWrapper);
            }
        }

        audioSourceWrapper = null;
    }

    private void HandleComplete(TrackEntry entry)
    {
        entry.Complete -= HandleComplete;
        if (onceEntry == entry)
        {
            onceEntry = null;
        }

        // Passing no sound leaves the reaction's voice to finish, as only PlaySound and OnDestroy
        // stop it.
        SetAnimation(EmotionalHeadAnimationType.Idle, false, true);
    }
}
