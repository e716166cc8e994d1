namespace Anvilory.Game.Core.Cut;

/// <summary>The blade's cutting component in the cut stage, on the blade's mesh object with its trigger box. Main thread.</summary>
public sealed class SwordCut : Behaviour
{
    private int cutNumber;

    /// <summary>Raised with the new value whenever <see cref="CutNumber"/> is set.</summary>
    public static event Action<int>? OnCutNumberChanged;

    /// <summary>Finished cuts (cut stage) or slices (mini game).</summary>
    public int CutNumber
    {
        get => cutNumber;
        set
        {
            cutNumber = value;
            OnCutNumberChanged?.Invoke(value);
        }
    }

    public Collider? SwordCollider => GetComponent<Collider>();
}
