/*
 * Describes one splash-image slot as build tooling lists it. The identifying values, size, device
 * and orientation are fixed at construction, while the texture starts out null and can be assigned
 * later. Whether a slot has a fixed size is derived from width and height, and the label text
 * builds on that answer, so the two agree on when a size is shown.
 */
using System.Globalization;
using System.Text;

namespace Anvilory.Framework.Online.Splash;

/// <summary>Orientation a splash slot is meant for.</summary>
public enum PlatformSplashOrientation
{
    Universal = 0,
    Portrait = 1,
    Landscape = 2,
}

/// <summary>One splash-image slot, as build tooling lists them; a size of 0 means none is fixed.</summary>
public sealed class PlatformSplash
{
    public PlatformSplash(string serializedPropertyName, string description, int width, int height, int targetDevice, PlatformSplashOrientation orientation)
    {
        SerializedPropertyName = serializedPropertyName;
        Description = description;
        Width = width;
        Height = height;
        TargetDevice = targetDevice;
        Orientation = orientation;
    }

    /// <summary>
    /// Passes 0 for both sizes, so HasFixedSize is false and the label leaves the size out.
    /// </summary>
    public PlatformSplash(string serializedPropertyName, string description, int targetDevice, PlatformSplashOrientation orientation)
        : this(serializedPropertyName, description, 0, 0, targetDevice, orientation)
    {
    }

    public string SerializedPropertyName { get; }

    public string Description { get; }

    public int Width { get; }

    public int Height { get; }

    public PlatformSplashOrientation Orientation { get; }

    public int TargetDevice { get; }

    public Texture2D? Texture { get; set; }

    /// <summary>
    /// Both sides must be positive: 1080 by 0 counts as no fixed size.
    /// </summary>
    public bool HasFixedSize => Width > 0 && Height > 0;

    /// <summary>"Phone (1080x1920, Portrait)": the description, then the size and the orientation when they say something.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        if (!string.IsNullOrWhiteSpace(Description))
        {
            text.Append(Description).Append(' ');
        }

        bool hasOrientation = Orientation != PlatformSplashOrientation.Universal;
        // A Universal slot without a fixed size gets no brackets; a Portrait one without a size
        // gives "(Portrait)".
        if (HasFixedSize || hasOrientation)
        {
            text.Append('(');
            if (HasFixedSize)
            {
                text.Append(string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Width, Height));
            }

            // The separator is needed only when both parts are present, as in "(1080x1920,
            // Portrait)".
            if (HasFixedSize && hasOrientation)
            {
                text.Append(", ");
            }

            if (hasOrientation)
            {
                text.Append(Orientation);
            }

            text.Append(')');
        }

        return text.ToString();
    }
}
