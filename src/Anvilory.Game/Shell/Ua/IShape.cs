namespace Anvilory.Game.Shell.Ua;

/// <summary>Blade outline overrides: strengths, blank thickness, outline and alert colours, alert duration.</summary>
public interface IShape : IUpdatable<IShape>
{
    bool TryGetUaOutsideStrength(out float strength);

    bool TryGetUaBorderStrength(out float strength);

    bool TryGetUaInsideStrength(out float strength);

    bool TryGetUaMeshThickness(out float thickness);

    bool TryGetUaShapeColor(out Color color);

    bool TryGetUaShapeAlertColor(out Color color);

    /// <summary>Seconds.</summary>
    bool TryGetUaShapeAlertDuration(out float duration);
}
