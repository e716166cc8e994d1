/*
 * Holds the content of one blade shape and hands it out through getters, most of which return the
 * stored field unchanged. The three strengths and the depth in WorldSize instead go through
 * Tuning.Get on each read, so they can change while the asset stays loaded. Validate establishes
 * what the rest relies on: a positive size, both pictures present, and outline data that matches
 * the outline picture.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Core.Data;

/// <summary>One blade shape: its pictures and outline data, strengths, star thresholds and handle. World units.</summary>
public sealed class ShapeAssetData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private ShapeType shapeType;
    [SerializeField] private HandleType handleType;
    [SerializeField] private float width;
    [SerializeField] private float thickness;
    [SerializeField] private Texture2D? borderTexture;
    [SerializeField] private Texture2D? insideTexture;
    [SerializeField] private Sprite? guiBubbleSprite;
    [SerializeField] private float[] starsProgress = [];
    [SerializeField] private float outsideStrength;
    [SerializeField] private float insideStrength;
    [SerializeField] private float borderStrength;
    [SerializeField] private float insidePenaltyMultiplier;
    [SerializeField] private GrinderType defaultGrinderType = GrinderType.Square;
    [SerializeField] private float leftSharpeningRatio;
    [SerializeField] private float rightSharpeningRatio;
    [SerializeField] private float resultSwordsOffset;
    [SerializeField] private float cameraDepthAddition;
    [SerializeField] private BorderTextureData borderTextureData = new();
    [SerializeField] private ShapeGradient gradient = new();

    public ShapeType ShapeType => shapeType;

    public HandleType HandleType => handleType;

    public Texture2D? BorderTexture => borderTexture;

    public Texture2D? InsideTexture => insideTexture;

    public Sprite? GuiBubbleSprite => guiBubbleSprite;

    public IReadOnlyList<float> StarsProgress => starsProgress;

    /// <summary>
    /// Passes the stored strength together with a UA lookup and an A/B multiplier, as the next two
    /// getters do with their own. Read it when needed rather than keeping a copy, because either
    /// source may become available later.
    /// </summary>
    public float OutsideStrength => Tuning.Get(outsideStrength, (ua, out v) => ua.Shape.TryGetUaOutsideStrength(out v), ab => ab.outsideStrengthMultiplier);

    public float InsideStrength => Tuning.Get(insideStrength, (ua, out v) => ua.Shape.TryGetUaInsideStrength(out v), ab => ab.insideStrengthMultiplier);

    public float BorderStrength => Tuning.Get(borderStrength, (ua, out v) => ua.Shape.TryGetUaBorderStrength(out v), ab => ab.borderStrengthMultiplier);

    public float InsidePenaltyMultiplier => insidePenaltyMultiplier;

    public GrinderType DefaultGrinderType => defaultGrinderType;

    public float LeftSharpeningRatio => leftSharpeningRatio;

    public float RightSharpeningRatio => rightSharpeningRatio;

    public float ResultSwordsOffset => resultSwordsOffset;

    public float CameraDepthAddition => cameraDepthAddition;

    public BorderTextureData BorderTextureData => borderTextureData;

    public ShapeGradient Gradient => gradient;

    /// <summary>The A/B record the strength getters scale by; null before the A/B service is ready.</summary>
    public AbTestData? AbTestData => DataHub.Instance.Tuning.AbTestData;

    /// <summary>(width, height from the outline picture's aspect, thickness or its UA override).</summary>
    public Vector3 WorldSize
    {
        get
        {
            // XMax and YMax are last pixel indexes, hence the + 1: a picture 100 pixels wide has
            // XMax 99. After Validate both sources give the same size, so the outline data can
            // stand in when there is no picture.
            int pixelsWidth = borderTexture?.Width ?? borderTextureData.XMax + 1;
            int pixelsHeight = borderTexture?.Height ?? borderTextureData.YMax + 1;
            // No A/B multiplier is passed here, unlike for the strengths.
            float depth = Tuning.Get(thickness, (ua, out t) => ua.Shape.TryGetUaMeshThickness(out t));
            // Scales height so that pixels stay square: width 2 with a 100 x 400 picture gives 2 /
            // 100 * 400 = 8. The division is in floats because width is one.
            return new Vector3(width, width / pixelsWidth * pixelsHeight, depth);
        }
    }

    public void Validate()
    {
        // IsDefined also refuses a number read from the data that matches no ShapeType member.
        if (shapeType == ShapeType.None || !Enum.IsDefined(shapeType))
        {
            throw DataAssets.Invalid(this, nameof(shapeType), $"holds {shapeType}, not a blade shape");
        }

        // The last handle types have no template: a shape must name one that has.
        if (!Paths.Handles.Ids.ContainsKey(handleType))
        {
            throw DataAssets.Invalid(this, nameof(handleType), $"names {handleType}, which has no handle template");
        }

        // Written as a negated "greater than" so that NaN is refused along with zero and
        // negatives; "width <= 0" would let NaN through.
        if (!(width > 0) || !(thickness > 0))
        {
            throw DataAssets.Invalid(this, width > 0 ? nameof(thickness) : nameof(width), "must be positive");
        }

        // Must stay ahead of the size check, which reads borderTexture's Width and Height.
        if (borderTexture == null || insideTexture == null)
        {
            throw DataAssets.Invalid(this, borderTexture == null ? nameof(borderTexture) : nameof(insideTexture), "names no picture");
        }

        BorderTextureData data = borderTextureData;
        // Borders needs two entries per pixel row: a 100 x 400 picture requires XMax 99, YMax 399
        // and 800 entries.
        if (data.XMax + 1 != borderTexture.Width || data.YMax + 1 != borderTexture.Height || data.Borders.Length != 2 * borderTexture.Height)
        {
            throw DataAssets.Invalid(this, nameof(borderTextureData), "does not match the size of the outline picture");
        }

        // A negative BottomY marks outline data in which no row was found.
        if (data.BottomY < 0)
        {
            throw DataAssets.Invalid(this, nameof(borderTextureData), "has no outline row");
        }

        if (starsProgress.Length != 3)
        {
            throw DataAssets.Invalid(this, nameof(starsProgress), "must hold three thresholds");
        }

        // Gradients must hold exactly one entry per row of the declared height.
        if (gradient.Gradients.Length != gradient.Height)
        {
            throw DataAssets.Invalid(this, nameof(gradient), "has a row count other than its height");
        }
    }
}
