/*
 * Holds the look of one background and builds resource paths for its effects from fixed roots and
 * vfxName. The methods only join strings: they load nothing and do not check that an asset exists.
 */
namespace Anvilory.Game.Core.Data;

/// <summary>One level background: its colour gradient, the name of its effects and the perfect sword's material.</summary>
public sealed class CameraBackgroundInfo : ScriptableAsset
{
    public const string ResultFireworkRoot = "Prefabs/VFX/Result/";
    public const string PolisherBackgroundVfxRoot = "Prefabs/VFX/Polishers/Background/VFX_Polishers_Background_00_";

    [SerializeField] private Gradient gradient = new();
    [SerializeField] private string vfxName = string.Empty;
    [SerializeField] private Material? perfectSwordMaterial;

    /// <summary>How a level was won.</summary>
    public enum WinType
    {
        None = 0,
        Simple = 1,
        Perfect = 2,
    }

    public Gradient Gradient => gradient;

    public string VfxName => vfxName;

    public Material? PerfectSwordMaterial => perfectSwordMaterial;

    /// <summary>
    /// The enum member's name appears twice in the path, so renaming a member changes which asset
    /// is found. Perfect with the name "X" gives
    /// "Prefabs/VFX/Result/Win/Perfect/Vfx_Result_Win_Perfect_X".
    /// </summary>
    public string GetWinResultFireworks(WinType winType) =>
        ResultFireworkRoot + "Win/" + winType + "/Vfx_Result_Win_" + winType + "_" + vfxName;

    public string GetLoseResultFireworks() => ResultFireworkRoot + "Fail/Vfx_Result_Fail_" + vfxName;

    public string GetPolisherBackgroundVfxPath() => PolisherBackgroundVfxRoot + vfxName;
}
