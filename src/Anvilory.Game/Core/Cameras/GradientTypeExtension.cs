/*
 * Turns a gradient type into the shader keyword that GradientBackground enables on its gradient
 * material after switching off the others, so a repaint leaves one gradient shape selected.
 */
namespace Anvilory.Game.Core.Cameras;

/// <summary>The gradient background shader's keyword of each gradient type.</summary>
public static class GradientTypeExtension
{
    /// <summary>
    /// These strings must match the shader's keywords letter for letter. RADIAL_FIT_GRADIENT
    /// belongs to plain Radial, despite the FIT, not to either aspect-fit type.
    /// </summary>
    public const string HorizontalKeyword = "HORIZONTAL_GRADIENT";
    public const string VerticalKeyword = "VERTICAL_GRADIENT";
    public const string RadialKeyword = "RADIAL_FIT_GRADIENT";
    public const string RadialAspectWidthKeyword = "RADIAL_ASPECT_WIDTH_GRADIENT";
    public const string RadialAspectHeightKeyword = "RADIAL_ASPECT_HEIGHT_GRADIENT";

    /// <exception cref="ArgumentOutOfRangeException">The type is not one of the five.</exception>
    public static string GetKeyword(this GradientType gradientType) => gradientType switch
    {
        GradientType.Horizontal => HorizontalKeyword,
        GradientType.Vertical => VerticalKeyword,
        GradientType.Radial => RadialKeyword,
        GradientType.RadialAspectFitWidth => RadialAspectWidthKeyword,
        GradientType.RadialAspectFitHeight => RadialAspectHeightKeyword,
        _ => throw new ArgumentOutOfRangeException(nameof(gradientType)),
    };
}
