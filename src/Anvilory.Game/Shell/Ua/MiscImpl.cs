/*
 * Holds the cut-stage, mini-game and handle overrides and builds the tab's cheat buttons. Two
 * sliders and a dropdown sit behind their own switches, while the mini-game setting is a plain
 * flag. Changes to any of these four go through Changed, which raises OnUpdated. The buttons do
 * not: two raise their own events, and the others act directly on preferences, game state or
 * money.
 */
using System.Globalization;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ua.Widgets;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA cut-stage, mini-game and handle overrides and the cheat buttons; all off at start.</summary>
public sealed class MiscImpl : IMisc, IWidgetsCreator
{
    /// <summary>What the button "Добавить {0} денег" gives.</summary>
    public const int CheatMoneyAmount = 10000000;

    private readonly ICurrencyService currencyService;
    private readonly SliderTumblerCombo cutTimeScale;
    private readonly SliderTumblerCombo gravitationValue;
    private readonly DropdownTumblerCombo<HandleType> handleTypeCombo;
    private bool isAllTimeShowMiniGame;

    public MiscImpl(ICurrencyService currencyService)
    {
        this.currencyService = currencyService;
        cutTimeScale = new SliderTumblerCombo("Замедление времени при нарезке", 0f, 1f, Changed);
        gravitationValue = new SliderTumblerCombo("Гравитация в мини игре разрезание", -15f, 15f, Changed);
        // The values are sorted by their numeric value and the combo starts on the first, so the
        // smallest is chosen initially. None is an ordinary option here: with the switch on and
        // None picked, TryGetUaHandleType returns true with None.
        handleTypeCombo = new DropdownTumblerCombo<HandleType>(
            "Тип ручки",
            Enum.GetValues<HandleType>().Order().ToArray(),
            type => type == HandleType.None ? "Не задано" : type.ToString(),
            Changed);
    }

    public event Action<IMisc>? OnUpdated;

    public event Action<IMisc>? OnUnlockAllClick;

    public event Action<IMisc>? OnWinLevelClick;

    public ICurrencyService CurrencyService => currencyService;

    public SliderTumblerCombo CutTimeScale => cutTimeScale;

    public SliderTumblerCombo Gravitation => gravitationValue;

    public DropdownTumblerCombo<HandleType> HandleTypeCombo => handleTypeCombo;

    public bool TryGetUaCutTimeScale(out float timeScale) => cutTimeScale.TryGetUaValue(out timeScale);

    public bool TryGetUaHandleType(out HandleType handleType) => handleTypeCombo.TryGetUaValue(out handleType);

    /// <summary>
    /// The flag is its own switch, so there is no separate enabled state as with the combos.
    /// </summary>
    public bool IsAllTimeShowMiniGameCut() => isAllTimeShowMiniGame;

    public bool TryGetGravitation(out float gravitation) => gravitationValue.TryGetUaValue(out gravitation);

    public void SetAllTimeShowMiniGame(bool value)
    {
        // Stored before Changed runs, because listeners are called at once and may read the flag
        // back.
        isAllTimeShowMiniGame = value;
        Changed();
    }

    /// <summary>
    /// Changes no override, so OnUpdated is not raised; without a subscriber the click does
    /// nothing.
    /// </summary>
    public void ClickUnlockAll() => OnUnlockAllClick?.Invoke(this);

    public void ClickWinLevel() => OnWinLevelClick?.Invoke(this);

    /// <summary>The three combos, the mini-game switch, then the cheat buttons.</summary>
    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        cutTimeScale.CreateWidgets(devContent, tabIndex);
        handleTypeCombo.CreateWidgets(devContent, tabIndex);
        gravitationValue.CreateWidgets(devContent, tabIndex);
        // Opens showing the stored flag, unlike the combos' switches, which are built showing off.
        var miniGame = new TumblerModel
        {
            Label = "Всегда показывать мини игру разрезание",
            Value = isAllTimeShowMiniGame,
            onChange = SetAllTimeShowMiniGame,
        };
        devContent.AddWidget(miniGame, tabIndex);
        // The services hub is looked up when the button is clicked, not while the widgets are
        // being built.
        AddButton(devContent, tabIndex, "Сбросить данные", () => ServicesHub.Instance.PrefsService.DeleteAll());
        AddButton(devContent, tabIndex, "Открыть все", ClickUnlockAll);
        AddButton(devContent, tabIndex, "Выиграть уровень", ClickWinLevel);
        AddButton(devContent, tabIndex, "Рестарт уровня", () => GameManagerLink.SetGameStateIfConnected(GameStateType.Reset));
        // The invariant culture keeps the caption the same on every device: "Добавить 10000000
        // денег".
        string addMoney = string.Format(CultureInfo.InvariantCulture, "Добавить {0} денег", CheatMoneyAmount);
        AddButton(devContent, tabIndex, addMoney, () => currencyService.EarnMoney(CheatMoneyAmount));
    }

    private static void AddButton(DevContent devContent, int tabIndex, string caption, Action onClick) =>
        devContent.AddWidget(new ButtonModel { Button = caption, onClick = onClick }, tabIndex);

    private void Changed() => OnUpdated?.Invoke(this);
}
