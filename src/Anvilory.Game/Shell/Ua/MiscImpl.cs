using Anvilory.Game.Core;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA cut-stage, mini-game and handle overrides and the cheat buttons; all off at start.</summary>
public sealed class MiscImpl : IMisc
{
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

    public bool IsAllTimeShowMiniGameCut() => isAllTimeShowMiniGame;

    public bool TryGetGravitation(out float gravitation) => gravitationValue.TryGetUaValue(out gravitation);

    public void SetAllTimeShowMiniGame(bool value)
    {
        isAllTimeShowMiniGame = value;
        Changed();
    }

    public void ClickUnlockAll() => OnUnlockAllClick?.Invoke(this);

    public void ClickWinLevel() => OnWinLevelClick?.Invoke(this);

    private void Changed() => OnUpdated?.Invoke(this);
}
