/*
 * Stands in for the remote tuning the game reads through the DataHub, so a test can override
 * single values. FakeTuning puts itself into the shared hub when constructed and gives back the
 * former source when disposed. It hands out one FakeUa, whose overrides a test writes into Floats
 * under short text keys. Because the hub is shared state, a FakeTuning must be disposed before
 * other tests rely on the normal source.
 */
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Tests.Core.Data;

/// <summary>A tuning source whose overrides and record the test sets; installs itself and restores the hub on dispose.</summary>
internal sealed class FakeTuning : ITuningSource, IDisposable
{
    /// <summary>
    /// The initialiser runs before the constructor body, so this holds the source that was
    /// installed before the fake replaced it.
    /// </summary>
    private readonly ITuningSource previous = DataHub.Instance.Tuning;

    public FakeTuning()
    {
        DataHub.Instance.Tuning = this;
    }

    public FakeUa Ua { get; } = new();

    public IUaService? UaService => Ua;

    public AbTestData? AbTestData { get; set; }

    /// <summary>
    /// Nested fakes must be disposed in reverse order, or an older fake is put back into the hub.
    /// </summary>
    public void Dispose() => DataHub.Instance.Tuning = previous;
}

/// <summary>
/// One object plays the service and its shape, grinder and camera areas, so a single dictionary
/// feeds them. Areas without a fake throw when read.
/// </summary>
internal sealed class FakeUa : IUaService, IShape, IGrinder, ICamera
{
    public Dictionary<string, float> Floats { get; } = [];

    public ICamera Camera => this;

    public IColors Colors => throw new NotSupportedException();

    public IGui Gui => throw new NotSupportedException();

    public IGrinder Grinder => this;

    public IShape Shape => this;

    public IMisc Misc => throw new NotSupportedException();

    /// <summary>
    /// Subscribers are dropped, so changing Floats in a test notifies nobody; code sees a new value
    /// only when it asks again.
    /// </summary>
    event Action<IShape> IUpdatable<IShape>.OnUpdated { add { } remove { } }

    event Action<IGrinder> IUpdatable<IGrinder>.OnUpdated { add { } remove { } }

    event Action<ICamera> IUpdatable<ICamera>.OnUpdated { add { } remove { } }

    public bool TryGetUaOutsideStrength(out float strength) => Try("outside", out strength);

    public bool TryGetUaBorderStrength(out float strength) => Try("border", out strength);

    public bool TryGetUaInsideStrength(out float strength) => Try("inside", out strength);

    public bool TryGetUaMeshThickness(out float thickness) => Try("thickness", out thickness);

    /// <summary>
    /// Both colour getters report no override, whatever Floats contains.
    /// </summary>
    public bool TryGetUaShapeColor(out Color color) => TryColor(out color);

    public bool TryGetUaShapeAlertColor(out Color color) => TryColor(out color);

    public bool TryGetUaShapeAlertDuration(out float duration) => Try("alertDuration", out duration);

    public bool TryGetUaGrinderScale(out float scale) => Try("scale", out scale);

    public bool TryGetUaMaxYSpeedUntilBorderPush(out float ySpeed) => Try("ySpeed", out ySpeed);

    public bool TryGetUaGrinderRotationSmoothTime(out float smoothTime) => Try("smooth", out smoothTime);

    public bool IsSquare() => false;

    public bool IsShakeEnabled() => true;

    public bool TryGetUaGrinderOffset(out float offset) => Try("grinderOffset", out offset);

    public bool TryGetUaOrientation(out CameraOrientation orientation)
    {
        orientation = CameraOrientation.None;
        return false;
    }

    /// <summary>
    /// A missing key returns false and sets the value to 0, so callers must check the result before
    /// using it.
    /// </summary>
    private bool Try(string key, out float value) => Floats.TryGetValue(key, out value);

    private static bool TryColor(out Color color)
    {
        color = new Color(0f, 0f, 0f, 1f);
        return false;
    }
}
