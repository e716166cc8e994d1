namespace Anvilory.Game.Core.Cut;

/// <summary>A sub-branch held to its branch by a fixed joint; the pivot decides which piece carries it away.</summary>
public sealed class ChildBranchInfo : Behaviour
{
    [SerializeField] private Transform? customPivot;

    private FixedJoint? fixedJoint;

    public Transform? Pivot
    {
        get => customPivot;
        set => customPivot = value;
    }

    public FixedJoint? FixedJoint => fixedJoint;

    protected override void Awake() => fixedJoint = GetComponent<FixedJoint>();
}
