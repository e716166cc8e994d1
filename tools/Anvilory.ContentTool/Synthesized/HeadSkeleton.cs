/*
 * Builds one head rig that is dressed by several skins and moved by one shared set of emotion
 * animations. Build lays out bones and slots, puts eyes, brows, mouths, cheeks and the tear in the
 * "default" skin, then lets each Character add its face and headgear under its own skin name.
 * Animations comes last and refers only to bone, slot and attachment names, never to a skin, so a
 * new character needs no new animation. A name used in a timeline must match one declared in Build
 * exactly, because nothing checks it.
 */
using static Anvilory.ContentTool.Synthesized.SkeletonWriter;

namespace Anvilory.ContentTool.Synthesized;

/// <summary>The customers' heads: one round face rig, six character skins and six emotions.</summary>
internal static class HeadSkeleton
{
    private const string Navy = "1D2A4AFF";
    private const string MouthDark = "7A2035FF";

    /// <summary>
    /// Dress receives the writer and the skin name and attaches whatever sets the character apart;
    /// the face circle is left to Build, which colours it from SkinTone and SkinRim.
    /// </summary>
    private sealed record Character(string Skin, string SkinTone, string SkinRim, Action<SkeletonWriter, string> Dress);

    public static string Build()
    {
        var w = new SkeletonWriter("customer_head", 420, 440);
        w.Bone("root", null);
        w.Bone("head", "root");
        w.Bone("eyeL", "head", -55, 20);
        w.Bone("eyeR", "head", 55, 20);
        w.Bone("browL", "head", -55, 82);
        w.Bone("browR", "head", 55, 82);
        w.Bone("mouth", "head", 0, -62);
        w.Bone("tear", "head", -62, -12);

        // Slot order is draw order, back to front: hair_back is covered by the face, the beard
        // covers the face, and eyes and mouth come after the beard so that it can't hide them.
        w.Slot("hair_back", "head", "hair_back");
        w.Slot("face", "head", "face");
        // Cheeks start with alpha 00 and appear only when joy or smile tints them.
        w.Slot("cheekL", "head", "cheek", "FFFFFF00");
        w.Slot("cheekR", "head", "cheek", "FFFFFF00");
        w.Slot("beard", "head", "beard");
        foreach (string side in new[] { "L", "R" })
        {
            // The three eye parts share the bone of their side, so scaling eyeL or eyeR for a
            // blink squashes white, pupil and shine together.
            w.Slot("eye_white" + side, "eye" + side, "eye_white");
            w.Slot("pupil" + side, "eye" + side, "pupil");
            w.Slot("shine" + side, "eye" + side, "shine");
        }

        w.Slot("mouth", "mouth", "mouth_soft");
        // A null attachment leaves the slot empty at rest; the fail animation fills it.
        w.Slot("tear", "tear", null);
        w.Slot("hair_front", "head", "hair_front");

        // Brows draw over hats and fringes: they carry most of an expression.
        w.Slot("browL", "browL", "brow");
        w.Slot("browR", "browR", "brow");

        // Parts every character shares.
        const string d = "default";
        w.Attach(d, "cheekL", "cheek", Ellipse(24, 14, "FF8FA0FF", x: -92, y: -34));
        w.Attach(d, "cheekR", "cheek", Ellipse(24, 14, "FF8FA0FF", x: 92, y: -34));
        foreach (string side in new[] { "L", "R" })
        {
            w.Attach(d, "eye_white" + side, "eye_white", Ellipse(30, 38, "FFFFFFFF", "E4EAF4FF"));
            // A second choice for the eye_white slot: an arch that bows upwards, its middle
            // spanning y 8 to 20 after the -6 offset. It stays unused until an animation shows it
            // by name.
            w.Attach(d, "eye_white" + side, "eye_happy", Polygon(Shapes.Crescent(28, 26, 14), Navy, y: -6));
            // The offset is the same for both eyes rather than mirrored, so the two pupils look
            // the same way.
            w.Attach(d, "pupil" + side, "pupil", Circle(17, Navy, "0E1730FF", 4, -4));
            w.Attach(d, "shine" + side, "shine", Circle(6, "FFFFFFFF", x: 10, y: 6, segments: 16));
        }

        w.Attach(d, "browL", "brow", Polygon(Shapes.RoundedBar(58, 13), "3A2A20FF"));
        w.Attach(d, "browR", "brow", Polygon(Shapes.RoundedBar(58, 13), "3A2A20FF"));
        // The mouth attachments below share one slot, so showing one replaces another. Negative
        // crescent heights sag in the middle and read as a smile; mouth_frown uses positive ones
        // and arches.
        w.Attach(d, "mouth", "mouth_soft", Polygon(Shapes.Crescent(26, -6, -16), MouthDark));
        w.Attach(d, "mouth", "mouth_smile", Polygon(Shapes.Crescent(42, -8, -34), MouthDark));
        w.Attach(d, "mouth", "mouth_grin", Polygon(Shapes.Arc(46, 44, 180, 360), MouthDark));
        w.Attach(d, "mouth", "mouth_frown", Polygon(Shapes.Crescent(34, 24, 10), MouthDark, y: -12));
        w.Attach(d, "mouth", "mouth_wavy", Polygon(Shapes.Wave(34, 6, 9), MouthDark));
        w.Attach(d, "mouth", "mouth_open", Ellipse(18, 25, MouthDark, "4A1020FF"));
        w.Attach(d, "tear", "tear", Ellipse(9, 13, "4DB6FFFF", "BFE6FFFF"));

        foreach (Character c in Characters())
        {
            // The radius of 150 is the measure for all headgear: a point farther than that from
            // the head's origin shows outside the face.
            w.Attach(c.Skin, "face", "face", Circle(150, c.SkinTone, c.SkinRim, segments: 64));
            c.Dress(w, c.Skin);
        }

        Animations(w);
        return w.ToJson();
    }

    /// <summary>
    /// Yields the characters one at a time; their Dress lambdas run only when Build calls them,
    /// which must happen before ToJson.
    /// </summary>
    private static IEnumerable<Character> Characters()
    {
        yield return new Character("Character_Warrior", "F2C29BFF", "D99A70FF", (w, s) =>
        {
            // Steel helmet with a nose guard, and a full brown beard.
            w.Attach(s, "hair_front", "hair_front", Polygon(Shapes.Arc(162, 120, 8, 172, 0, 40), "9AA7B8FF"));
            w.Attach(s, "hair_back", "hair_back", Polygon(Shapes.Rect(-10, 40, 10, 170), "C9D3E0FF"));
            // With the -30 offset the middle of the beard runs from y -70 to -205, so it hangs 55
            // below the chin at -150.
            w.Attach(s, "beard", "beard", Polygon(Shapes.Crescent(135, -40, -175), "7A4A2AFF", y: -30));
        });
        yield return new Character("Character_Neko", "FFE6D5FF", "F2BFA8FF", (w, s) =>
        {
            // Pink bob with cat ears.
            var ears = new List<(float, float)> { (-150, 60), (-135, 200), (-60, 130), (60, 130), (135, 200), (150, 60), (0, 120) };
            w.Attach(s, "hair_back", "hair_back", Polygon(ears, "FF8FB8FF"));
            w.Attach(s, "hair_front", "hair_front", Polygon(Shapes.Arc(158, 110, 10, 170, 0, 45), "FF8FB8FF"));
        });
        yield return new Character("Character_Archer", "E8B48AFF", "C98F66FF", (w, s) =>
        {
            // Green hood framing the face, a red fringe under it.
            w.Attach(s, "hair_back", "hair_back", Circle(185, "3FA34DFF", "2B7A37FF", y: 10, segments: 64));
            w.Attach(s, "hair_front", "hair_front", Polygon(Shapes.Arc(160, 115, 15, 165, 0, 48), "2F8A3EFF"));
        });
        yield return new Character("Character_Maiden", "FFD9C2FF", "F0B49AFF", (w, s) =>
        {
            // Long golden hair and a flower.
            w.Attach(s, "hair_back", "hair_back", Ellipse(178, 200, "FFC83DFF", "E0A020FF", y: -30));
            w.Attach(s, "hair_front", "hair_front", Polygon(Shapes.Arc(155, 100, 5, 175, 0, 55), "FFC83DFF"));
            // The flower borrows the beard slot, which this character has no other use for; the
            // final 5 is the segment count, giving a five-sided outline.
            w.Attach(s, "beard", "beard", Circle(24, "FF5A8AFF", "FFB0C8FF", 110, 110, 5));
        });
        yield return new Character("Character_Sorcerer", "F0C8A8FF", "D6A482FF", (w, s) =>
        {
            // Tall violet hat and a long white beard.
            var hat = new List<(float, float)> { (-175, 95), (175, 95), (40, 175), (-30, 330), (-55, 160) };
            w.Attach(s, "hair_front", "hair_front", Polygon(hat, "7B4FD6FF"));
            w.Attach(s, "hair_back", "hair_back", Polygon(Shapes.Rect(-175, 80, 175, 108), "5A35B0FF"));
            // The lowest point lands at y -240 once the -10 offset is added, 90 below the chin.
            w.Attach(s, "beard", "beard", Polygon(new List<(float, float)> { (-120, -20), (120, -20), (60, -150), (0, -230), (-60, -150) }, "F2F2F2FF", y: -10));
        });
        yield return new Character("Character_Thunderer", "D9A07AFF", "B87A55FF", (w, s) =>
        {
            // Spiky red hair with a sky-blue headband and stubble beard.
            w.Attach(s, "hair_front", "hair_front", Polygon(Shapes.Spikes(205, 130, 7, 15, 165), "FF5A3CFF"));
            // In the hair_back slot the band is hidden where the face covers it. At y 92 the face
            // is about 118 wide to each side, so the ends out to 152 show.
            w.Attach(s, "hair_back", "hair_back", Polygon(Shapes.Rect(-152, 92, 152, 118), "4DB6FFFF"));
            w.Attach(s, "beard", "beard", Polygon(Shapes.Crescent(120, -30, -110), "C0502EFF", y: -40));
        });
    }

    /// <summary>
    /// Translate keys are offsets from a bone's resting place and scale keys are factors, so (0, 0)
    /// and (1, 1) mean rest. Left and right parts need their own timelines, mirrored in x and angle
    /// where the pose is symmetric.
    /// </summary>
    private static void Animations(SkeletonWriter w)
    {
        // The blink takes 0.15 s, from 1.55 to 1.7. The key at 1.55 repeats the open value;
        // without it the eyes would close slowly from time 0.
        w.Animation("emotional_head_idle", 2f)
            .Translate("head", (0, 0, 0), (1, 0, 4), (2, 0, 0))
            .Scale("eyeL", (0, 1, 1), (1.55f, 1, 1), (1.62f, 1, 0.1f), (1.7f, 1, 1))
            .Scale("eyeR", (0, 1, 1), (1.55f, 1, 1), (1.62f, 1, 0.1f), (1.7f, 1, 1));

        // The arched eye replaces only the white, so pupils and shines, which are separate slots
        // drawn on top, must be hidden with null keys as well.
        w.Animation("emotional_head_joy", 1.2f)
            .Translate("head", (0, 0, 0), (0.15f, 0, 22), (0.3f, 0, 0), (0.45f, 0, 14), (0.6f, 0, 0))
            .Scale("head", (0, 1, 1), (0.3f, 1.06f, 0.94f), (0.38f, 1, 1))
            .Translate("browL", (0, 0, 0), (0.15f, 0, 12))
            .Translate("browR", (0, 0, 0), (0.15f, 0, 12))
            .Show("eye_whiteL", (0, "eye_happy")).Show("eye_whiteR", (0, "eye_happy"))
            .Show("pupilL", (0, null)).Show("pupilR", (0, null)).Show("shineL", (0, null)).Show("shineR", (0, null))
            .Show("mouth", (0, "mouth_grin"))
            .Tint("cheekL", (0, "FFFFFF00"), (0.2f, "FFFFFFC0")).Tint("cheekR", (0, "FFFFFF00"), (0.2f, "FFFFFFC0"));

        w.Animation("emotional_head_smile", 1f)
            .Rotate("head", (0, 0), (0.3f, 6), (0.7f, -3), (1, 0))
            .Translate("browL", (0, 0, 0), (0.2f, 0, 6))
            .Translate("browR", (0, 0, 0), (0.2f, 0, 6))
            .Show("mouth", (0, "mouth_smile"))
            .Tint("cheekL", (0, "FFFFFF00"), (0.25f, "FFFFFF90")).Tint("cheekR", (0, "FFFFFF00"), (0.25f, "FFFFFF90"));

        // Each brow moves 4 towards the nose and 14 down, with opposite angles to mirror the tilt.
        // The face tint multiplies towards red and has the same value at 0.3 and 1.2, dipping
        // paler between them.
        w.Animation("emotional_head_anger", 1.2f)
            .Translate("head", (0, 0, 0), (0.1f, -7, 0), (0.2f, 7, 0), (0.3f, -6, 0), (0.4f, 6, 0), (0.5f, 0, 0))
            .Rotate("browL", (0, 0), (0.1f, -24)).Rotate("browR", (0, 0), (0.1f, 24))
            .Translate("browL", (0, 0, 0), (0.1f, 4, -14)).Translate("browR", (0, 0, 0), (0.1f, -4, -14))
            .Scale("eyeL", (0, 1, 1), (0.1f, 1, 0.75f)).Scale("eyeR", (0, 1, 1), (0.1f, 1, 0.75f))
            .Show("mouth", (0, "mouth_frown"))
            .Tint("face", (0, "FFFFFFFF"), (0.3f, "FFA8A8FF"), (0.8f, "FFC8C8FF"), (1.2f, "FFA8A8FF"));

        // Brow angles have the opposite signs to anger, which turns the scowl into a worried look.
        w.Animation("emotional_head_chagrin", 1.2f)
            .Translate("head", (0, 0, 0), (0.4f, 0, -8))
            .Rotate("head", (0, 0), (0.4f, -5), (0.8f, -3))
            .Rotate("browL", (0, 0), (0.2f, 18)).Rotate("browR", (0, 0), (0.2f, -18))
            .Translate("browL", (0, 0, 0), (0.2f, 0, 4)).Translate("browR", (0, 0, 0), (0.2f, 0, 4))
            .Translate("eyeL", (0, 0, 0), (0.3f, 0, -5)).Translate("eyeR", (0, 0, 0), (0.3f, 0, -5))
            .Show("mouth", (0, "mouth_wavy"));

        // The tear appears at 0.25, just as its fall begins, drops 60 by 1.3 and has faded out by
        // 1.35, shortly before the end at 1.4.
        w.Animation("emotional_head_fail", 1.4f)
            .Rotate("head", (0, 0), (0.15f, 8), (0.3f, -8), (0.45f, 6), (0.6f, -4), (0.75f, 0))
            .Scale("eyeL", (0, 1, 1), (0.1f, 1.15f, 1.2f)).Scale("eyeR", (0, 1, 1), (0.1f, 1.15f, 1.2f))
            .Translate("browL", (0, 0, 0), (0.1f, 0, 16)).Translate("browR", (0, 0, 0), (0.1f, 0, 16))
            .Scale("mouth", (0, 1, 1), (0.2f, 1, 1.2f), (0.5f, 1, 0.9f), (0.8f, 1, 1.1f), (1.4f, 1, 1))
            .Show("mouth", (0, "mouth_open"))
            .Show("tear", (0, null), (0.25f, "tear"))
            .Translate("tear", (0.25f, 0, 0), (1.3f, 0, -60))
            .Tint("tear", (0.25f, "FFFFFFFF"), (1.1f, "FFFFFFFF"), (1.35f, "FFFFFF00"));
    }
}
