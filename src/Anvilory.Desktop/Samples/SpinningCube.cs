namespace Anvilory.Desktop.Samples;

/// <summary>Turns its object at a steady rate; the placeholder scene's only moving part.</summary>
internal sealed class SpinningCube : Behaviour
{
    public Vector3 degreesPerSecond = new(20f, 45f, 0f);

    public Color color = new(0.62f, 0.72f, 0.82f, 1f);

    protected override void Update() => Transform.Rotate(degreesPerSecond * Time.DeltaTime, Space.World);
}
