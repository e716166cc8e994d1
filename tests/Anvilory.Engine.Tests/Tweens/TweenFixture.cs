using Anvilory.Engine.Tweens;

namespace Anvilory.Engine.Tests.Tweens;

/// <summary>Resets the tween manager around each test and steps it by hand.</summary>
public abstract class TweenFixture : IDisposable
{
    protected TweenFixture()
    {
        TweenManager.Reset();
        Tweening.DefaultEase = Tweening.StandardEase;
    }

    public void Dispose()
    {
        TweenManager.Reset();
        Tweening.DefaultEase = Tweening.StandardEase;
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs <paramref name="frames"/> frame updates of <paramref name="dt"/> seconds, scaled and unscaled alike.</summary>
    protected static void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            TweenManager.Update(dt, dt);
        }
    }

    /// <summary>A plain float box to tween.</summary>
    protected sealed class Box
    {
        public float Value;
    }
}
