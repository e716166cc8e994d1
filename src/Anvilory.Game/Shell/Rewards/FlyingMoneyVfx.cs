using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>
/// A burst of coins from a point of the level to the place under the money counter; the counter counts up as the
/// coins arrive. One flight at a time. Main thread.
/// </summary>
public sealed class FlyingMoneyVfx(ILevelService levelService, ICutService cutService)
{
    /// <summary>Coins by win cuts: one winning cut 12, two 9, three 6, otherwise 3.</summary>
    public static readonly short[] ParticleCounts = [12, 9, 6, 3];

    /// <summary>Seconds before the coins are drawn to the counter.</summary>
    public const float ForceFieldDelay = 0.4f;

    private FlyingMoneyVfxSystemReference? moneyCopy;
    private GameObject? forceFieldCopy;
    private Routine? waitRoutine;

    public GameObject? MoneyCopy => moneyCopy != null ? moneyCopy.GameObject : null;

    /// <summary>The number of coins for the current stage.</summary>
    public static int GetParticlesCount(ICutService cutService)
    {
        ArgumentNullException.ThrowIfNull(cutService);
        if (cutService.SliceableRoot != null && cutService.SliceableRoot.HasUncutObjects)
        {
            return ParticleCounts[3];
        }

        int i = Math.Clamp(cutService.GetWinCutsCount() - 1, 0, 3);
        return ParticleCounts[i];
    }

    /// <summary>Bursts coins for the amount at the start point; the callback follows when the last coin is gone.</summary>
    public void RunRewardFlight(int moneyAmount, Vector3 startPosition, Action<FlyingMoneyVfx>? finishCallback)
    {
        LevelController? level = levelService.ActiveLevel;
        GameObject? template = Resources.Load<GameObject>(Paths.Vfx.FlyingMoney.Money);
        if (level == null || template == null)
        {
            finishCallback?.Invoke(this);
            return;
        }

        Stop();
        GameObject copy = EngineObject.Instantiate(template, level.Transform);
        copy.Transform.Position = startPosition;
        moneyCopy = copy.GetComponent<FlyingMoneyVfxSystemReference>();
        ParticleSystem? system = moneyCopy != null ? moneyCopy.System : null;
        if (system == null)
        {
            EngineObject.Destroy(copy);
            finishCallback?.Invoke(this);
            return;
        }

        system.Stop();
        system.Clear();
        int particlesCount = GetParticlesCount(cutService);
        if (system.Emission.BurstCount > 0)
        {
            ParticleBurst burst = system.Emission.GetBurst(0);
            system.Emission.SetBurst(0, burst with { MinCount = particlesCount, MaxCount = particlesCount });
        }

        Vector3 target = GetTargetPoint(startPosition);
        system.Play();
        Tweening.Sequence().SetTarget(this).AppendInterval(ForceFieldDelay).AppendCallback(() =>
        {
            GameObject? field = Resources.Load<GameObject>(Paths.Vfx.FlyingMoney.ForceField);
            if (field != null && level.IsAlive())
            {
                forceFieldCopy = EngineObject.Instantiate(field, level.Transform);
                forceFieldCopy.Transform.Position = target;
            }

            IMutableMoneyCounter? counter = FlyingMoneyVfxCounterInstance.Instance != null
                ? FlyingMoneyVfxCounterInstance.Instance.GetComponent<IMutableMoneyCounter>()
                : null;
            if (level.IsAlive())
            {
                waitRoutine = level.StartRoutine(Wait(counter, system, moneyAmount, particlesCount, finishCallback));
            }
        });
    }

    /// <summary>Ends a flight early; the counter keeps what it last showed.</summary>
    public void Stop()
    {
        LevelController? level = levelService.ActiveLevel;
        if (waitRoutine != null && level != null)
        {
            level.StopRoutine(waitRoutine);
        }

        waitRoutine = null;
        Tweening.Kill(this);
        DestroyCopies();
    }

    private void DestroyCopies()
    {
        if (moneyCopy != null)
        {
            EngineObject.Destroy(moneyCopy.GameObject);
        }

        if (forceFieldCopy != null)
        {
            EngineObject.Destroy(forceFieldCopy);
        }

        moneyCopy = null;
        forceFieldCopy = null;
    }

    // The level's point under the counter on screen, at the start point's depth.
    private static Vector3 GetTargetPoint(Vector3 startPosition)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        FlyingMoneyVfxCounterInstance? counter = FlyingMoneyVfxCounterInstance.Instance;
        if (manager == null || manager.GameCamera == null || manager.GuiCamera == null || counter == null)
        {
            return startPosition;
        }

        Vector3 viewport = manager.GuiCamera.WorldToViewportPoint(counter.Transform.Position);
        viewport.Z = startPosition.Z - manager.GameCamera.Transform.Position.Z;
        return manager.GameCamera.ViewportToWorldPoint(viewport);
    }

    /// <summary>
    /// What the counter shows while particles live: an equal share for each one gone; once none is left the whole
    /// amount, the remainder of the division included.
    /// </summary>
    internal static int GetCounterMoney(int startMoney, int moneyAmount, int particlesCount, int alive)
    {
        if (alive <= 0)
        {
            return startMoney + moneyAmount;
        }

        int perParticle = particlesCount == 0 ? 0 : moneyAmount / particlesCount;
        return startMoney + (Math.Max(0, particlesCount - alive) * perParticle);
    }

    private System.Collections.IEnumerator Wait(IMutableMoneyCounter? counter, ParticleSystem system, int moneyAmount, int particlesCount, Action<FlyingMoneyVfx>? finishCallback)
    {
        int startMoney = counter != null ? counter.Money : 0;
        int alive = system.IsAlive() ? system.ParticleCount : 0;
        while (alive > 0)
        {
            if (counter != null)
            {
                counter.Money = GetCounterMoney(startMoney, moneyAmount, particlesCount, alive);
            }

            yield return null;
            alive = system.IsAlive() ? system.ParticleCount : 0;
        }

        if (counter != null)
        {
            counter.Money = GetCounterMoney(startMoney, moneyAmount, particlesCount, 0);
        }

        waitRoutine = null;
        DestroyCopies();
        finishCallback?.Invoke(this);
    }
}
