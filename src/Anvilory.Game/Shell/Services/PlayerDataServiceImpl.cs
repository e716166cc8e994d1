/*
 * Reads and writes level progress and the chosen sword material straight through the prefs
 * service, keeping no cached copy. Both counters start at 0 when nothing is stored.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Services;

/// <summary>The player's progress over the prefs service; main thread.</summary>
public sealed class PlayerDataServiceImpl(IPrefsService prefs) : IPlayerDataService
{
    public event Action? OnLevelUpdate;

    public int CurrentLevel => prefs.GetCounter(PrefsKeys.CurrentLevel, 0);

    public int CurrentMiniGameCut => prefs.GetCounter(PrefsKeys.MiniGame.CurrentCut, 0);

    public SwordMaterialType SelectedSwordMaterial
    {
        get
        {
            // TryParse also accepts numeric text such as "2", hence the first-character check;
            // IsDefined then rejects undefined values. The fallback is the first material in
            // upgrade order, and it is not written back.
            string? name = prefs.GetString(PrefsKeys.SelectedSwordMaterial, null);
            // Names of real materials only: a stored number or "None" falls back.
            if (name != null && !char.IsAsciiDigit(name[0]) && name[0] != '-'
                && Enum.TryParse(name, ignoreCase: false, out SwordMaterialType material) && Enum.IsDefined(material)
                && material != SwordMaterialType.None)
            {
                return material;
            }

            IReadOnlyList<SwordMaterialType> order = DataHub.Instance.SwordMaterials.UpgradeOrder;
            return order.Count > 0 ? order[0] : throw new InvalidOperationException("The sword materials data lists no material.");
        }

        // Stored by name, the form the getter parses, so renaming an enum member makes saved
        // choices fall back.
        set => prefs.SetString(PrefsKeys.SelectedSwordMaterial, value.ToString());
    }

    public void CompleteLevel()
    {
        // The counter is raised before the event, so handlers reading CurrentLevel get the new
        // level.
        prefs.AddToCounter(PrefsKeys.CurrentLevel, 1);
        OnLevelUpdate?.Invoke();
    }

    public void CompleteMiniGameCut() => prefs.AddToCounter(PrefsKeys.MiniGame.CurrentCut, 1);
}
