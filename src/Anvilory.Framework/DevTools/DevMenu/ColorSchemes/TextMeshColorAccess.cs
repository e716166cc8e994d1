namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>The colour of a 3D text mesh.</summary>
public sealed class TextMeshColorAccess : SingleColorAccess<TextMesh>
{
    protected override Color Read(TextMesh target) => target.Color;

    protected override void Write(TextMesh target, Color color) => target.Color = color;
}
