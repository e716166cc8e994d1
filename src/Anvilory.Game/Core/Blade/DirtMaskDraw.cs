/*
 * Wipes dirt by drawing strokes into a mask texture that the blade's face material reads. Bind has
 * to come first: it fetches the mask from the blade's DirtMaskStorage, copies the brush material
 * and points the face at the mask; until then Update returns at once. Update then turns the tool's
 * world position into the blade's own 0 to 1 coordinates and draws one stroke. The mask is owned
 * by the storage on the blade, the material copy by the brush.
 */
namespace Anvilory.Game.Core.Blade;

/// <summary>
/// A brush that wipes the dirt off the blade's face where it passes: every frame its square over the blade's
/// rectangle is added to the face's mask. On a tool that moves over the blade. Main thread.
/// </summary>
public sealed class DirtMaskDraw : Behaviour
{
    public const string BaseMask = "F_BASE_MASK";

    public static readonly int BrushAspect = Shader.PropertyToID("_BrushAspect");
    public static readonly int BrushMetersScale = Shader.PropertyToID("_BrushMetersScale");
    public static readonly int BaseMaskMap = Shader.PropertyToID("_BaseMaskMap");
    public static readonly int BaseMaskSource = Shader.PropertyToID("_BaseMaskSource");
    public static readonly int BrushUv = Shader.PropertyToID("_BrushUv");
    public static readonly int BrushSizeMeters = Shader.PropertyToID("_BrushSizeMeters");
    public static readonly int BrushRotation = Shader.PropertyToID("_BrushRotation");

    [SerializeField]
    private Material? maskMaterial;

    [SerializeField]
    private Texture2D? dirtBaseTexture;

    [SerializeField]
    private Transform? rotateRoot;

    private MeshGenerator? meshGenerator;
    private Material? maskMaterialCopy;
    private RenderTexture? maskTexture;

    public Material? MaskMaterial
    {
        get => maskMaterial;
        set => maskMaterial = value;
    }

    public Texture2D? DirtBaseTexture
    {
        get => dirtBaseTexture;
        set => dirtBaseTexture = value;
    }

    public Transform? RotateRoot
    {
        get => rotateRoot;
        set => rotateRoot = value;
    }

    public RenderTexture? MaskTexture => maskTexture;

    /// <summary>Starts painting on a blade: its mask, the brush's own material and the face's dirt layer.</summary>
    public void Bind(MeshGenerator generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        // Without a brush material nothing is bound, and the face material is left as it was.
        if (maskMaterial == null)
        {
            return;
        }

        meshGenerator = generator;
        // A storage already on the blade is reused, so a later brush goes on painting the same
        // mask.
        DirtMaskStorage storage = generator.GetComponent<DirtMaskStorage>() ?? generator.GameObject.AddComponent<DirtMaskStorage>();
        maskTexture = storage.MaskTexture;
        Rect r = generator.MeshBoundingRect;
        // Update writes the stroke's position and rotation every frame; the copy keeps those
        // writes out of the assigned material.
        maskMaterialCopy = new Material(maskMaterial);
        maskMaterialCopy.SetFloat(BrushAspect, r.Height / r.Width);
        maskMaterialCopy.SetFloat(BrushMetersScale, r.Width);
        Material? face = generator.FaceMaterial;
        if (face != null)
        {
            face.EnableKeyword(BaseMask);
            face.SetTexture(BaseMaskMap, maskTexture);
            face.SetTexture(BaseMaskSource, dirtBaseTexture);
            // Tiles by the blade's proportions so the dirt is not stretched: a blade 0.5 wide and
            // 2 high repeats it 4 times up and once across.
            face.SetTextureScale(BaseMaskSource, new Vector2(1f, r.Height / r.Width));
        }
    }

    protected override void Update()
    {
        if (meshGenerator == null || maskMaterialCopy == null || maskTexture == null)
        {
            return;
        }

        Rect r = meshGenerator.MeshBoundingRect;
        Vector3 p = Transform.Position;
        float half = maskMaterialCopy.GetFloat(BrushSizeMeters) * 0.5f;
        // Skips both blits while the square is wholly outside the rectangle; merely touching an
        // edge still paints.
        if (p.X + half < r.XMin || p.X - half > r.XMax || p.Y + half < r.YMin || p.Y - half > r.YMax)
        {
            return;
        }

        // With XMin -0.25 and width 0.5, a tool at x 0 gives 0.5. The result leaves 0 to 1 when
        // the centre is off the blade but the square still overlaps it.
        maskMaterialCopy.SetVector(BrushUv, new Vector4((p.X - r.XMin) / r.Width, (p.Y - r.YMin) / r.Height, 0f, 0f));
        maskMaterialCopy.SetFloat(BrushRotation, rotateRoot != null ? Quat.ToEuler(rotateRoot.Rotation).Z : 0f);

        // The brush shader adds this stroke to what the copy already holds.
        RenderTexture copy = RenderTexture.GetTemporary(maskTexture.Width, maskTexture.Height);
        // The pass below writes the mask, so it has to read the earlier strokes from a separate
        // texture.
        Graphics.Blit(maskTexture, copy);
        Graphics.Blit(copy, maskTexture, maskMaterialCopy, 0);
        RenderTexture.ReleaseTemporary(copy);
    }

    protected override void OnDestroy()
    {
        if (maskMaterialCopy != null)
        {
            Destroy(maskMaterialCopy);
        }

        maskMaterialCopy = null;
    }
}
