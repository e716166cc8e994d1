/*
 * Turns the wheel's heat into one of several smoke stages, each with its own particle system.
 * Awake finds and silences the systems, then Update maps the controller's Progress to a stage
 * through GetStage and switches systems only when the stage changes. A stage number indexes both
 * the threshold list and the stage roots, so the two must keep the same order.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// Smoke in stages: the stage is the last heat threshold reached, and only that stage's system plays. Main thread.
/// </summary>
public sealed class GrinderHeatingVfx : Behaviour
{
    [SerializeField]
    private Transform[] vfxStageRoots = [];

    private GrinderHeatingController? heatingController;
    private ParticleSystem?[] rootSystems = [];
    private int playingStage = -1;

    public Transform[] VfxStageRoots
    {
        get => vfxStageRoots;
        set => vfxStageRoots = value;
    }

    /// <summary>The stage playing, -1 for none.</summary>
    public int PlayingStage => playingStage;

    /// <summary>Index of the last threshold the heat reaches; -1 when it reaches none.</summary>
    public static int GetStage(IReadOnlyList<float> thresholds, float heat)
    {
        int stage = -1;
        for (int i = 0; i < thresholds.Count; i++)
        {
            // The scan runs to the end and keeps the last match, so thresholds must ascend: with
            // 0.2, 0.5, 0.8 a heat of 0.6 gives stage 1.
            if (heat >= thresholds[i])
            {
                stage = i;
            }
        }

        return stage;
    }

    protected override void Awake()
    {
        heatingController = GetComponent<GrinderHeatingController>();
        rootSystems = new ParticleSystem?[vfxStageRoots.Length];
        for (int i = 0; i < vfxStageRoots.Length; i++)
        {
            ParticleSystem? system = vfxStageRoots[i] != null ? vfxStageRoots[i].GetComponentInChildren<ParticleSystem>(true) : null;
            if (system != null)
            {
                system.Stop(true);
                system.Clear(true);
            }

            // A missing root or system keeps its slot as null, so later stages do not shift.
            rootSystems[i] = system;
        }
    }

    protected override void Update()
    {
        if (heatingController == null)
        {
            return;
        }

        int stage = GetStage(DataHub.Instance.Grinder.HeatSmokeStages, heatingController.Progress);
        if (stage == playingStage)
        {
            return;
        }

        for (int i = 0; i < rootSystems.Length; i++)
        {
            ParticleSystem? system = rootSystems[i];
            if (system == null)
            {
                continue;
            }

            if (i != stage)
            {
                system.Stop(true);
            }
            else if (!system.IsPlaying)
            {
                system.Play(true);
            }
        }

        // Stored even when no system has this index; then the others have just been stopped and
        // nothing plays.
        playingStage = stage;
    }
}
