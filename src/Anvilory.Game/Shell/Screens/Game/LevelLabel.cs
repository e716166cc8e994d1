using System.Globalization;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>Shows the number of the level being played (1-based). Main thread.</summary>
public sealed class LevelLabel : Behaviour
{
    public const string Format = "LEVEL {0}";

    [SerializeField]
    private Text? label;

    /// <summary>Sets the label of a widget built in code.</summary>
    public void Configure(Text text) => label = text;

    protected override void Start()
    {
        if (label != null)
        {
            label.Value = string.Format(CultureInfo.InvariantCulture, Format, ServicesHub.Instance.PlayerDataService.CurrentLevel + 1);
        }
    }
}
