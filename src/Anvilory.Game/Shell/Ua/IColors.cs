namespace Anvilory.Game.Shell.Ua;

/// <summary>Colour overrides of the GUI, background, chroma key, blank faces and handles (index 0 to 4).</summary>
public interface IColors : IUpdatable<IColors>
{
    bool TryGetUaGraphicColor(out Color color);

    bool TryGetUaBackgroundColor(out Color color);

    bool TryGetChromakeyColor(out Color color);

    bool TryGetUaMeshFaceColor(out Color color);

    bool TryGetUaMeshSideColor(out Color color);

    bool TryGetUaHandleColor(int index, out Color color);
}
