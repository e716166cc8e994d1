namespace Anvilory.Game.Shell.Ua;

/// <summary>
/// The UA override groups. Every TryGetUa... call returns false (and the group's initial value) until the UA tools set the
/// override; tuning getters then use their own data. May be called at any time on the main thread.
/// </summary>
public interface IUaService
{
    ICamera Camera { get; }

    IColors Colors { get; }

    IGui Gui { get; }

    IGrinder Grinder { get; }

    IShape Shape { get; }

    IMisc Misc { get; }
}
