/*
 * Ends the cut stage: decides when cutting is over, lets the finisher show its result and then
 * plays the closing show. FinishGameIfNeeded runs when the sword comes to rest with no queued cut;
 * the finisher answers through OnFinished, which starts RunFinishSequence. That moves the sword
 * aside, creates the ideal blade and branches to RunConnect or to two simple spins. The show's
 * tweens carry the caller's target object, here this component, so killing that target stops them,
 * the endless spins included.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;

namespace Anvilory.Game.Core.Cut;

public sealed partial class SwordMovement
{
    /// <summary>Seconds of the move beside the ideal blade.</summary>
    public const float FinishMoveSeconds = 1f;

    /// <summary>Seconds of the perfect blades' spinning flight into each other.</summary>
    public const float ConnectFlightSeconds = 2.5f;

    /// <summary>Seconds the perfect-connect effect lives.</summary>
    public const float ConnectEffectSeconds = 3f;

    /// <summary>The name of the ideal blade's object while the show runs.</summary>
    public const string PerfectPrefix = "Perfect_";

    /// <summary>Shows the result after the mini game, then the closing show.</summary>
    public void ShowResult()
    {
        // Does nothing once OnFinished has cleared the finisher.
        gameFinisher?.ShowResult(OnFinished);
    }

    /// <summary>
    /// The closing show: the sword moves to the right of the start, the ideal blade appears on the left; a blade at
    /// full grinding progress spins into the ideal one with a rising camera shake, otherwise both spin side by side.
    /// </summary>
    public static void RunFinishSequence(Transform target, object sequenceTarget)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(sequenceTarget);
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        if (level == null || level.MeshGenerator == null)
        {
            return;
        }

        // Half of width plus offset on each side of the start keeps the pair centred: width 2 and
        // offset 1 give 1.5, so the sword goes to x = 1.5, the ideal blade to -1.5, and their
        // centres lie 3 apart.
        float width = level.MeshGenerator.MeshBoundingRect.Width;
        float offset = width * DataHub.Instance.Shapes.GetData(level.ShapeType).ResultSwordsOffset;
        float a = (width + offset) / 2f;
        // A level without a shape or strength counts as not perfect and gets the side-by-side
        // spin.
        bool perfect = level.Shape != null && level.Shape.Strength != null && level.Shape.Strength.Progress >= 1f;
        Tweening.Sequence().SetTarget(sequenceTarget)
            .Append(target.DOMove(StartSwordPosition + new Vector3(a, 0f, 0f), FinishMoveSeconds).SetEase(Ease.OutQuad))
            .Join(target.DORotate(Vector3.Zero, FinishMoveSeconds).SetEase(Ease.OutQuad))
            .AppendCallback(() =>
            {
                // The callback runs after the move, by which time the level or the sword may have
                // been destroyed.
                if (!level.IsAlive() || !target.IsAlive())
                {
                    return;
                }

                GameObject ideal = PerfectSwordCreator.Create(level.ShapeType);
                ideal.Transform.SetParent(level.Transform, false);
                ideal.Transform.Position = StartSwordPosition + new Vector3(-a, 0f, 0f);
                if (perfect)
                {
                    RunConnect(level, ideal, target, sequenceTarget);
                }
                else
                {
                    RunSimpleSwordSpin(target, sequenceTarget);
                    RunSimpleSwordSpin(ideal.Transform, sequenceTarget);
                }
            });
    }

    /// <summary>A endless turn about the vertical axis every 2 s, with a gentle bob.</summary>
    public static void RunSimpleSwordSpin(Transform spinTarget, object tweenerTarget)
    {
        ArgumentNullException.ThrowIfNull(spinTarget);
        // Relative and incremental, so each loop adds 360 degrees to where the last one ended;
        // with -1 loops it runs until its target is killed.
        spinTarget.DORotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetRelative(true).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental).SetTarget(tweenerTarget);
        // Both heights are read now, not per loop, so the bob keeps returning to the height the
        // blade had at this call.
        Tweening.Sequence().SetTarget(tweenerTarget)
            .Append(spinTarget.DOMoveY(spinTarget.Position.Y - 0.2f, 0.4f))
            .Append(spinTarget.DOMoveY(spinTarget.Position.Y, 0.4f))
            .SetLoops(-1);
    }

    /// <summary>
    /// Spins and moves one blade to the start over the same time, and returns the sequence so that
    /// the caller can act on arrival.
    /// </summary>
    private static Tween RunConnectSwordSpin(Transform spinTarget, object tweenerTarget, float connectFlightDuration)
    {
        Sequence sequence = Tweening.Sequence().SetTarget(tweenerTarget);
        // The value is a speed in degrees per second, not an angle: it climbs evenly from 0 to
        // 1080, so a 2.5 s flight averages 540 and turns the blade about 1350 degrees, or 3.75
        // turns.
        sequence.Append(Tweening.Float(0f, 1080f, connectFlightDuration, value =>
            {
                if (spinTarget.IsAlive())
                {
                    spinTarget.Rotate(spinTarget.Up, Time.DeltaTime * value, Space.World);
                }
            }).SetEase(Ease.Linear))
            .Join(spinTarget.DOMove(StartSwordPosition, connectFlightDuration).SetEase(Ease.InCubic));
        return sequence;
    }

    private static void RunConnect(LevelController level, GameObject ideal, Transform sword, object sequenceTarget)
    {
        RunConnectSwordSpin(ideal.Transform, sequenceTarget, ConnectFlightSeconds);
        // Both flights last equally long, so the sword's completion alone handles the meeting: the
        // ideal blade goes, and the sword stays and spins.
        RunConnectSwordSpin(sword, sequenceTarget, ConnectFlightSeconds).OnComplete(() =>
        {
            // Read before the ideal blade is destroyed, since the effect is placed there.
            Vector3 last = ideal.IsAlive() ? ideal.Transform.Position : StartSwordPosition;
            if (ideal.IsAlive())
            {
                Destroy(ideal);
            }

            if (sword.IsAlive())
            {
                RunSimpleSwordSpin(sword, sequenceTarget);
            }

            GameObject? effect = Resources.Load<GameObject>(Paths.Vfx.PerfectSwordConnect);
            if (effect != null && level.IsAlive())
            {
                GameObject copy = Instantiate(effect, level.Transform);
                copy.Transform.SetPositionAndRotation(last, Quaternion.Identity);
                Destroy(copy, ConnectEffectSeconds);
            }
        });

        IGameManagerLink? manager = GameManagerLink.Current;
        Camera? camera = manager != null ? manager.GameCamera : null;
        if (camera == null)
        {
            return;
        }

        Transform cameraTransform = camera.Transform;
        Vector3 start = cameraTransform.Position;
        float elapsed = 0f;
        Tweening.Sequence().SetTarget(sequenceTarget)
            .Append(Tweening.Shake(ConnectFlightSeconds, new Vector3(0.56f, 0.56f, 0f), offset =>
            {
                elapsed += Time.DeltaTime;
                // Grows with elapsed time and stops at 0.7: 0.35 halfway through the flight, 0.7
                // as the blades meet.
                float factor = Math.Min(elapsed / ConnectFlightSeconds, 1f) * 0.7f;
                // Set from the saved start rather than the current position, so the offsets do not
                // add up and carry the camera away.
                cameraTransform.Position = start + offset * factor;
            }))
            .Append(cameraTransform.DOShakePosition(0.75f, 0.7f, 10, 90f, false, true));
    }

    // The finisher's answer: it has shown the result.
    private void OnFinished(GameFinisher finisher)
    {
        gameFinisher = null;
        RunFinishSequence(Transform, this);
    }

    private void FinishGameIfNeeded()
    {
        // Remaining cuts hold the finish back only while input is open; after BlockInput the stage
        // finishes whatever the count.
        if (!isInputBlocked && cutService != null && cutService.CutsRemaining > 0)
        {
            return;
        }

        // From here GoToCutStartWithFinishCheck does nothing, so it cannot kill the closing show's
        // tweens, which share this target.
        isFinishing = true;
        Tweening.Kill(this);
        gameFinisher?.Finish(OnFinished);
    }
}
