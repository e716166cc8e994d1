/*
 * Maps each blade design to an outline function. Get seeds a random generator from the design's
 * enum value, picks the family and has Sword, Axe or Pole build a base record whose proportions
 * are jittered by that generator. The family method then overrides selected properties for the
 * given design, and the record's Profile method is returned as a delegate. Jitter is drawn only
 * while the base record is built, so calling the returned outline repeatedly draws no more random
 * numbers. Overrides replace jittered values outright instead of adding to them.
 */
using Anvilory.Game.Core.Blade;


namespace Anvilory.ContentTool;

/// <summary>The eighty blade designs: a hand-picked character per design, with small seeded variations.</summary>
internal static class Designs
{
    /// <summary>
    /// The delegate stays bound to the design record built here, which it keeps alive. Each call
    /// builds a new record from a new generator, so designs share no state and can be requested in
    /// any order.
    /// </summary>
    public static Profile Get(ShapeType shape)
    {
        // The seed depends on the numeric enum value alone. Renumbering ShapeType, for example by
        // inserting a member in the middle, gives the shifted designs other variations even if
        // their entries below stay the same.
        var rng = new Rng((ulong)shape * 7919UL);
        // Each call consumes one draw from rng, so results depend on the order of the calls as
        // well as on the amounts.
        double J(double amount) => rng.Range(-amount, amount);
        // Profile is a method on each of the three records and converts to the delegate type that
        // Get returns. A family outside the three throws rather than falling back to some default
        // outline.
        return shape.GetSwordType() switch
        {
            SwordType.Sword => Sword(shape, J).Profile,
            SwordType.Axe => Axe(shape, J).Profile,
            SwordType.Pole => Pole(shape, J).Profile,
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
    }

    /// <summary>
    /// Builds a sword in two steps: jittered common proportions, then the character of the given
    /// design. The generator arrives as the function j, so this method needs no knowledge of the
    /// seed.
    /// </summary>
    private static SwordDesign Sword(ShapeType shape, Func<double, double> j)
    {
        // Initializers run from top to bottom, so the first draw goes to GuardHeight and the last
        // to TipPower. Inserting or reordering a j call changes the values after it for every
        // sword; appending one at the end leaves the earlier ones alone. The ranges are centred on
        // the constants: TipStart, for instance, falls between 0.78 and 0.86, and BaseHalfWidth
        // between 0.16 and 0.22.
        var d = new SwordDesign
        {
            GuardHeight = 0.045 + j(0.01),
            GuardHalfWidth = 0.4 + j(0.05),
            BaseHalfWidth = 0.19 + j(0.03),
            MidHalfWidth = 0.17 + j(0.03),
            TipStart = 0.82 + j(0.04),
            TipPower = 1.0 + j(0.3),
        };
        // How much variation survives depends on what an entry overrides. ThornSword sets only its
        // teeth, so all six jittered proportions remain; MartyrSword sets all six itself and so
        // comes out the same whatever the seed. Properties named neither here nor in the base
        // record keep the defaults of SwordDesign. A shape without an entry gets the plain
        // jittered sword.
        return shape switch
        {
            ShapeType.BruteSword => d with { BaseHalfWidth = 0.3, MidHalfWidth = 0.3, TipStart = 0.9, FlatTip = 0.35 },
            ShapeType.ButcherSword => d with { BaseHalfWidth = 0.24, MidHalfWidth = 0.34, TipStart = 0.93, FlatTip = 0.75, NotchDepth = 0.06, NotchAt = 0.2 },
            ShapeType.ThornSword => d with { TeethAmplitude = 0.07, TeethCount = 7, TeethBothEdges = true },
            ShapeType.GildedSword => d with { GuardHalfWidth = 0.48, GuardHeight = 0.07, BulgeSize = 0.22, BulgeAt = 0.05 },
            ShapeType.FlambergeSword => d with { WaveAmplitude = 0.045, WaveCount = 6, MidHalfWidth = 0.14 },
            ShapeType.RimeSword => d with { TeethAmplitude = 0.05, TeethCount = 4, TeethBothEdges = true, TipPower = 0.6 },
            ShapeType.GibdinnSword => d with { Curve = 0.14, BaseHalfWidth = 0.15, MidHalfWidth = 0.2, TipClip = 0.7 },
            ShapeType.KhopeshSword => d with { Curve = -0.22, BaseHalfWidth = 0.1, MidHalfWidth = 0.24, TipStart = 0.6, TipPower = 0.7, SpikeSize = 0.08, SpikeAt = 0.9 },
            ShapeType.MacheteSword => d with { BaseHalfWidth = 0.16, MidHalfWidth = 0.27, TipStart = 0.85, TipClip = 0.85, Curve = 0.05, GuardHalfWidth = 0.25 },
            ShapeType.MartyrSword => d with { GuardHalfWidth = 0.49, GuardHeight = 0.09, BaseHalfWidth = 0.12, MidHalfWidth = 0.1, TipStart = 0.7, TipPower = 0.8 },
            ShapeType.PatriarchSword => d with { GuardHalfWidth = 0.47, BaseHalfWidth = 0.15, MidHalfWidth = 0.12, TipStart = 0.6, TipPower = 1.2, BulgeSize = 0.16, BulgeAt = 0.08 },
            ShapeType.ReaperSword => d with { Curve = 0.18, SpikeSize = 0.12, SpikeAt = 0.55, TipClip = 0.6 },
            ShapeType.SarassSword => d with { TipClip = 1.0, TipStart = 0.7, BaseHalfWidth = 0.14, MidHalfWidth = 0.22 },
            ShapeType.SkinningSword => d with { TeethAmplitude = 0.04, TeethCount = 14, Curve = -0.06, TipClip = 0.5 },
            ShapeType.NeonSword => d with { TipPower = 0.4, TipStart = 0.75, NotchDepth = 0.08, NotchAt = 0.45, GuardHalfWidth = 0.3 },
            ShapeType.WandererSword => d,
            ShapeType.DuskSword => d with { BaseHalfWidth = 0.12, MidHalfWidth = 0.2, TipStart = 0.78, TipPower = 1.5 },
            ShapeType.CyberSword => d with { NotchDepth = 0.1, NotchAt = 0.6, TipPower = 0.5, BaseHalfWidth = 0.22, MidHalfWidth = 0.22 },
            ShapeType.FoxSword => d with { Curve = 0.1, TipStart = 0.7, TipPower = 2.0, MidHalfWidth = 0.22 },
            ShapeType.HardSword => d with { BaseHalfWidth = 0.27, MidHalfWidth = 0.25, TipStart = 0.86, TipPower = 0.5 },
            ShapeType.RedMoonSword => d with { Curve = -0.12, NotchDepth = 0.14, NotchAt = 0.7, MidHalfWidth = 0.26 },
            ShapeType.SharpSword => d with { BaseHalfWidth = 0.08, MidHalfWidth = 0.05, TipStart = 0.3, TipPower = 1.0, GuardHalfWidth = 0.35 },
            ShapeType.SunSword => d with { WaveAmplitude = 0.05, WaveCount = 3, BaseHalfWidth = 0.22, GuardHalfWidth = 0.46 },
            ShapeType.OptimalSword => d with { BaseHalfWidth = 0.2, MidHalfWidth = 0.16, TipStart = 0.78 },
            ShapeType.FrozenSword => d with { TeethAmplitude = 0.08, TeethCount = 3, TipPower = 0.55, MidHalfWidth = 0.15 },
            ShapeType.CarrotSword => d with { BaseHalfWidth = 0.3, MidHalfWidth = 0.08, TipStart = 0.95, GuardHalfWidth = 0.34 },
            ShapeType.ChargerSword => d with { WaveAmplitude = 0.06, WaveCount = 2.5, Curve = 0.04, TipPower = 0.6 },
            ShapeType.MedallionSword => d with { BulgeSize = 0.32, BulgeAt = 0.45, MidHalfWidth = 0.14 },
            ShapeType.CrescentSword => d with { Curve = 0.24, BaseHalfWidth = 0.12, MidHalfWidth = 0.18, TipStart = 0.7 },
            ShapeType.TridentSword => d with { ProngSize = 0.34, MidHalfWidth = 0.13, TipStart = 0.88 },
            ShapeType.MonsterSword => d with { TeethAmplitude = 0.1, TeethCount = 6, BaseHalfWidth = 0.24, MidHalfWidth = 0.26 },
            ShapeType.BrutalSword => d with { BaseHalfWidth = 0.36, MidHalfWidth = 0.34, TipStart = 0.92, FlatTip = 0.5, GuardHalfWidth = 0.46 },
            ShapeType.MysticalSword => d with { WaveAmplitude = 0.03, WaveCount = 9, BulgeSize = 0.2, BulgeAt = 0.1 },
            ShapeType.CurvedSword => d with { Curve = 0.2, TipClip = 0.4 },
            ShapeType.ElvenSword => d with { BaseHalfWidth = 0.1, MidHalfWidth = 0.28, TipStart = 0.55, TipPower = 1.6 },
            ShapeType.FairiesSword => d with { BaseHalfWidth = 0.12, MidHalfWidth = 0.24, TipStart = 0.62, TipPower = 1.3, BulgeSize = 0.3, BulgeAt = 0.06 },
            ShapeType.CarvedSword => d with { NotchDepth = 0.12, NotchAt = 0.3, SpikeSize = 0.1, SpikeAt = 0.5 },
            ShapeType.FairyTaleSword => d with { GuardHalfWidth = 0.49, SpikeSize = 0.08, SpikeAt = 0.15, WaveAmplitude = 0.02, WaveCount = 4 },
            ShapeType.BackSword => d with { TipClip = 0.9, TipStart = 0.88, BaseHalfWidth = 0.2, MidHalfWidth = 0.22 },
            ShapeType.CoralSword => d with { SpikeSize = 0.16, SpikeAt = 0.35, ProngSize = 0.26, TeethAmplitude = 0.05, TeethCount = 5 },
            _ => d,
        };
    }

    /// <summary>
    /// Works like Sword with the axe's own proportions. The resulting numbers are fractions of the
    /// unit square used by AxeDesign.Profile, so the limits that apply there must hold for every
    /// combination of jitter and override.
    /// </summary>
    private static AxeDesign Axe(ShapeType shape, Func<double, double> j)
    {
        // The ranges keep the head the right way up: HeadBottom falls between 0.56 and 0.64 and
        // HeadTop between 0.87 and 0.93. BackRoundness has no jitter, so a double-bitted axe that
        // leaves both roundness values unset has slightly different front and back curves.
        var d = new AxeDesign
        {
            ShaftX = 0.3 + j(0.03),
            ShaftHalfWidth = 0.05 + j(0.008),
            HeadBottom = 0.6 + j(0.04),
            HeadTop = 0.9 + j(0.03),
            Reach = 0.56 + j(0.05),
            Roundness = 0.6 + j(0.15),
        };
        // Double-bitted axes move the shaft to 0.5 to make room for a back blade. DiskAxe sets
        // Reach to 0 so that only the disk forms the blade, reaching about 0.3 + 0.6 = 0.9. Long
        // reaches can touch the clamp: CleaverAxe near its largest draws comes to 0.33 + 0.058 +
        // 0.6 = 0.988, which Profile trims to 0.985. When adding a TopSpike, check the height too:
        // PiqueAxe can reach 0.93 + 0.07 = 1.0.
        return shape switch
        {
            ShapeType.BalancedAxe => d with { ShaftX = 0.5, Reach = 0.4, BackReach = 0.4 },
            ShapeType.CleaverAxe => d with { Roundness = 0.15, HeadBottom = 0.5, Reach = 0.6 },
            ShapeType.GiantAxe => d with { HeadBottom = 0.45, HeadTop = 0.95, Reach = 0.62, Beard = 0.6 },
            ShapeType.HornAxe => d with { Roundness = 1.4, Beard = 0.4, Waist = 0.35, BackSpike = 0.16 },
            ShapeType.LochaberAxe => d with { HeadBottom = 0.42, HeadTop = 0.9, Reach = 0.5, TopSpike = 0.08, Roundness = 0.9 },
            ShapeType.NordAxe => d with { Beard = 0.9, Roundness = 0.8, HeadBottom = 0.55 },
            ShapeType.RebelAxe => d with { Ridges = 0.16, RidgeCount = 3, BackSpike = 0.12 },
            ShapeType.WarAxe => d with { ShaftX = 0.5, Reach = 0.42, BackReach = 0.42, Roundness = 1.2, Waist = 0.3 },
            ShapeType.ClassicAxe => d,
            ShapeType.CasualAxe => d with { Reach = 0.45, HeadBottom = 0.68, Roundness = 0.35 },
            ShapeType.ScandiAxe => d with { Beard = 1.2, Roundness = 0.7, HeadBottom = 0.5, Reach = 0.6 },
            ShapeType.PiqueAxe => d with { BackSpike = 0.24, TopSpike = 0.07 },
            ShapeType.WhistleAxe => d with { Waist = 0.5, Roundness = 1.0 },
            ShapeType.LaurelAxe => d with { Ridges = 0.12, RidgeCount = 5, Roundness = 1.1 },
            ShapeType.TripleAxe => d with { Ridges = 0.3, RidgeCount = 3, Reach = 0.62 },
            ShapeType.ImperialAxe => d with { ShaftX = 0.5, Reach = 0.44, BackReach = 0.3, BackRoundness = 1.2, TopSpike = 0.06 },
            ShapeType.DiskAxe => d with { Reach = 0.0, Disk = 0.6, HeadBottom = 0.55, HeadTop = 0.95 },
            ShapeType.BarbarianAxe => d with { ShaftX = 0.5, Reach = 0.44, BackReach = 0.44, Beard = 0.8, Roundness = 0.9 },
            ShapeType.ScytheAxe => d with { Roundness = 1.6, Beard = 1.0, Waist = 0.25, HeadTop = 0.97 },
            ShapeType.TribalAxe => d with { Ridges = 0.2, RidgeCount = 2, BackSpike = 0.2, Roundness = 0.5 },
            _ => d,
        };
    }

    /// <summary>
    /// Follows the same two steps, with the kind of blade chosen per design through PoleBlade.
    /// </summary>
    private static PoleDesign Pole(ShapeType shape, Func<double, double> j)
    {
        // Five draws in this order. BladeBottom falls between 0.64 and 0.72 and BladeWidth between
        // 0.25 and 0.35. Blade is not set here, so a shape that reaches the fallback entry keeps
        // the default of PoleDesign.
        var d = new PoleDesign
        {
            ShaftHalfWidth = 0.065 + j(0.01),
            BladeBottom = 0.68 + j(0.04),
            BladeWidth = 0.3 + j(0.05),
            PeakAt = 0.3 + j(0.08),
            CollarWidth = 0.11 + j(0.02),
        };
        // Each named pole picks its Blade. None of them overrides ShaftHalfWidth or CollarWidth,
        // so these two vary by seed for all poles. ClassicPole changes nothing but the blade kind
        // and so keeps all five jittered values, while NaginataPole fixes three of them and leaves
        // just the shaft and collar to chance.
        return shape switch
        {
            ShapeType.BardichePole => d with { Blade = PoleBlade.Bardiche, BladeBottom = 0.55, BladeWidth = 0.4 },
            ShapeType.GlaivePole => d with { Blade = PoleBlade.Glaive, BladeWidth = 0.3, Lean = -0.08 },
            ShapeType.JusticeMoonPole => d with { Blade = PoleBlade.Crescent, BladeWidth = 0.44 },
            ShapeType.NaginataPole => d with { Blade = PoleBlade.Glaive, BladeWidth = 0.2, BladeBottom = 0.62, Lean = 0.1, PeakAt = 0.5 },
            ShapeType.PartisanPole => d with { Blade = PoleBlade.Leaf, Wings = 0.3, BladeWidth = 0.18 },
            ShapeType.PikePole => d with { Blade = PoleBlade.Leaf, BladeWidth = 0.12, BladeBottom = 0.8, PeakAt = 0.15 },
            ShapeType.PoleaxePole => d with { Blade = PoleBlade.Bardiche, BladeWidth = 0.34, Hook = 0.22, BladeBottom = 0.7 },
            ShapeType.ScythePole => d with { Blade = PoleBlade.Scythe, BladeWidth = 0.42, BladeBottom = 0.75 },
            ShapeType.CirclePole => d with { Blade = PoleBlade.Ring, BladeWidth = 0.4, BladeBottom = 0.74 },
            ShapeType.SoberPole => d with { Blade = PoleBlade.Leaf, BladeWidth = 0.22, PeakAt = 0.5 },
            ShapeType.SaxPole => d with { Blade = PoleBlade.Glaive, BladeWidth = 0.26, PeakAt = 0.75, Lean = -0.04 },
            ShapeType.FaculaPole => d with { Blade = PoleBlade.Ring, BladeWidth = 0.3, Wings = 0.22 },
            ShapeType.GrandPole => d with { Blade = PoleBlade.Leaf, BladeWidth = 0.4, BladeBottom = 0.62, Wings = 0.18 },
            ShapeType.BeadPole => d with { Blade = PoleBlade.Beads, BladeWidth = 0.3, BladeBottom = 0.6 },
            ShapeType.PerfectPole => d with { Blade = PoleBlade.Leaf, BladeWidth = 0.28, PeakAt = 0.4, Hook = 0.14 },
            ShapeType.ClassicPole => d with { Blade = PoleBlade.Leaf },
            ShapeType.DarkPole => d with { Blade = PoleBlade.Prongs, BladeWidth = 0.36, Hook = 0.18 },
            ShapeType.DragonPole => d with { Blade = PoleBlade.Glaive, BladeWidth = 0.36, Hook = 0.2, Lean = -0.1, BladeBottom = 0.6 },
            ShapeType.FantasyPole => d with { Blade = PoleBlade.Crescent, BladeWidth = 0.34, Wings = 0.26 },
            ShapeType.HazePole => d with { Blade = PoleBlade.Prongs, BladeWidth = 0.28, Wings = 0.3, BladeBottom = 0.72 },
            _ => d,
        };
    }
}
