/*
 * Tints one material's emission from the heat of the GrinderHeatingController on the same object.
 * Start looks up the controller and the material once, and Update blends the colour from the
 * controller's Progress. That heat moves in LateUpdate, so each frame shows the heat left by the
 * frame before.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Grinder;

/// <summary>Makes the wheel glow: its emission runs from black to the heat colour with the heat. Main thread.</summary>
public sealed class GrinderHeatingColoring : Behaviour
{
    public static readonly int EmissionColorProperty = Shader.PropertyToID("_EmissionColor");

    [SerializeField]
    private Renderer? rendererToColor;

    private GrinderHeatingController? heatingController;
    private Material? materialToColor;

    public Renderer? RendererToColor
    {
        get => rendererToColor;
        set => rendererToColor = value;
    }

    public Material? MaterialToColor => materialToColor;

    protected override void Start()
    {
        heatingController = GetComponent<GrinderHeatingController>();
        // Read only here, so a renderer assigned after Start does not change the tinted material.
        materialToColor = rendererToColor != null ? rendererToColor.Material : null;
    }

    protected override void Update()
    {
        if (heatingController == null || materialToColor == null)
        {
            return;
        }

        // Progress is the raw curve value; 1.2 would count as 1, the full heat colour.
        float t = Math.Clamp(heatingController.Progress, 0f, 1f);
        materialToColor.SetColor(EmissionColorProperty, Color.Lerp(Color.Black, DataHub.Instance.Grinder.HeatColor, t));
    }
}
