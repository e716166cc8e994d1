namespace Anvilory.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> as a textured quad in the object's xy plane, facing -z, tinted by <see cref="Color"/>.
/// Without a material of its own it uses a shared transparent one.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static Material? defaultMaterial;

    [SerializeField]
    private Sprite? sprite;

    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private bool flipX;

    [SerializeField]
    private bool flipY;

    /// <summary>The shared material of sprites that set none (transparent shader).</summary>
    public static Material DefaultMaterial => defaultMaterial.IsAlive()
        ? defaultMaterial!
        : defaultMaterial = new Material(Shader.Find(Shader.TransparentName)!) { Name = "Sprite Default" };

    public Sprite? Sprite
    {
        get => sprite.IsAlive() ? sprite : null;
        set => sprite = value;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool FlipX
    {
        get => flipX;
        set => flipX = value;
    }

    public bool FlipY
    {
        get => flipY;
        set => flipY = value;
    }

    public override Bounds LocalBounds => Sprite?.Bounds ?? default;

    /// <summary>The material to draw with: the first slot when set, else <see cref="DefaultMaterial"/>.</summary>
    public Material DrawMaterial => SharedMaterial.IsAlive() ? SharedMaterial! : DefaultMaterial;

    protected override void Awake()
    {
        if (MaterialSlots.Length == 0)
        {
            SharedMaterial = DefaultMaterial;
        }
    }
}
