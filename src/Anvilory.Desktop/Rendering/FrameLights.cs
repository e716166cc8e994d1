using Color = Anvilory.Engine.Mathematics.Color;

namespace Anvilory.Desktop.Rendering;

/// <summary>The lights of a frame as the lit programs take them: ambient, the first directional light and a few point lights.</summary>
internal sealed class FrameLights
{
    public const int MaxPointLights = 4;

    private readonly Vector4[] pointPositions = new Vector4[MaxPointLights];
    private readonly Vector3[] pointColours = new Vector3[MaxPointLights];

    public Vector3 Ambient { get; private set; }

    /// <summary>Direction the light travels (world); zero colour when there is no directional light.</summary>
    public Vector3 Direction { get; private set; } = -Vector3.UnitY;

    public Vector3 Colour { get; private set; }

    public int PointCount { get; private set; }

    /// <summary>Position in xyz and range in w.</summary>
    public ReadOnlySpan<Vector4> PointPositions => pointPositions.AsSpan(0, Math.Max(1, PointCount));

    public ReadOnlySpan<Vector3> PointColours => pointColours.AsSpan(0, Math.Max(1, PointCount));

    public void Gather(IReadOnlyList<Light> lights)
    {
        Color ambient = Light.AmbientColor;
        Ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        Colour = Vector3.Zero;
        PointCount = 0;
        bool haveDirectional = false;
        foreach (Light light in lights)
        {
            var colour = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Type == LightType.Directional && !haveDirectional)
            {
                haveDirectional = true;
                Direction = Vector3.Normalize(light.Direction);
                Colour = colour;
            }
            else if (light.Type == LightType.Point && PointCount < MaxPointLights)
            {
                pointPositions[PointCount] = new Vector4(light.Transform.Position, light.Range);
                pointColours[PointCount] = colour;
                PointCount++;
            }
        }
    }
}
