/*
 * Setters and level changes only raise a dirty flag, and Update does the repaint: it re-records
 * the camera's draw buffer, copies the gradient into the shader material and, in baked mode,
 * renders that material into a texture. Create finds the camera and makes the buffer and quad, so
 * it has to run before anything else here. OnEnable lends the buffer to the camera and OnDisable
 * takes it back. The buffer refers to the materials, so it holds no colours itself.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Cameras;

/// <summary>
/// Paints the camera's backdrop with a colour gradient: a full-screen quad drawn after the opaque pass, straight from
/// the gradient material or from a texture baked from it once per gradient and screen size. Main thread.
/// </summary>
public sealed class GradientBackground : Behaviour
{
    /// <summary>
    /// Length of both arrays handed to the shader; gradient keys past the sixth are not drawn.
    /// </summary>
    public const int MaximumColors = 6;
    public const string CommandBufferName = "Background gradient";
    public const string BakeCommandBufferName = "Bake Render Texture";
    /// <summary>
    /// Attaching and removing both pass this event, and they have to agree for the buffer to come
    /// off the camera again.
    /// </summary>
    public const CameraEvent BufferEvent = CameraEvent.AfterImageEffectsOpaque;

    private static readonly Color DefaultTopColor = new(0.9f, 0.9f, 0.9f, 1f);
    private static readonly Color DefaultBottomColor = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>
    /// Reused on each repaint, and refilled in full each time so that no entry of an earlier,
    /// longer gradient survives.
    /// </summary>
    private readonly Color[] colorArray = new Color[MaximumColors];
    private readonly float[] timeArray = new float[MaximumColors];
    /// <summary>
    /// The camera's own clear flags, read on enable just before they are overwritten and put back
    /// on disable.
    /// </summary>
    private CameraClearFlags originalCameraClearFlags;

    [SerializeField] private Gradient gradient = new();
    [SerializeField] private GradientType gradientType;
    [SerializeField] private bool invertDirection;
    [SerializeField] private float radialOriginX = 0.5f;
    [SerializeField] private float radialOriginY = 0.5f;
    [SerializeField] private bool useBakedRenderTexture;
    [SerializeField] private Material? backgroundGradientMaterial;
    [SerializeField] private Material? backgroundRenderBakedTextureMaterial;
    /// <summary>
    /// Serialized with the settings, so a component stored with its own gradient is not put back to
    /// the defaults on enable.
    /// </summary>
    [SerializeField] private bool resetCalled;

    private bool awakeCalled;
    private bool isDirty;
    private RenderTexture? backgroundBakeRenderTexture;
    private CommandBuffer? bakeRenderTextureCommandBuffer;
    private CommandBuffer? commandBuffer;
    private Camera? gameCamera;
    private Mesh? fullScreenMesh;
    private int gradientColorsId;
    private int gradientTimesId;
    private int gradientColorsSizeId;
    private int screenRatioWidthDividedByHeightId;
    private int screenRatioHeightDividedByWidthId;
    private int gradientOriginId;
    private int invertDirectionId;
    /// <summary>
    /// Screen size in pixels at the last check; Update compares against it to notice a resize.
    /// </summary>
    private Vector2 currentScreenSize = Vector2.Zero;

    public Gradient Gradient
    {
        get => gradient;
        set
        {
            gradient = value ?? throw new ArgumentNullException(nameof(value));
            SetDirty();
        }
    }

    public GradientType GradientType
    {
        get => gradientType;
        set
        {
            gradientType = value;
            SetDirty();
        }
    }

    public bool InvertDirection
    {
        get => invertDirection;
        set
        {
            invertDirection = value;
            SetDirty();
        }
    }

    /// <summary>Centre of the radial types, in viewport units (0..1 from the bottom-left).</summary>
    public Vector2 RadialOrigin
    {
        get => new(radialOriginX, radialOriginY);
        set
        {
            radialOriginX = value.X;
            radialOriginY = value.Y;
            SetDirty();
        }
    }

    /// <summary>Set before the component is first enabled; switching it later takes effect at the next repaint.</summary>
    public bool UseBakedRenderTexture
    {
        get => useBakedRenderTexture;
        set
        {
            useBakedRenderTexture = value;
            SetDirty();
        }
    }

    public Material? BackgroundGradientMaterial => backgroundGradientMaterial;

    public Material? BackgroundRenderBakedTextureMaterial => backgroundRenderBakedTextureMaterial;

    /// <summary>The texture the gradient is baked into, or null before the first bake and after a resize.</summary>
    public RenderTexture? BakedTexture => backgroundBakeRenderTexture;

    /// <summary>The buffer attached to the camera while enabled.</summary>
    public CommandBuffer? CommandBuffer => commandBuffer;

    /// <summary>True until the next frame repaints.</summary>
    public bool IsDirty => isDirty;

    /// <summary>The two materials, both of the gradient background shader: the gradient itself and the baked-texture copy.</summary>
    public void SetMaterials(Material gradientMaterial, Material bakedTextureMaterial)
    {
        backgroundGradientMaterial = gradientMaterial ?? throw new ArgumentNullException(nameof(gradientMaterial));
        backgroundRenderBakedTextureMaterial = bakedTextureMaterial ?? throw new ArgumentNullException(nameof(bakedTextureMaterial));
        SetDirty();
    }

    /// <summary>Two fresh materials of the gradient background shader, named after <paramref name="name"/>.</summary>
    public void CreateMaterials(string name)
    {
        // The lookup throws before SetMaterials runs, so a missing shader leaves the present
        // materials in place.
        Shader shader = Shader.Find(Shader.GradientBackgroundName) ?? throw new InvalidOperationException("The gradient background shader is missing.");
        // Two instances are needed because they carry different state: the first holds the
        // gradient's arrays and keyword, the second the baked texture.
        SetMaterials(new Material(shader) { Name = name }, new Material(shader) { Name = name + " (baked)" });
    }

    /// <summary>The defaults: a light grey radial gradient fitted to the width. Runs by itself on first enable unless called before.</summary>
    public void Reset()
    {
        // Set here and not in OnEnable, so that a direct call before the first enable also counts
        // and is not repeated.
        resetCalled = true;
        gradientType = GradientType.RadialAspectFitWidth;
        gradient = new Gradient();
        // Light grey 0.9 at time 0 runs to darker grey 0.7 at time 1. Inversion, radial origin,
        // baked mode and materials keep their values.
        gradient.SetKeys(
            [new GradientColorKey(DefaultTopColor, 0f), new GradientColorKey(DefaultBottomColor, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        SetDirty();
    }

    /// <summary>Shows a level's background; the next frame repaints.</summary>
    public void SetBackground(CameraBackgroundInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // Switching off and on runs OnDisable and OnEnable, which re-attach the buffer and mark
        // the gradient dirty. The component ends up enabled even if it was disabled before the
        // call.
        Enabled = false;
        gradient = info.Gradient;
        Enabled = true;
    }

    /// <summary>
    /// Call this after changing keys inside the current Gradient object, since no setter sees such
    /// a change.
    /// </summary>
    public void SetDirty() => isDirty = true;

    protected override void Awake() => Create();

    protected override void OnEnable()
    {
        // The camera, the buffer and the quad must exist before the lines below use them.
        if (!awakeCalled)
        {
            Create();
        }

        if (!resetCalled)
        {
            Reset();
        }

        // Save first, then overwrite: in the other order OnDisable would restore SolidColor
        // instead of the camera's own flags.
        originalCameraClearFlags = gameCamera!.ClearFlags;
        gameCamera.ClearFlags = CameraClearFlags.SolidColor;
        SetDirty();
        gameCamera.AddCommandBuffer(BufferEvent, commandBuffer!);
    }

    protected override void OnDisable()
    {
        // Without a camera there is no buffer to detach and there are no flags to give back.
        if (gameCamera == null)
        {
            return;
        }

        gameCamera.RemoveCommandBuffer(BufferEvent, commandBuffer!);
        gameCamera.ClearFlags = originalCameraClearFlags;
    }

    protected override void Update()
    {
        // A new window size changes the aspect the radial types are drawn with, baked or not.
        if (Screen.Width != currentScreenSize.X || Screen.Height != currentScreenSize.Y)
        {
            currentScreenSize = new Vector2(Screen.Width, Screen.Height);
            // The baked texture has the old pixel size; dropping it makes Rebake create one of the
            // new size later in this same Update.
            ReleaseBake();
            SetDirty();
        }

        if (!isDirty)
        {
            return;
        }

        // Recording only lists the draw, which reads the material when the camera renders, so it
        // may come before UpdateMaterial. Rebake executes at once and has to come after it.
        RecordCommands();
        UpdateMaterial();
        if (useBakedRenderTexture)
        {
            Rebake();
        }

        // Cleared last, so an exception in the steps above leaves the flag up and the next frame
        // tries again.
        isDirty = false;
    }

    protected override void OnDestroy()
    {
        ReleaseBake();
        if (fullScreenMesh != null)
        {
            Destroy(fullScreenMesh);
        }
    }

    private void Create()
    {
        awakeCalled = true;
        gameCamera = GetComponent<Camera>();
        if (gameCamera == null)
        {
            throw new InvalidOperationException("GradientBackground needs a camera on its object.");
        }

        gradientColorsId = Shader.PropertyToID("_GradientColors");
        gradientTimesId = Shader.PropertyToID("_GradientTimes");
        gradientColorsSizeId = Shader.PropertyToID("_GradientColorsSize");
        screenRatioWidthDividedByHeightId = Shader.PropertyToID("_ScreenRatioWidthDividedByHeight");
        screenRatioHeightDividedByWidthId = Shader.PropertyToID("_ScreenRatioHeightDividedByWidth");
        gradientOriginId = Shader.PropertyToID("_GradientOrigin");
        invertDirectionId = Shader.PropertyToID("_InvertDirection");
        commandBuffer = new CommandBuffer { Name = CommandBufferName };
        // Corners at -1 and 1 with an identity matrix span the whole clip-space square. The two
        // triangles share the diagonal 0-2, and uv (0, 0) sits at the bottom-left, as RadialOrigin
        // expects.
        fullScreenMesh = new Mesh
        {
            Name = "Background quad",
            Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)],
            Triangles = [0, 1, 2, 2, 3, 0],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
        };
        // Needs both the buffer and the quad made above.
        RecordCommands();
        // Taking the size now keeps the first Update from treating the starting size as a resize.
        currentScreenSize = new Vector2(Screen.Width, Screen.Height);
    }

    private void RecordCommands()
    {
        // The same buffer object stays attached to the camera, so without clearing each repaint
        // would add another draw.
        commandBuffer!.Clear();
        Material? material = useBakedRenderTexture ? backgroundRenderBakedTextureMaterial : backgroundGradientMaterial;
        if (material != null)
        {
            // The last argument picks the shader pass: 1 copies the baked texture, 0 computes the
            // gradient. With no material the buffer stays empty.
            commandBuffer.DrawMesh(fullScreenMesh!, Matrix4x4.Identity, material, 0, useBakedRenderTexture ? 1 : 0);
        }
    }

    private void UpdateMaterial()
    {
        // Nothing to fill yet; SetMaterials raises the dirty flag again once there is a material.
        if (backgroundGradientMaterial == null)
        {
            return;
        }

        GradientColorKey[] keys = gradient.ColorKeys;
        // Two keys give 2, eight keys give 6, and none gives 0.
        int count = Math.Min(MaximumColors, keys.Length);
        for (int i = 0; i < MaximumColors; i++)
        {
            if (i < count)
            {
                colorArray[i] = keys[i].Color;
                timeArray[i] = keys[i].Time;
            }
            else
            {
                // Unused slots repeat the last used colour at time 1. With the two default keys,
                // slots 2 to 5 all become grey 0.7; with no keys all six are white.
                colorArray[i] = count > 0 ? keys[count - 1].Color : Color.White;
                timeArray[i] = 1f;
            }
        }

        Material material = backgroundGradientMaterial;
        float aspect = gameCamera!.Aspect;
        material.SetColorArray(gradientColorsId, colorArray);
        material.SetFloatArray(gradientTimesId, timeArray);
        material.SetFloat(gradientColorsSizeId, count);
        material.SetFloat(screenRatioWidthDividedByHeightId, aspect);
        // For a 1920 by 1080 view the pair is about 1.78 and 0.5625.
        material.SetFloat(screenRatioHeightDividedByWidthId, 1f / aspect);
        material.SetVector(gradientOriginId, new Vector4(radialOriginX, radialOriginY, 0f, 0f));
        material.SetFloat(invertDirectionId, invertDirection ? 1f : 0f);
        // Every enabled keyword goes, so that the previous type's does not stay on beside the new
        // one. ToArray gives the loop a copy, as disabling changes the enabled set.
        foreach (string keyword in material.EnabledKeywords.ToArray())
        {
            material.DisableKeyword(keyword);
        }

        material.EnableKeyword(gradientType.GetKeyword());
    }

    private void Rebake()
    {
        if (backgroundGradientMaterial == null || backgroundRenderBakedTextureMaterial == null)
        {
            return;
        }

        if (backgroundBakeRenderTexture == null)
        {
            // At least 1 by 1, because a screen side may be reported as 0 and a texture needs a
            // positive size.
            backgroundBakeRenderTexture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 0, RenderTextureFormat.ARGB32) { Name = "Background gradient" };
        }

        // The recorded commands name this very texture as their target, so the buffer lives only
        // as long as the texture and ReleaseBake drops both.
        if (bakeRenderTextureCommandBuffer == null)
        {
            bakeRenderTextureCommandBuffer = new CommandBuffer { Name = BakeCommandBufferName };
            bakeRenderTextureCommandBuffer.SetRenderTarget(backgroundBakeRenderTexture);
            bakeRenderTextureCommandBuffer.ClearRenderTarget(true, true, Color.Clear);
            bakeRenderTextureCommandBuffer.DrawMesh(fullScreenMesh!, Matrix4x4.Identity, backgroundGradientMaterial, 0, 0);
        }

        backgroundRenderBakedTextureMaterial.MainTexture = backgroundBakeRenderTexture;
        // Runs on every dirty repaint, also when texture and buffer are reused, so changed colours
        // reach the texture.
        Graphics.ExecuteCommandBuffer(bakeRenderTextureCommandBuffer);
    }

    private void ReleaseBake()
    {
        // Harmless when nothing was baked, so resizing and destruction both call it
        // unconditionally.
        if (backgroundBakeRenderTexture != null)
        {
            backgroundBakeRenderTexture.Release();
            Destroy(backgroundBakeRenderTexture);
            backgroundBakeRenderTexture = null;
        }

        bakeRenderTextureCommandBuffer = null;
    }
}
