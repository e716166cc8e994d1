namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>One element of a <see cref="DynamicElementsSequence"/>: its own delay in seconds and loop count.</summary>
[Serializable]
public struct DynamicElementDelay
{
    public DynamicElement? animationTween;
    public float delay;
    public int loops;

    public DynamicElementDelay(DynamicElement? animationTween, float delay, int loops)
    {
        this.animationTween = animationTween;
        this.delay = delay;
        this.loops = loops;
    }
}
