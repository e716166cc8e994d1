using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>Money worth a share of the level's maximum cut-stage money, scaled by the chest's multiplier; always available.</summary>
public sealed class MoneyItemDef : ILootboxItemDef, IMultipliable
{
    public const string NotGivenMessage = "Reward wasn't been given";

    [SerializeField] private float levelMaxMoneyMultiplier;

    private int rewardMoney = -1;
    private float multiplier = 1f;

    public MoneyItemDef()
    {
    }

    internal MoneyItemDef(float levelMaxMoneyMultiplier) => this.levelMaxMoneyMultiplier = levelMaxMoneyMultiplier;

    public float LevelMaxMoneyMultiplier => levelMaxMoneyMultiplier;

    /// <summary>The base amount of the last <see cref="Give"/>; -1 before.</summary>
    public int RewardMoney => rewardMoney;

    /// <summary>The paid amount: the multiplier times the base, truncated toward zero.</summary>
    public int MultipliedReward => (int)(multiplier * rewardMoney);

    public bool CanBeGiven() => true;

    public void Multiply(float value) => multiplier = value;

    public void Give()
    {
        ServicesHub hub = ServicesHub.Instance;
        rewardMoney = GetRewardMoney(levelMaxMoneyMultiplier, hub.CutService.GetMaxRewardMoney());
        hub.CurrencyService.EarnMoney(MultipliedReward);
    }

    /// <summary>The share of the level's money in single precision, halves to even (12.5 gives 12, 13.5 gives 14).</summary>
    internal static int GetRewardMoney(float share, int levelMaxMoney) => (int)MathF.Round(share * levelMaxMoney, MidpointRounding.ToEven);

    public GameObject CreateRewardCard()
    {
        EnsureGiven();
        IGameManagerLink? manager = GameManagerLink.Current;
        if (manager == null || manager.GameState is not (GameStateType.LootboxSimple or GameStateType.LootboxBig))
        {
            throw new InvalidOperationException();
        }

        GameObject template = DataAssets.LoadRequired<GameObject>(Paths.Lootbox.GetMoneyCard(ScreenType.Reward));
        MoneyCard card = template.GetComponent<MoneyCard>() ?? throw new InvalidOperationException("The money card template has no MoneyCard.");
        card.SetQuantity(MultipliedReward);
        return template;
    }

    public string GetDescription()
    {
        EnsureGiven();
        return "money_" + MultipliedReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void EnsureGiven()
    {
        if (rewardMoney < 0)
        {
            throw new InvalidOperationException(NotGivenMessage);
        }
    }
}
