using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// Celebrates a finished sharpening: once the level's sharpening progress reaches 1, the background's effect plays
/// behind the blade, under the game camera. On the blade mesh object; main thread.
/// </summary>
public sealed class SharpenerBackgroundVfx : Behaviour
{
    private ILevelService? levelService;
    private GameObject? vfxBackground;

    /// <summary>The effect shown, or null.</summary>
    public GameObject? VfxBackground => vfxBackground;

    /// <summary>Stops the effect's particles; it stays until invalidated.</summary>
    public void Stop()
    {
        if (vfxBackground == null)
        {
            return;
        }

        foreach (ParticleSystem system in vfxBackground.GetComponentsInChildren<ParticleSystem>(true))
        {
            system.Stop(false);
        }
    }

    /// <summary>Destroys the effect, so a new sharpening can show it again.</summary>
    public void Invalidate()
    {
        if (vfxBackground != null)
        {
            Destroy(vfxBackground);
        }

        vfxBackground = null;
    }

    protected override void Awake() => levelService = ServicesHub.Instance.LevelService;

    protected override void LateUpdate()
    {
        if (vfxBackground != null)
        {
            return;
        }

        LevelController? level = levelService!.ActiveLevel;
        if (level == null || level.SharpenProgress == null || level.CameraBackground == null || level.SharpenProgress.GetProgress() < 1f)
        {
            return;
        }

        IGameManagerLink? manager = GameManagerLink.Current;
        Camera? camera = manager != null ? manager.GameCamera : null;
        string path = level.CameraBackground.GetPolisherBackgroundVfxPath();
        GameObject? template = Resources.Load<GameObject>(path);
        if (camera == null || template == null || level.SwordRoot == null)
        {
            return;
        }

        vfxBackground = Instantiate(template, camera.Transform);
        vfxBackground.Transform.LocalPosition = new Vector3(0f, 0f, level.SwordRoot.Transform.Position.Z - camera.Transform.Position.Z);
    }

    protected override void OnDestroy() => Invalidate();
}
