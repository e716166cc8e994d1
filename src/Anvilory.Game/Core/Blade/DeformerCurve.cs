namespace Anvilory.Game.Core.Blade;

/// <summary>A tool's working profile: local x of its object (along the blade) to local y (across it).</summary>
public sealed class DeformerCurve : Behaviour
{
    [SerializeField] private AnimationCurve xyCurve = new();

    public AnimationCurve XyCurve
    {
        get => xyCurve;
        set => xyCurve = value ?? throw new ArgumentNullException(nameof(value));
    }
}
