/*
 * Checks the skeleton runtime from JSON text to drawn triangles, using one small puppet whose
 * numbers can be worked out by hand. SkeletonJson.Read turns the text into SkeletonData, a
 * SkeletonAnimationState plays its animations on tracks, and Apply writes the pose into a
 * Skeleton, whose world transforms are then updated separately. Most tests drive these pieces
 * directly with Update. The two that need components start a headless host of their own.
 */
namespace Anvilory.Engine.Tests.Skeletal;

public sealed class SkeletonTests
{
    // A body with an arm; "wave" turns the arm 90 degrees over 1 s and opens the mouth at 0.5 s.
    private const string Json = """
        {
          "skeleton": { "name": "puppet", "width": 200, "height": 200 },
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 10, "y": 0 }
          ],
          "slots": [
            { "name": "body", "bone": "root", "attachment": "body" },
            { "name": "hand", "bone": "arm", "attachment": "hand", "color": "FF000080" },
            { "name": "mouth", "bone": "root", "attachment": "closed" }
          ],
          "skins": {
            "default": {
              "body": { "body": { "type": "circle", "radius": 5, "segments": 8, "color": "FFFFFF", "rimColor": "000000FF" } },
              "hand": { "hand": { "type": "polygon", "x": 10, "vertices": [0, 0, 2, 0, 2, 2, 1, 1, 0, 2] } },
              "mouth": {
                "closed": { "type": "ellipse", "radiusX": 2, "radiusY": 1 },
                "open": { "type": "ellipse", "radiusX": 2, "radiusY": 2 }
              }
            },
            "Big": { "body": { "body": { "type": "circle", "radius": 50 } } }
          },
          "animations": {
            "wave": {
              "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } },
              "slots": { "mouth": { "attachment": [ { "time": 0.5, "name": "open" } ] } }
            },
            "nod": { "duration": 0.5, "bones": { "root": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 4 } ] } } }
          }
        }
        """;

    /// <summary>
    /// Parses the text afresh on each call, so tests share no skeleton data. The name inside the
    /// JSON wins over the one passed in.
    /// </summary>
    private static SkeletonData Data() => SkeletonJson.Read(Json, "fallback");

    [Fact]
    public void ReadsBonesSlotsSkinsAndAnimationsWithDurations()
    {
        SkeletonData data = Data();
        Assert.Equal("puppet", data.Name);
        Assert.Equal(new[] { "root", "arm" }, data.Bones.Select(b => b.Name));
        Assert.Same(data.Bones[0], data.Bones[1].Parent);
        Assert.Equal(new[] { "default", "Big" }, data.Skins.Select(s => s.Name));
        // "wave" gives no duration, so its length comes from its last key, at 1 s. "nod" states
        // 0.5 s itself.
        Assert.Equal(new[] { ("wave", 1f), ("nod", 0.5f) }, data.Animations.Select(a => (a.Name, a.Duration)));
    }

    /// <summary>
    /// Each case breaks one rule: a parent listed after its child, an unknown bone, a colour that
    /// is not hex, an empty bone list and cut-off text. Broken syntax must surface as
    /// InvalidDataException too, like the other cases.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "before its parent")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "missing bone 'x'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "'red' is not")]
    [InlineData("""{ "bones": [] }""", "no bones")]
    [InlineData("""{ "bones": [ """, "not valid JSON")]
    public void BadJsonIsRefusedNamingTheProblem(string json, string expected)
    {
        InvalidDataException e = Assert.Throws<InvalidDataException>(() => SkeletonJson.Read(json, "bad"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void CompleteFiresOnceWithoutLoopingAndEveryLoopWithIt()
    {
        var state = new SkeletonAnimationState(Data());
        int once = 0;
        TrackEntry entry = state.SetAnimation(0, "wave", false);
        entry.Complete += _ => once++;
        // Thirty steps of 0.1 s make 3 s, three times the length of "wave". Without looping, the
        // entry stays current with its animation time held at 1.
        for (int i = 0; i < 30; i++)
        {
            state.Update(0.1f);
        }

        Assert.Equal(1, once);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(1f, entry.AnimationTime);

        int loops = 0;
        state.SetAnimation(0, "nod", true).Complete += _ => loops++;
        state.Update(0.25f);
        Assert.Equal(0, loops);
        // The time goes from 0.25 to 1.25, past the loop ends at 0.5 and 1.0, so a single update
        // must raise Complete twice.
        state.Update(1.0f);
        Assert.Equal(2, loops);
    }

    [Fact]
    public void QueuedAnimationsFollowInOrderWithStartAndEndEvents()
    {
        var state = new SkeletonAnimationState(Data());
        var log = new List<string>();
        // The handlers are attached before the first SetAnimation, so its start event cannot be
        // missed.
        state.Start += e => log.Add("start " + e);
        state.Complete += e => log.Add("complete " + e);
        state.End += e => log.Add("end " + e);

        state.SetAnimation(0, "nod", false);
        TrackEntry wave = state.AddAnimation(0, "wave", true);
        // With no delay given, "wave" waits for the 0.5 s of "nod". This explicit delay counts
        // from the start of "wave" and cuts it off after 0.25 s.
        TrackEntry last = state.AddAnimation(0, "nod", false, delay: 0.25f);
        Assert.Equal(0.5f, wave.Delay);

        state.Update(0.4f);
        Assert.Equal("nod", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);
        Assert.Same(wave, state.GetCurrent(0));
        // At 0.6 s "wave" has been due since 0.5 s, and the 0.1 s left over is carried into it
        // rather than lost.
        Assert.Equal(0.1f, wave.TrackTime, 4);
        state.Update(0.2f);
        Assert.Same(last, state.GetCurrent(0));

        // "wave" has an end but no complete, as it is replaced before its first loop is over. The
        // last "nod" has only started.
        Assert.Equal(new[] { "start nod", "complete nod", "end nod", "start wave", "end wave", "start nod" }, log);
    }

    [Fact]
    public void AddingAfterALoopWaitsForItsCurrentLoopToEnd()
    {
        var state = new SkeletonAnimationState(Data());
        state.SetAnimation(0, "nod", true);
        state.Update(1.2f);
        TrackEntry next = state.AddAnimation(0, "wave", false);
        // At 1.2 s the 0.5 s loop is in its third round, which ends at 1.5 s. The track is
        // therefore still on "nod" at 1.4 s and has moved on by 1.6 s.
        Assert.Equal(1.5f, next.Delay, 4);
        state.Update(0.2f);
        Assert.Equal("nod", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);
        Assert.Same(next, state.GetCurrent(0));
    }

    [Fact]
    public void ACompleteHandlerCanSetTheNextAnimation()
    {
        var state = new SkeletonAnimationState(Data());
        TrackEntry first = state.SetAnimation(0, "nod", false);
        // The handler replaces the track's entry while Update is still working on it, and the new
        // animation must survive the rest of that update.
        first.Complete += _ => state.SetAnimation(0, "wave", true);
        state.Update(0.6f);
        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "missing", false));
    }

    [Fact]
    public void PosesInterpolateAndClearingReturnsToTheSetupPose()
    {
        SkeletonData data = Data();
        var skeleton = new Skeleton(data);
        var state = new SkeletonAnimationState(data);
        state.SetAnimation(0, "wave", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        // Apply sets the local pose only. arm.World is read below and needs this call first.
        skeleton.UpdateWorldTransform();

        Bone arm = skeleton.FindBone("arm")!;
        Assert.Equal(45f, arm.Rotation, 3);
        // The attachment key lies at exactly 0.5 s, so a key counts as reached when the time
        // equals it.
        Assert.Equal("open", skeleton.FindSlot("mouth")!.Attachment!.Name);

        // The hand sits 10 units along the arm, which is turned 45 degrees about (10, 0).
        Vector2 hand = Vector2.Transform(new Vector2(10, 0), arm.World);
        Assert.Equal(10 + (10 * MathF.Sqrt(0.5f)), hand.X, 3);
        Assert.Equal(10 * MathF.Sqrt(0.5f), hand.Y, 3);

        state.ClearTracks();
        // Applying with no tracks left must undo what "wave" changed, both the rotation and the
        // attachment.
        state.Apply(skeleton);
        Assert.Equal(0f, arm.Rotation);
        Assert.Equal("closed", skeleton.FindSlot("mouth")!.Attachment!.Name);
    }

    [Fact]
    public void SkinsOverrideTheDefaultSkinAfterTheSetupPose()
    {
        var skeleton = new Skeleton(Data());
        skeleton.SetSkin("Big");
        // The slots look up their attachments again here, after the skin has been chosen. "Big"
        // supplies the body, while the mouth, which it lacks, comes from the default skin.
        skeleton.SetSlotsToSetupPose();
        Assert.Equal(50f, ((ShapeAttachment)skeleton.FindSlot("body")!.Attachment!).RadiusX);
        Assert.Equal("closed", skeleton.FindSlot("mouth")!.Attachment!.Name);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("Nobody"));
    }

    [Fact]
    public void DrawDataHasColouredTrianglesInDrawOrder()
    {
        using HeadlessHost host = HeadlessHost.Start();
        var graphic = new GameObject("head").AddComponent<SkeletonGraphic>();
        graphic.PixelScale = 2f;
        graphic.SkeletonData = Data();
        SkeletonMesh mesh = graphic.Mesh;

        // Body fan: 8 triangles; concave hand: 3; mouth ellipse: 32.
        Assert.Equal((8 + 3 + 32) * 3, mesh.Indices.Count);
        // The three slots fit in one batch, so their indices follow one another in slot order:
        // body, hand, mouth.
        Assert.Single(mesh.Batches);
        Assert.Equal(new Color32(255, 255, 255, 255), mesh.Vertices[0].Color);
        Assert.Equal(new Color32(0, 0, 0, 255), mesh.Vertices[1].Color);
        // The body fan uses vertices 0 to 8, a centre and eight rim points, so the hand starts at
        // 9. Its first corner is at 10 (arm) + 10 (shape offset) = 20, doubled by PixelScale to
        // 40.
        SkeletonVertex handCorner = mesh.Vertices[9];
        Assert.Equal(new Vector2(40, 0), handCorner.Position);
        Assert.Equal(new Color32(255, 0, 0, 128), handCorner.Color);

        float handArea = 0;
        // Triangles 8 to 10 are the hand. The cross product is twice a triangle's signed area, so
        // a positive value also proves the winding.
        for (int i = 8 * 3; i < 11 * 3; i += 3)
        {
            Vector2 a = mesh.Vertices[mesh.Indices[i]].Position, b = mesh.Vertices[mesh.Indices[i + 1]].Position, c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            Assert.True(cross > 0, "Triangles wind counter-clockwise.");
            handArea += cross / 2;
        }

        // The hand is a 2 x 2 square less a notch of area 1, which leaves 3. Doubling both axes
        // multiplies the area by 4.
        Assert.Equal(3f * 4f, handArea, 3);
    }

    [Fact]
    public void ComponentsAdvanceOnScaledTimeInTheFrame()
    {
        using HeadlessHost host = HeadlessHost.Start();
        var world = new GameObject("chest").AddComponent<SkeletonAnimation>();
        // Set before the data is assigned, and it is playing by the time the track is read below.
        world.StartingAnimation = "nod";
        world.SkeletonData = Data();
        var ui = new GameObject("head").AddComponent<SkeletonGraphic>();
        ui.UseUnscaledTime = true;
        ui.SkeletonData = Data();
        TrackEntry uiEntry = ui.AnimationState!.SetAnimation(0, "wave", false);

        host.Step(0.1f);
        // With time stopped, the second step adds nothing to the world skeleton, while the canvas
        // one, on unscaled time, reaches 0.2 s.
        Time.TimeScale = 0f;
        host.Step(0.1f);
        Assert.Equal(0.1f, world.AnimationState!.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(0.2f, uiEntry.TrackTime, 4);

        ui.Enabled = false;
        host.Step(0.1f);
        Assert.Equal(0.2f, uiEntry.TrackTime, 4);
        Assert.Equal(0.01f, world.WorldScale);
    }
}
