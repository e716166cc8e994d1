/*
 * Supplies the building blocks for sliceable objects, the row they stand in and the scratch mark.
 * An object starts with NewObject, gets its pieces from Part and is closed by Finish, which hangs
 * the health bar above it. Finish relies on the SliceableObject that NewObject adds, so that order
 * has to hold. Child creates each visible mesh, and colliders are added by the callers that need
 * them.
 */
using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Widgets;
using SoundType = Anvilory.Game.Core.Cut.SliceableSound.SoundType;

namespace Anvilory.Game.Content.Cut;

public static partial class SliceableTemplates
{
    private static readonly Color BarTrack = new(0.11f, 0.16f, 0.29f, 0.85f);
    private static readonly Color BarFill = new(0.29f, 0.82f, 0.49f);
    private static readonly Color FloorColor = new(0.96f, 0.82f, 0.62f);

    /// <summary>
    /// The component goes on the root, above all the parts, and Finish looks it up there.
    /// </summary>
    private static GameObject NewObject(SliceableType type)
    {
        var root = new GameObject("Sliceable_" + type);
        root.AddComponent<SliceableObject>();
        return root;
    }

    /// <summary>
    /// Makes one cuttable piece: mesh, collider, body, slicer, sound and the sliceable behaviour
    /// that fits its kind.
    /// </summary>
    private static GameObject Part(GameObject root, string name, Kind kind, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, SoundType sound)
    {
        GameObject part = Child(root.Transform, name, shape, position, scale, color);
        // A box is used for every shape, so a round part collides by its bounding box.
        part.AddComponent<BoxCollider>();
        Rigidbody body = part.AddComponent<Rigidbody>();
        // Kinematic bodies ignore gravity and hits, so the part stays in its place until other
        // code releases it.
        body.IsKinematic = true;
        body.Mass = 1f;
        // The cut face takes the part's own colour moved 45 percent towards white, so the inside
        // looks paler than the surface.
        part.AddComponent<EasyDecalSkipSlicer>().CapMaterial = Lit("Cut face", Color.Lerp(color, Color.White, 0.45f));
        part.AddComponent<SliceableSound>();
        // Any kind not listed becomes a log. Each class used here must derive from
        // ThrownSliceable, because the cast below depends on it.
        Sliceable sliceable = kind switch
        {
            Kind.Branch => part.AddComponent<BranchSliceable>(),
            Kind.Barrel => part.AddComponent<BarrelCircleSliceable>(),
            Kind.Pillow => part.AddComponent<PillowSliceable>(),
            _ => part.AddComponent<LogSliceable>(),
        };
        sliceable.SoundType = sound;
        sliceable.ScratchColor = new Color(1f, 0f, 0f, 1f);
        // Loaded while the template is being built, so CutEffectTemplates.Register has to come
        // first.
        sliceable.VfxRebound = Resources.Load<GameObject>(CutEffectTemplates.ReboundPath);
        ((ThrownSliceable)sliceable).Vfx = Resources.Load<GameObject>(kind == Kind.Pillow ? CutEffectTemplates.FeathersPath : CutEffectTemplates.ChipsPath);
        return part;
    }

    internal static GameObject Child(Transform parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color)
    {
        GameObject go = new(name);
        // Passing false keeps the local values as they are, so position and scale below are
        // relative to the parent.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        // The mesh is shared by all children of the same shape, while the material is new for each
        // call; recolouring one child leaves the others alone.
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(shape);
        go.AddComponent<MeshRenderer>().SharedMaterial = Lit(name, color);
        return go;
    }

    internal static Material Lit(string name, Color color) => new(Shader.Find(Shader.LitName)!) { Name = name, Color = color };

    // The bar canvas over the object's top: a world-space canvas, a navy track and a green fill.
    private static GameObject Finish(GameObject root, float top)
    {
        RectTransform canvasRect = UiBuilder.Node(root.Transform, "Canvas", Vector2.Zero, BarSize);
        // As the anchored position: a copy lays the canvas out from it, and a bare local position would fall back to 0.
        // In front of the resting sword, which stands between the row and the camera.
        canvasRect.AnchoredPosition3D = new Vector3(0f, top + BarGap, -(RowDepth + BarInFront));
        // Turns pixels into world units: the bar is laid out in pixels, and BarPixelsPerUnit of
        // them make one unit.
        canvasRect.LocalScale = new Vector3(1f / BarPixelsPerUnit);
        Canvas canvas = canvasRect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.GetComponent<SliceableObject>()!.CanvasRoot = canvasRect;

        RectTransform barRect = UiBuilder.Node(canvasRect, "HealthBar", Vector2.Zero, BarSize);
        GameObject barObject = barRect.GameObject;
        CanvasGroup group = barObject.AddComponent<CanvasGroup>();
        // The bar is only for display and must not take touches meant for the game.
        group.BlocksRaycasts = false;
        Image track = UiBuilder.AddImage(barObject, WidgetTemplates.PillSprite, BarTrack, raycastTarget: false);

        RectTransform fillRect = UiBuilder.Stretch(UiBuilder.Node(barRect, "Fill"));
        // The inset of 4 on each side leaves a border of the track around the fill.
        fillRect.OffsetMin = new Vector2(4f, 4f);
        fillRect.OffsetMax = new Vector2(-4f, -4f);
        Image fill = UiBuilder.AddImage(fillRect.GameObject, track.Sprite, BarFill, raycastTarget: false);

        ProgressBar progress = barObject.AddComponent<ProgressBar>();
        // The range is set before the value, so the 1 assigned next means a full bar.
        progress.Configure(fillRect, 0f, 1f, fill);
        progress.Progress = 1f;
        SliceableHealthBar bar = barObject.AddComponent<SliceableHealthBar>();
        bar.ProgressBar = progress;
        bar.CanvasGroup = group;
        return root;
    }

    // The row: a warm floor the pieces land on, and the object root the move root goes under.
    private static GameObject BuildRow()
    {
        var root = new GameObject("Sliceable_root");
        var objects = new GameObject("Objects");
        objects.Transform.SetParent(root.Transform, false);
        // Objects and floor share RowDepth, which keeps the floor directly under the row.
        objects.Transform.LocalPosition = new Vector3(0f, 0f, RowDepth);
        // The slab is 0.2 thick and centred 0.1 below FloorY, so its top surface lies exactly at
        // FloorY.
        GameObject floor = Child(root.Transform, "Floor", PrimitiveType.Cube, new Vector3(0f, FloorY - 0.1f, RowDepth), new Vector3(14f, 0.2f, FloorDepth), FloorColor);
        floor.AddComponent<BoxCollider>();

        // Unlit: the light comes from the camera's side and leaves a lit floor's top grey.
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!) { Name = "Floor", Color = FloorColor };
        SliceableRoot row = root.AddComponent<SliceableRoot>();
        // The row component gets direct references, so it doesn't have to search for these
        // children by name.
        row.ObjectRoot = objects.Transform;
        row.FloorRoot = floor;
        return root;
    }

    // The scrape mark: a small red-tinted quad; the rebound finds its place but the game draws none.
    private static GameObject BuildScratchDecal()
    {
        // Child needs a parent, so the root is created inline and the flat mark is placed under
        // it.
        GameObject decal = Child(new GameObject("Sliceable_scratch_decal").Transform, "Mark", PrimitiveType.Quad, Vector3.Zero, new Vector3(0.3f, 0.08f, 1f), new Color(1f, 0.35f, 0.3f, 0.8f));
        // Child returned the mark; the template is the root above it.
        return decal.Transform.Parent!.GameObject;
    }
}
