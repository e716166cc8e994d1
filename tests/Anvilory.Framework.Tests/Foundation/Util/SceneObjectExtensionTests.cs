/*
 * Exercises the extension methods on game objects, transforms, rects and materials against small
 * scenes built inside a headless host. Each test starts its own host and disposes it afterwards,
 * so objects made in one test are not meant to reach the next. The nested Marker component serves
 * as the thing to look for, and results are compared by reference to tell which object a lookup
 * reached. One static setting, SceneObjectExtension.replaceShader, lies outside the host and has
 * to be reset by the test that sets it.
 */
using Anvilory.Engine.Animation;
using Anvilory.Engine.Rendering;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public sealed class SceneObjectExtensionTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void LookupsWalkTheHierarchyInTheirOrder()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A");
        var a1 = new GameObject("A1");
        var b = new GameObject("B");
        a.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        b.Transform.SetParent(root.Transform);
        // The marker on A1 is deeper but comes first in pre-order; a level-by-level search would
        // reach the one on B first.
        Marker deep = a1.AddComponent<Marker>();
        Marker later = b.AddComponent<Marker>();
        // Deactivating A puts A1 in an inactive branch, so the lookups below prove that they still
        // enter it.
        a.SetActive(false);

        // Pre-order, inactive included.
        Assert.Same(deep, root.FindComponentInChildren<Marker>());
        var all = new List<Marker>();
        root.FindComponentsInChildren(all);
        Assert.Equal([deep, later], all);
        // A1 carries the marker itself, so this lookup starts at the object, unlike
        // GetComponentOnlyInParent.
        Assert.Same(deep, a1.FindComponentInParent<Marker>());
        // An extension method can be called on null, and this one answers null instead of
        // throwing.
        Assert.Null(((GameObject?)null).FindComponentInChildren<Marker>());

        root.SetLayerRecursively(5);
        Assert.Equal(5, a1.Layer);
        Assert.Equal("/Root/A/A1", a1.Transform.FullTransformName());
        Assert.Equal("/Root", root.Transform.FullTransformName());
    }

    [Fact]
    public void OnlyInParentSkipsItselfAndInactiveAncestors()
    {
        var top = new GameObject("Top");
        var middle = new GameObject("Middle");
        var leaf = new GameObject("Leaf");
        middle.Transform.SetParent(top.Transform);
        leaf.Transform.SetParent(middle.Transform);
        Marker onTop = top.AddComponent<Marker>();
        middle.AddComponent<Marker>();
        leaf.AddComponent<Marker>();

        Assert.NotSame(leaf.GetComponent<Marker>(), leaf.GetComponentOnlyInParent<Marker>());
        // Top has a marker but no parent, so its own marker must not be returned.
        Assert.Null(top.GetComponentOnlyInParent<Marker>());

        // An inactive middle is passed over; the walk goes on up.
        middle.SetActive(false);
        Assert.Same(onTop, leaf.GetComponentOnlyInParent<Marker>());
    }

    [Fact]
    public void RequiredComponentIsAddedOnce()
    {
        var go = new GameObject("Holder");
        Marker? cached = null;

        Marker first = go.GetRequiredComponent(ref cached);
        Marker second = go.GetRequiredComponent(ref cached);

        Assert.Same(first, second);
        Assert.Single(go.GetComponents<Marker>());

        // The cached variable still refers to the destroyed marker here, so the next call must
        // notice that and supply a new component instead of the stale reference.
        EngineObject.DestroyImmediate(first);
        Assert.NotSame(first, go.GetRequiredComponent(ref cached));
        // A destroyed engine object counts as null although the C# reference is still set; a plain
        // object that exists does not.
        Assert.True(first.IsNull());
        Assert.False(new object().IsNull());
    }

    [Fact]
    public void GlobalScaleDividesByTheParentsScale()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, false);

        child.Transform.SetGlobalScale(Vector3.One);
        // The parent's scale is 2, so a global scale of 1 needs a local scale of 1 / 2 = 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), child.Transform.LocalScale);

        child.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        // LocalReset zeroes x and y, puts its argument into z in place of 3, and returns the scale
        // from 0.5 to one.
        child.Transform.LocalReset(4f);
        Assert.Equal(new Vector3(0f, 0f, 4f), child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);

        child.Transform.SetLocalPositionX(7f);
        Assert.Equal(new Vector3(7f, 0f, 4f), child.Transform.LocalPosition);
    }

    [Fact]
    public void RootComponentPrefersActiveObjectsOfTheScene()
    {
        Scene scene = SceneManager.ActiveScene;
        var hidden = new GameObject("Hidden");
        Marker inactive = hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        // With no active candidate in the scene, the inactive one is accepted as a fallback.
        Assert.Same(inactive, scene.GetRootComponent<Marker>());

        Marker active = new GameObject("Shown").AddComponent<Marker>();
        // The active marker wins even though the hidden object was created earlier.
        Assert.Same(active, scene.GetRootComponent<Marker>());
        // The search is limited to the given scene; both markers live in the active one.
        Assert.Null(SceneManager.PersistentScene.GetRootComponent<Marker>());
    }

    [Fact]
    public void ResetAnimationToStartShowsTheFirstFrameStopped()
    {
        var go = new GameObject("Animated");
        // The sampler writes x = 10 + time, so an x of exactly 10 later proves that the clip was
        // sampled at time 0 and not merely stopped.
        var clip = new AnimationClip("move") { Length = 1f, Sampler = (target, time) => target.Transform.LocalPosition = new Vector3(10f + time, 0f, 0f) };
        LegacyAnimation animation = go.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = false;
        animation.Clip = clip;
        animation.Play();
        // Ten frames move the clip off its start, so the reset has something to undo.
        host.RunFrames(10);

        go.ResetAnimationToStart();

        Assert.False(animation.IsPlaying);
        Assert.Equal(new Vector3(10f, 0f, 0f), go.Transform.LocalPosition);

        go.SpeedFX(2f);
        Assert.All(animation, s => Assert.Equal(2f, s.Speed));
        go.PlayFX();
        Assert.True(animation.IsPlaying);
        go.StopFX(cleanup: true);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void FillParentAndSortingLayersReachUiObjects()
    {
        var panel = new GameObject("Panel", typeof(RectTransform));
        var rect = (RectTransform)panel.Transform;
        // Anchors and offset are first moved off their filled values, so that FillParent has to
        // change them.
        rect.AnchorMin = new Vector2(0.3f, 0.3f);
        rect.OffsetMax = new Vector2(5f, 5f);
        rect.FillParent();
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);

        Canvas canvas = panel.AddComponent<Canvas>();
        GameObject cube = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        cube.Transform.SetParent(panel.Transform);
        // The call must reach the canvas on the panel itself as well as the renderer on its child.
        panel.SetSortingLayerRecursively("Overlay", 3);
        Assert.Equal("Overlay", canvas.SortingLayerName);
        Assert.Equal(3, cube.GetComponent<Renderer>()!.SortingOrder);
        Assert.Equal("Overlay", cube.GetComponent<Renderer>()!.SortingLayerName);
    }

    [Fact]
    public void RectScalesAboutItsPivot()
    {
        var rect = new Rect(0f, 0f, 4f, 2f);
        // Without a pivot the rect grows about its centre (2, 1): x becomes 2 - 2 * 2 = -2 and y
        // becomes 1 - 1 * 2 = -1. With a zero pivot the corner stays put.
        Assert.Equal(new Rect(-2f, -1f, 8f, 4f), rect.ScaleSizeBy(2f));
        Assert.Equal(new Rect(0f, 0f, 8f, 4f), rect.ScaleSizeBy(2f, Vector2.Zero));
    }

    [Fact]
    public void RenderQueuesEachMeshAtItsUnturnedOffset()
    {
        var root = new GameObject("Root");
        root.Transform.Position = new Vector3(5f, 0f, 0f);
        GameObject cube = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        cube.Transform.SetParent(root.Transform, false);
        cube.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Material own = cube.GetComponent<Renderer>()!.SharedMaterial!;
        Shader other = Shader.Find(Shader.UnlitName)!;
        // This static applies to later Render calls too, so the finally block clears it even when
        // Render throws.
        SceneObjectExtension.replaceShader = other;
        try
        {
            root.Render(new Vector3(0f, 10f, 0f), Quat.Euler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        }
        finally
        {
            SceneObjectExtension.replaceShader = null;
        }

        RenderCommand draw = Assert.Single(Graphics.Pending);
        Assert.Equal(RenderCommandKind.DrawMesh, draw.Kind);
        // The cube's offset from the root is (6, 0, 0) - (5, 0, 0) = (1, 0, 0), added to the
        // requested (0, 10, 0). Neither the 90 degree turn nor the scale of 2 alters that offset.
        Assert.Equal(new Vector3(1f, 10f, 0f), draw.Matrix.Translation);
        Assert.Same(other, draw.Material!.Shader);
        // The replacement shader must go onto a different material than the cube's shared one,
        // which would otherwise change for its other users.
        Assert.NotSame(other, own.Shader);
    }

    [Fact]
    public void LightmapSlotIsTheFirstPropertyTheMaterialHas()
    {
        var material = new Material(Shader.Find(Shader.UnlitName)!);
        var texture = new Texture2D(2, 2);
        Assert.False(material.IsAOMaterial());
        material.SetLightmapTexture(texture);
        // The material has no lightmap slot yet, so the set above is dropped without an error.
        Assert.Null(material.GetLightmapTexture());

        // Setting the property to null is enough to make it exist, which turns the material into
        // an AO material and gives the lightmap a slot.
        material.SetTexture(MaterialExtension.AO_KEY, null);
        Assert.True(material.IsAOMaterial());
        material.SetLightmapTexture(texture);
        Assert.Same(texture, material.GetLightmapTexture());
    }

    public sealed class Marker : Behaviour
    {
    }
}
