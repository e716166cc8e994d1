namespace Anvilory.Framework.DevTools.UaMenu.Extras.Demo;

/// <summary>Jumps its transform to a random point of a circle of <see cref="radius"/> in the xy plane every <see cref="delay"/> scaled seconds.</summary>
public sealed class TrailMover : Behaviour
{
    public float delay = 0.8f;

    public float radius = 1.2f;

    protected override void Start() => StartRoutine(Move());

    private IEnumerator<object?> Move()
    {
        while (true)
        {
            Vector2 point = EngineRandom.InsideUnitCircle * radius;
            Transform.Position = new Vector3(point.X, point.Y, 0f);
            yield return new WaitForSeconds(delay);
        }
    }
}
