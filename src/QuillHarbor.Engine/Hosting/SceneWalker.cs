/*
 * Walks the scene in two passes. Collect goes through the active tree and records each canvas that
 * sorts on its own, along with the state inherited from above it. After SortEntries orders these
 * records, Visit descends from each one and calls the visitor for its enabled components. Both
 * passes derive state through Enter and ApplyMask, so a separately sorted canvas still keeps its
 * ancestors' placement, alpha and clip.
 */
using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Hosting;

/// <summary>
/// Walks the scene in drawing order: canvases that take their own place by sorting order (ties in tree
/// order), each canvas's subtree in tree order, parents before children. Drawing and hit testing share it,
/// so what is drawn on top is what is hit first. Reuses its storage: no allocation per walk.
/// </summary>
internal sealed class SceneWalker
{
    /// <summary>
    /// Shared by successive walks and cleared at the start of each, so a visitor must not start
    /// another walk on the same walker.
    /// </summary>
    private readonly List<Entry> _entries = [];

    /// <summary>
    /// The visitor is a struct passed by reference, so results it stores, such as the hit object,
    /// reach the caller.
    /// </summary>
    public void Walk<TVisitor>(World world, ref TVisitor visitor)
        where TVisitor : struct, ISceneVisitor
    {
        _entries.Clear();
        var screen = NodeState.Screen(world.CanvasHeight);
        var roots = world.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i], screen);
        }

        SortEntries();
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            Visit(entry.Object, entry.ParentState, true, ref visitor);
        }
    }

    /// <summary>
    /// Returns the first enabled canvas on the object, or null when there is none.
    /// </summary>
    private static Canvas? LiveCanvas(SceneObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsActiveAndEnabled: true } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    private static NodeState Enter(SceneObject o, in NodeState parent)
    {
        o.Rect.Resolve(parent.RectMin, parent.RectSize, out var size, out var local);
        var state = parent;
        // Points are row vectors, so the local transform goes first and the parent's second.
        // Swapping them would misplace children of turned or scaled parents.
        state.World = local * parent.World;
        state.RectSize = size;
        // Local space has its origin at the pivot: a 200 by 100 rectangle with pivot (0.5, 0.5)
        // starts at (-100, -50).
        state.RectMin = -o.Rect.Pivot * size;
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case AlphaGroup { IsActiveAndEnabled: true } group:
                    // Nested groups multiply, so 0.5 inside 0.5 gives 0.25. The two switches can
                    // only be turned off on the way down, never back on.
                    state.Alpha *= group.Alpha;
                    state.Interactable &= group.Interactable;
                    state.BlocksTaps &= group.BlocksTaps;
                    break;
                case Canvas { IsActiveAndEnabled: true } canvas:
                    state.Layer = canvas.RenderLayer;
                    state.HasCanvas = true;
                    break;
            }
        }

        return state;
    }

    /// <summary>The clip the object's children get: its own, narrowed by a mask on the object.</summary>
    private static void ApplyMask(SceneObject o, ref NodeState state, float canvasHeight)
    {
        if (o.GetComponent<RectMask>() is not { IsActiveAndEnabled: true })
        {
            return;
        }

        // The clip is an upright box around the four transformed corners. A 100 by 100 mask turned
        // by 45 degrees therefore clips to a box about 141 units wide.
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = state.RectMin;
        corners[1] = state.RectMin + new Vector2(0f, state.RectSize.Y);
        corners[2] = state.RectMin + state.RectSize;
        corners[3] = state.RectMin + new Vector2(state.RectSize.X, 0f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = CanvasSpace.WorldToCanvas(Vector2.Transform(c, state.World), canvasHeight);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        if (state.Clipped)
        {
            min = Vector2.Max(min, new Vector2(state.Clip.X, state.Clip.Y));
            max = Vector2.Min(max, new Vector2(state.Clip.X + state.Clip.Z, state.Clip.Y + state.Clip.W));
        }

        // Masks that do not overlap give a negative extent: 150 to 200 inside 0 to 100 yields 100
        // - 150 = -50, raised here to 0. Clipped stays true, so the result is an empty clip and
        // not an unlimited one.
        var extent = Vector2.Max(Vector2.Zero, max - min);
        state.Clipped = true;
        state.Clip = new Vector4(min.X, min.Y, extent.X, extent.Y);
    }

    private void Collect(SceneObject o, in NodeState parent)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var canvas = LiveCanvas(o);
        // The record takes the parent's state, not the canvas's own, because Visit runs Enter on
        // the canvas again.
        if (canvas is not null && canvas.IsSortingRoot(parent.HasCanvas))
        {
            _entries.Add(new Entry(o, canvas.SortingOrder, _entries.Count, parent));
        }

        var state = Enter(o, parent);
        ApplyMask(o, ref state, o.World.CanvasHeight);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // The search continues below a recorded canvas, since canvases nested in it may sort
            // on their own.
            Collect(children[i], state);
        }
    }

    private void Visit<TVisitor>(SceneObject o, in NodeState parent, bool isEntry, ref TVisitor visitor)
        where TVisitor : struct, ISceneVisitor
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        // A nested canvas with its own sorting is left to its own record. This test has to agree
        // with the one in Collect, or a canvas could be visited twice or not at all.
        if (!isEntry && parent.HasCanvas && LiveCanvas(o) is { OverrideSorting: true })
        {
            return;
        }

        var state = Enter(o, parent);
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled)
            {
                visitor.Visit(c, state);
            }
        }

        // Applied after the object's own components were visited, so a mask clips its children but
        // not visuals on the same object.
        ApplyMask(o, ref state, o.World.CanvasHeight);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], state, false, ref visitor);
        }
    }

    private void SortEntries()
    {
        // Insertion sort: few canvases, already nearly in order, and stable for ties.
        for (var i = 1; i < _entries.Count; i++)
        {
            var item = _entries[i];
            var j = i - 1;
            // The strict comparison keeps ties in tree order: orders 0, 5, 0 become 0, 0, 5 with
            // the first 0 still in front.
            while (j >= 0 && _entries[j].Order > item.Order)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = item;
        }
    }

    private readonly record struct Entry(SceneObject Object, int Order, int Sequence, NodeState ParentState);
}
