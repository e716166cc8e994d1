namespace Anvilory.Desktop.Samples;

/// <summary>Shakes its object briefly at a fixed interval, as a blade held against a turning wheel chatters.</summary>
internal sealed class BladeChatter : Behaviour
{
    public float intervalSeconds = 0.6f;
    public float durationSeconds = 0.25f;
    public float strength = 0.025f;

    private float untilNext;

    protected override void Update()
    {
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f)
        {
            return;
        }

        untilNext = intervalSeconds;
        Transform.DOShakePosition(durationSeconds, strength, vibrato: 20);
    }
}
