namespace Anvilory.Framework.UiKit.Widgets;

/// <summary>Spins its object about its own axes at <see cref="Speed"/> degrees per second of scaled time.</summary>
public sealed class Rotator : Behaviour
{
    [SerializeField]
    private Vector3 speed;

    public Vector3 Speed
    {
        get => speed;
        set => speed = value;
    }

    protected override void Update() => Transform.Rotate(speed * Time.DeltaTime);
}
