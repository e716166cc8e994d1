/*
 * Turns the enabled canvases into sorted draw batches and a list of clickable targets, then
 * answers point queries against that list. Gather drives it: each screen canvas is laid out by
 * LayoutSubtree, Walk recurses through its tree filling batches from NewBatch, and
 * GatherWorldSpace does the same for world canvases. Batches are sorted only after the walks, so
 * targets first carry a provisional order, which RankTargets rewrites through batchRank. Raycast
 * reads what the last Gather left. The static lists, context and pool are reused on each pass, so
 * the passes must not overlap or nest.
 */
namespace Anvilory.Engine.UI;

/// <summary>
/// The UI pass: lays out every enabled root canvas, then walks the trees in drawing order to gather draw items and
/// pointer targets. Runs once a frame in the UiLayout phase, after LateUpdate; pointer routing early in the next frame
/// hits the targets of that pass, and the backend draws its list.
/// </summary>
internal static class UiSystem
{
    private static readonly UiRenderList renderList = new();
    /// <summary>
    /// Grows to the largest number of batches a pass has needed; batchesUsed marks how many are
    /// taken in the current pass, and NewBatch clears an old batch only when it hands it out again.
    /// </summary>
    private static readonly List<UiCanvasBatch> batchPool = new();
    private static readonly List<UiRaycastTarget> targets = new();
    private static readonly List<ILayoutController> controllers = new();
    private static readonly UiDrawContext context = new();
    /// <summary>
    /// Shared by every level of the Walk recursion. That works because each call fills and consumes
    /// it before descending into children, which clear it again.
    /// </summary>
    private static readonly List<Shadow> effects = new();
    private static readonly List<Canvas> canvases = new();
    private static readonly List<Canvas> worldSpacePass = new();
    /// <summary>
    /// Maps a batch's DiscoveryIndex to its position in the sorted screen list. Valid between the
    /// sort in Gather and the end of RankTargets.
    /// </summary>
    private static int[] batchRank = new int[8];
    private static bool installed;
    private static int batchesUsed;

    /// <summary>Pointer targets of the last pass, bottom first.</summary>
    public static IReadOnlyList<UiRaycastTarget> Targets => targets;

    public static void EnsureInstalled()
    {
        if (installed)
        {
            return;
        }

        // Set before subscribing, so that repeated calls cannot add the hooks twice and run the
        // pass several times per frame.
        installed = true;

        // Hooks live for the process; each frame's work only touches canvases that are enabled now.
        EngineLoop.Subscribe(FramePhase.EarlyUpdate, () => EventSystem.Current?.Process(), order: -100);
        EngineLoop.Subscribe(FramePhase.UiLayout, Gather);
    }

    /// <summary>The list of the last UI pass.</summary>
    public static UiRenderList RenderList => renderList;

    /// <summary>Layout of every root canvas, then the walk.</summary>
    public static void Gather()
    {
        Canvas.PruneDead();
        targets.Clear();
        renderList.Canvases.Clear();
        renderList.WorldCanvases.Clear();
        // Returns the whole pool at once. Anyone still holding a batch from the previous pass will
        // see it overwritten from here on.
        batchesUsed = 0;
        // A copy: layout and drawing may enable or disable canvases.
        canvases.Clear();
        canvases.AddRange(Canvas.EnabledCanvases);
        foreach (Canvas canvas in canvases)
        {
            // Nested canvases are skipped because the walk of their root reaches them; world-space
            // ones are handled by GatherWorldSpace.
            if (!canvas.IsRootCanvas || canvas.RenderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            float scale = canvas.ScaleFactor;
            RectTransform root = canvas.RectTransform;
            // The root is sized in canvas units, not pixels: a 1920x1080 screen at scale 2 gives
            // 960x540. The minimum of 1 keeps a zero-sized screen from producing an empty root.
            root.DriveAsCanvas(new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)) / scale);
            LayoutSubtree(root);
        }

        // The snapshot is taken again because layout may have changed which canvases are enabled,
        // and only those enabled now should be drawn.
        canvases.Clear();
        canvases.AddRange(Canvas.EnabledCanvases);
        foreach (Canvas canvas in canvases)
        {
            if (!canvas.IsRootCanvas || canvas.RenderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            RectTransform root = canvas.RectTransform;
            Matrix4x4 toCanvas = root.WorldToLocalMatrix;
            // Distance from the root's minimum corner to its pivot, in canvas units. Adding it
            // moves the origin from the pivot to that corner: pivot (0.5, 0.5) with size 960x540
            // gives (480, 270).
            Vector2 baseOffset = root.Pivot * root.Size;
            Walk(root, NewBatch(canvas, canvas), canvas, toCanvas, baseOffset, canvas.ScaleFactor, 1f, true, null);
        }

        GatherWorldSpace();
        renderList.Canvases.Sort(CompareBatches);

        // Targets were gathered per batch; order them by the batches' final drawing order.
        if (batchRank.Length < batchesUsed)
        {
            // Sized by batchesUsed rather than by the screen list, since world batches take
            // discovery indices too. The old contents need no copy because the ranks are written
            // afresh below.
            batchRank = new int[batchesUsed * 2];
        }

        for (int i = 0; i < renderList.Canvases.Count; i++)
        {
            batchRank[renderList.Canvases[i].DiscoveryIndex] = i;
        }

        RankTargets();
        canvases.Clear();
    }

    /// <summary>Runs the layout controllers below a rect (inputs bottom-up, sizes top-down; x then y), then applies positions.</summary>
    public static void LayoutSubtree(RectTransform root)
    {
        // The list is shared, so a controller must not call this method from its own callbacks:
        // clearing the list in mid-loop would break the enumeration.
        controllers.Clear();
        CollectControllers(root);
        for (int axis = 0; axis < 2; axis++)
        {
            // Controllers were collected parent before child, so walking backwards lets each child
            // compute its input before its parent reads it. The forward loop below then sizes
            // parents before children. Axis 0 finishes first, so height inputs can depend on
            // widths already set.
            for (int i = controllers.Count - 1; i >= 0; i--)
            {
                controllers[i].CalculateLayoutInput(axis);
            }

            foreach (ILayoutController c in controllers)
            {
                c.SetLayout(axis);
            }
        }

        ApplyPositions(root);
    }

    private static void CollectControllers(Transform t)
    {
        // An inactive object ends the descent, so controllers below it take no part in layout.
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Indexed: a foreach over the read-only list would allocate an enumerator per object and frame.
        IReadOnlyList<Component> components = t.GameObject.ComponentsInternal;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController lc && components[i] is Behaviour { IsActiveAndEnabled: true })
            {
                controllers.Add(lc);
            }
        }

        foreach (Transform child in t.ChildrenInternal)
        {
            CollectControllers(child);
        }
    }

    private static void ApplyPositions(Transform t)
    {
        if (t is RectTransform rt)
        {
            // A driven rect has its placement set elsewhere, as the canvas roots do through
            // DriveAsCanvas, so only the size check below runs for it.
            if (!rt.IsDriven)
            {
                _ = rt.AnchoredPosition;
                rt.Apply();
            }

            rt.CheckDimensions();
        }

        foreach (Transform child in t.ChildrenInternal)
        {
            if (child.GameObject.ActiveInHierarchy)
            {
                ApplyPositions(child);
            }
        }
    }

    // World-space canvases keep their own size and pixels; they take no pointer events.
    private static void GatherWorldSpace()
    {
        Camera? camera = Camera.Main;
        // A snapshot: laying a canvas out may enable or disable others.
        worldSpacePass.Clear();
        worldSpacePass.AddRange(Canvas.EnabledCanvases);
        foreach (Canvas canvas in worldSpacePass)
        {
            if (!canvas.IsRootCanvas || canvas.RenderMode != RenderMode.WorldSpace)
            {
                continue;
            }

            RectTransform root = canvas.RectTransform;
            LayoutSubtree(root);
            Vector2 baseOffset = root.Pivot * root.Size;
            UiCanvasBatch batch = NewBatch(canvas, canvas);
            batch.ScaleFactor = 1f;
            // Undoes the baseOffset that Walk adds to each position, then applies the root's own
            // transform. Both steps must use the same offset, or the items would be shifted in the
            // world.
            batch.CanvasToWorld = Matrix4x4.CreateTranslation(new Vector3(-baseOffset, 0f)) * root.LocalToWorldMatrix;
            Vector3 centre = Vector3.Transform(new Vector3(root.Size / 2f, 0f), batch.CanvasToWorld);
            // Camera-space Z of the canvas centre, used as the sort key for the whole canvas.
            // Without a main camera every depth is 0.
            batch.Depth = camera != null ? Vector3.Transform(centre, camera.WorldToCameraMatrix).Z : 0f;
            Walk(root, batch, canvas, root.WorldToLocalMatrix, baseOffset, 1f, 1f, false, null);
        }

        renderList.WorldCanvases.Sort((a, b) => b.Depth.CompareTo(a.Depth));
    }

    /// <summary>
    /// Sorting layer and order come from the canvas itself, while scale and render mode come from
    /// its root, so a nested canvas can reorder itself only within its root's render mode. Every
    /// field is assigned again because a pooled batch still holds values from its last use.
    /// </summary>
    private static UiCanvasBatch NewBatch(Canvas canvas, Canvas root)
    {
        UiCanvasBatch batch;
        if (batchesUsed < batchPool.Count)
        {
            batch = batchPool[batchesUsed];
            batch.Items.Clear();
            batch.Vertices.Clear();
            batch.Canvas = canvas;
        }
        else
        {
            batch = new UiCanvasBatch(canvas);
            batchPool.Add(batch);
        }

        batch.DiscoveryIndex = batchesUsed++;
        batch.SortingLayerValue = canvas.SortingLayerValue;
        batch.SortingOrder = canvas.SortingOrder;
        batch.ScaleFactor = root.ScaleFactor;
        // Overlay canvases rank above other screen canvases whatever their sorting layer, as
        // CompareBatches looks at this value first.
        batch.RenderModeRank = root.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        batch.CanvasToWorld = Matrix4x4.Identity;
        (root.RenderMode == RenderMode.WorldSpace ? renderList.WorldCanvases : renderList.Canvases).Add(batch);
        return batch;
    }

    /// <summary>
    /// Visits an object before its children, so parents lie beneath their children within a batch.
    /// Batch, alpha, blocks and clip are passed by value: a change made here reaches this object
    /// and its descendants but not its siblings.
    /// </summary>
    private static void Walk(Transform t, UiCanvasBatch batch, Canvas root, Matrix4x4 toCanvas, Vector2 baseOffset, float scale, float alpha, bool blocks, Rect? clip)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveInHierarchy || go.PendingDestroy)
        {
            return;
        }

        Graphic? graphic = null;
        Mask? mask = null;
        RectMask2D? rectMask = null;
        effects.Clear();
        IReadOnlyList<Component> components = go.ComponentsInternal;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas != root:
                    if (!canvas.IsActiveAndEnabled)
                    {
                        // A disabled nested canvas hides its whole subtree, not just its own
                        // graphic.
                        return;
                    }

                    if (canvas.OverrideSorting)
                    {
                        // From here this object and its descendants draw into a separate batch,
                        // which the final sort can move away from the parent's.
                        batch = NewBatch(canvas, root);
                    }

                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    // Group alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, while a
                    // group that ignores its parents restarts at its own 0.5. Drawing waits until
                    // all components are read, so the group's place in the component list does not
                    // matter.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Graphic g when g.IsActiveAndEnabled && graphic == null:
                    graphic = g;
                    break;
                case Mask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
                case RectMask2D rm when rm.IsActiveAndEnabled:
                    rectMask = rm;
                    break;
                case Shadow s when s.IsActiveAndEnabled:
                    effects.Add(s);
                    break;
            }
        }

        (Vector2 origin, Vector2 axisX, Vector2 axisY) = ScreenAffine(t, toCanvas, baseOffset, scale);
        if (graphic != null && (mask == null || mask.ShowMaskGraphic))
        {
            context.Begin(batch, graphic, origin, axisX, axisY, alpha, clip);
            int start = context.ItemCount;
            graphic.Populate(context);
            int count = context.ItemCount - start;
            int inserted = 0;
            foreach (Shadow effect in effects)
            {
                // Each effect is told where the graphic's items began, how far earlier effects
                // have shifted that position, and the original count. With start 10 and count 4, a
                // first effect returning 4 makes the next one receive 10, 14 and 4.
                inserted += effect.Apply(context, start, start + inserted, count);
            }
        }

        if (graphic != null && graphic.RaycastTarget && blocks)
        {
            // Packs batch and position into one number: batch 2 holding 15 items gives 2,000,015.
            // This needs fewer than a million items per batch. A graphic hidden by its mask is
            // still registered, with the count left by whatever was drawn before it.
            targets.Add(new UiRaycastTarget(graphic, origin, axisX, axisY, clip, batch.DiscoveryIndex * 1_000_000 + batch.Items.Count));
        }

        if ((mask != null || rectMask != null) && t is RectTransform maskRect)
        {
            Rect r = maskRect.Rect;
            if (rectMask != null)
            {
                Vector4 p = rectMask.Padding;
                // X and Z inset the left and right edges, Y and W the minimum and maximum vertical
                // ones. A span of 0 to 100 with X 10 and Z 5 becomes 10 to 95.
                r = Rect.MinMaxRect(r.XMin + p.X, r.YMin + p.Y, r.XMax - p.Z, r.YMax - p.W);
            }

            Rect screen = Bounds(origin, axisX, axisY, r);
            // Narrowed only after the object's own graphic and target were recorded, so a mask
            // clips its children but not itself. Nested masks can only shrink the area.
            clip = clip is Rect outer ? Intersect(outer, screen) : screen;
        }

        foreach (Transform child in t.ChildrenInternal)
        {
            Walk(child, batch, root, toCanvas, baseOffset, scale, alpha, blocks, clip);
        }
    }

    /// <summary>
    /// Reduces a transform to an origin and two axis vectors, so that a local point maps to origin
    /// + AxisX * x + AxisY * y in scaled canvas pixels.
    /// </summary>
    internal static (Vector2 Origin, Vector2 AxisX, Vector2 AxisY) ScreenAffine(Transform t, Matrix4x4 toCanvas, Vector2 baseOffset, float scale)
    {
        Matrix4x4 m = t.LocalToWorldMatrix * toCanvas;
        Vector2 origin = (new Vector2(m.M41, m.M42) + baseOffset) * scale;
        return (origin, new Vector2(m.M11, m.M12) * scale, new Vector2(m.M21, m.M22) * scale);
    }

    /// <summary>
    /// Clips are axis-aligned, so a rotated mask clips to the box around its four corners: a
    /// 100x100 square turned by 45 degrees clips to about 141x141.
    /// </summary>
    private static Rect Bounds(Vector2 origin, Vector2 ax, Vector2 ay, Rect r)
    {
        Span<Vector2> pts = stackalloc Vector2[]
        {
            origin + ax * r.XMin + ay * r.YMin,
            origin + ax * r.XMax + ay * r.YMin,
            origin + ax * r.XMax + ay * r.YMax,
            origin + ax * r.XMin + ay * r.YMax,
        };
        Vector2 min = pts[0], max = pts[0];
        foreach (Vector2 p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.XMin, b.XMin), y0 = Math.Max(a.YMin, b.YMin);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        // Rects that do not overlap give a zero-sized rect instead of an inverted one: 0 to 10
        // against 20 to 30 yields 20 to 20.
        return Rect.MinMaxRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private static int CompareBatches(UiCanvasBatch a, UiCanvasBatch b)
    {
        int c = a.RenderModeRank.CompareTo(b.RenderModeRank);
        if (c == 0)
        {
            c = a.SortingLayerValue.CompareTo(b.SortingLayerValue);
        }

        if (c == 0)
        {
            c = a.SortingOrder.CompareTo(b.SortingOrder);
        }

        // The discovery index makes every comparison decisive. List.Sort is not stable, so without
        // it equal canvases could swap places between frames.
        return c != 0 ? c : a.DiscoveryIndex.CompareTo(b.DiscoveryIndex);
    }

    private static void RankTargets()
    {
        for (int i = 0; i < targets.Count; i++)
        {
            UiRaycastTarget t = targets[i];
            int discovery = t.Order / 1_000_000;
            // Swaps the batch part for its drawing rank and keeps the position: with batch 3
            // ranked 1, 3,000,012 becomes 1,000,012.
            targets[i] = t with { Order = batchRank[discovery] * 1_000_000 + t.Order % 1_000_000 };
        }

        // A stable insertion sort: targets come in walk order, nearly sorted, and equal orders (a target that drew
        // nothing) must keep that order.
        for (int i = 1; i < targets.Count; i++)
        {
            UiRaycastTarget t = targets[i];
            int j = i - 1;
            while (j >= 0 && targets[j].Order > t.Order)
            {
                targets[j + 1] = targets[j];
                j--;
            }

            targets[j + 1] = t;
        }
    }

    /// <summary>Graphics under a screen point, topmost first.</summary>
    public static void Raycast(Vector2 screen, List<Graphic> hits)
    {
        hits.Clear();
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            UiRaycastTarget t = targets[i];
            // Targets date from the last pass, so a graphic may have been destroyed or disabled
            // since.
            if (!t.Graphic.IsAlive() || !t.Graphic.IsActiveAndEnabled)
            {
                continue;
            }

            if (t.Clip is Rect clip && !clip.Contains(screen))
            {
                continue;
            }

            float det = t.AxisX.X * t.AxisY.Y - t.AxisX.Y * t.AxisY.X;
            // A determinant near zero means the rect is collapsed to a line or point, for example
            // by a zero scale, and the mapping cannot be inverted.
            if (MathF.Abs(det) < 1e-9f)
            {
                continue;
            }

            Vector2 d = screen - t.Origin;
            // Solves screen = Origin + AxisX * x + AxisY * y. With origin (100, 50), axes (2, 0)
            // and (0, 2), the point (140, 70) gives local (20, 10).
            Vector2 local = new((d.X * t.AxisY.Y - d.Y * t.AxisY.X) / det, (t.AxisX.X * d.Y - t.AxisX.Y * d.X) / det);
            Rect r = t.Graphic.RectTransform.Rect;
            if (local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax && t.Graphic.IsRaycastLocationValid(local))
            {
                hits.Add(t.Graphic);
            }
        }
    }
}
