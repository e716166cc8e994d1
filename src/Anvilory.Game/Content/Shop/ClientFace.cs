using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Content.Shop;

/// <summary>The customer's drawn head: a skin for the customer and a looping expression named by the animator's events.</summary>
public sealed class ClientFace : Behaviour
{
    [SerializeField] private SkeletonAnimation? skeleton;
    [SerializeField] private string skinName = string.Empty;
    [SerializeField] private bool isMan;

    private string expression = string.Empty;

    public string Expression => expression;

    public void Configure(SkeletonAnimation head, string skin, bool man)
    {
        skeleton = head;
        skinName = skin;
        isMan = man;
    }

    protected override void Start()
    {
        if (skeleton != null && skeleton.IsValid)
        {
            skeleton.SetSkin(skinName);
        }

        if (expression.Length == 0)
        {
            Emote(nameof(EmotionalHeadAnimationType.Idle));
        }
    }

    /// <summary>Animation event: plays the head reaction named after an <see cref="EmotionalHeadAnimationType"/>, looping.</summary>
    public void Emote(string reaction)
    {
        if (reaction == expression || !Enum.TryParse(reaction, out EmotionalHeadAnimationType type)
            || !EmotionalHeads.AnimationNames.TryGetValue(type, out string? name))
        {
            return;
        }

        bool first = expression.Length == 0;
        expression = reaction;
        if (skeleton != null && skeleton.IsValid && skeleton.AnimationState != null)
        {
            skeleton.AnimationState.SetAnimation(0, name!, true);
        }

        // The customer's voice answers a change of mood, not the first look.
        string? voice = SoundsKeys.GetEmotional(isMan, type);
        SoundsManager? sounds = SoundsManager.InstanceIfExist;
        if (!first && voice != null && sounds != null)
        {
            sounds.Play(voice);
        }
    }
}
