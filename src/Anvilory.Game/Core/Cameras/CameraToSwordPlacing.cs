using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;

namespace Anvilory.Game.Core.Cameras;

/// <summary>
/// Where a camera looking along +z stands so that, at the sword root's depth, its view spans from
/// <see cref="BottomSafeArea"/> below the blade's heel to <see cref="TopSafeArea"/> above its tip (world units).
/// </summary>
public sealed class CameraToSwordPlacing
{
    private const float DegreesToRadians = 0.017453292f;

    private readonly float bottomSafeArea;
    private readonly float topSafeArea;
    private readonly ILevelService levelService;

    public CameraToSwordPlacing(float bottomSafeArea, float topSafeArea, ILevelService levelService)
    {
        this.bottomSafeArea = bottomSafeArea;
        this.topSafeArea = topSafeArea;
        this.levelService = levelService ?? throw new ArgumentNullException(nameof(levelService));
    }

    public float BottomSafeArea => bottomSafeArea;

    public float TopSafeArea => topSafeArea;

    /// <summary>The framing of the active level's blade for <paramref name="targetCamera"/>.</summary>
    /// <exception cref="InvalidOperationException">No level is active.</exception>
    public Vector3 GetCameraPosition(Camera targetCamera)
    {
        ArgumentNullException.ThrowIfNull(targetCamera);
        LevelController? level = levelService.ActiveLevel;
        if (level == null || level.MeshGenerator == null || level.SwordRoot == null)
        {
            throw new InvalidOperationException("No active level to frame.");
        }

        return GetCameraPosition(targetCamera.FieldOfView, level.MeshGenerator.MeshBoundingRect.Height, level.SwordRoot.Transform.Position);
    }

    /// <summary>The framing of a blade <paramref name="bladeHeight"/> tall rooted at <paramref name="swordRootPosition"/>, for a vertical field of view in degrees.</summary>
    public Vector3 GetCameraPosition(float fieldOfView, float bladeHeight, Vector3 swordRootPosition)
    {
        float k = MathF.Tan(fieldOfView * DegreesToRadians * 0.5f);
        float up = (bladeHeight + topSafeArea - bottomSafeArea) * 0.5f;
        float distance = (topSafeArea + bladeHeight + bottomSafeArea) * 0.5f / k;
        return swordRootPosition + new Vector3(0f, up, -distance);
    }
}
