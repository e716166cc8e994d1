/*
 * Assembles the chest as skeleton JSON through one SkeletonWriter: bones first, then slots, then
 * one shape per slot in a single default skin, then four animations, and returns the finished
 * text. Attachments find their slot, and timelines their bone or slot, by name string alone. The
 * writer checks none of these names, so a rename must be repeated at every use.
 */
using static Anvilory.ContentTool.Synthesized.SkeletonWriter;

namespace Anvilory.ContentTool.Synthesized;

/// <summary>The reward chest: a wooden box with gold bands whose lid swings open on a glow.</summary>
internal static class ChestSkeleton
{
    private const string Wood = "A8652EFF";
    private const string WoodDark = "7A4520FF";
    private const string Gold = "FFB400FF";

    public static string Build()
    {
        var w = new SkeletonWriter("chest", 360, 320);
        w.Bone("root", null);
        w.Bone("body", "root");
        // Sits on the top-left corner of the base, whose rectangle spans x -150 to 150 and y -110
        // to 40, so rotating this bone swings the lid about that corner.
        w.Bone("lid", "body", -150, 40);
        w.Bone("glow", "body", 0, 50);

        // The 00 alpha keeps the glow invisible until "open" tints it in; being the first slot, it
        // lies behind the box.
        w.Slot("glow", "glow", "glow", "FFFFFF00");
        w.Slot("base", "body", "base");
        w.Slot("base_band", "body", "base_band");
        w.Slot("base_band_right", "body", "base_band");
        w.Slot("lid", "lid", "lid");
        w.Slot("lid_band", "lid", "lid_band");
        w.Slot("lock", "body", "lock");

        const string d = "default";
        w.Attach(d, "glow", "glow", Circle(170, "FFF3A0FF", "FFC83D00", segments: 48));
        w.Attach(d, "base", "base", Polygon(Shapes.Rect(-150, -110, 150, 40), Wood));
        w.Attach(d, "base_band", "base_band", Polygon(Shapes.Rect(-150, -110, -120, 40), Gold));
        w.Attach(d, "base_band_right", "base_band", Polygon(Shapes.Rect(120, -110, 150, 40), Gold));
        w.Attach(d, "lock", "lock", Circle(24, Gold, "E08A00FF", 0, 30, 24));

        // The lid is drawn around its hinge at the back-left corner.
        w.Attach(d, "lid", "lid", Polygon(Shapes.Arc(150, 80, 0, 180, 150, 0), WoodDark));
        // In lid space the lid spans x 0 to 300, so 135 to 165 is its middle; the hinge at -150
        // puts the band at body x -15 to 15, over the lock.
        w.Attach(d, "lid_band", "lid_band", Polygon(Shapes.Rect(135, 0, 165, 80), Gold));

        w.Animation("idle", 2f)
            .Scale("body", (0, 1, 1), (1, 1.02f, 0.98f), (2, 1, 1));

        w.Animation("shake", 0.6f)
            .Rotate("root", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 5), (0.4f, -4), (0.5f, 2), (0.6f, 0))
            .Translate("lid", (0, 0, 0), (0.15f, 0, 6), (0.3f, 0, 0), (0.45f, 0, 5), (0.6f, 0, 0));

        w.Animation("open", 1f)
            .Rotate("root", (0, 0), (0.08f, 5), (0.16f, -5), (0.24f, 4), (0.32f, 0))
            .Scale("body", (0.32f, 1, 1), (0.4f, 1.1f, 0.9f), (0.55f, 0.95f, 1.05f), (0.7f, 1, 1))
            .Rotate("lid", (0.35f, 0), (0.6f, 40), (0.7f, 34))
            .Translate("lid", (0.35f, 0, 0), (0.6f, -10, 30))
            .Tint("glow", (0.4f, "FFFFFF00"), (0.7f, "FFFFFFFF"));

        // Starts from the pose "open" ends on (lid at 34 degrees, moved by -10, 30, glow opaque),
        // so going from one to the other makes no jump.
        w.Animation("idle_open", 2f)
            .Rotate("lid", (0, 34), (1, 36), (2, 34))
            .Translate("lid", (0, -10, 30))
            .Scale("glow", (0, 1, 1), (1, 1.08f, 1.08f), (2, 1, 1))
            .Tint("glow", (0, "FFFFFFFF"), (1, "FFFFFFC0"), (2, "FFFFFFFF"));

        return w.ToJson();
    }
}
