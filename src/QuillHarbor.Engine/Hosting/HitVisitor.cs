using System.Numerics;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Engine.Hosting;

/// <summary>
/// Finds the topmost tap target under a point: walking in drawing order, the last target that contains the
/// point wins. Stepped-back layers, subtrees that let taps through, and clipped-away parts are skipped.
/// </summary>
internal struct HitVisitor(Vector2 world, Vector2 canvas) : ISceneVisitor
{
    public SceneObject? Hit;

    /// <summary>Whether the hit is an interface control (a visual), not a bare hit area.</summary>
    public bool IsControl;

    public void Visit(Component component, in NodeState state)
    {
        if (state.Layer == RenderLayers.SteppedBack || !state.BlocksTaps)
        {
            return;
        }

        var isVisual = component is Visual { TapTarget: true };
        if (!isVisual && component is not HitArea)
        {
            return;
        }

        if (state.Clipped && (canvas.X < state.Clip.X || canvas.Y < state.Clip.Y
            || canvas.X > state.Clip.X + state.Clip.Z || canvas.Y > state.Clip.Y + state.Clip.W))
        {
            return;
        }

        if (!Matrix3x2.Invert(state.World, out var inverse))
        {
            return;
        }

        var local = Vector2.Transform(world, inverse);
        var hits = component is HitArea area
            ? area.Hits(local, state.RectMin, state.RectSize)
            : ((Visual)component).Hits(local, state.RectMin, state.RectSize);
        if (hits)
        {
            Hit = component.SceneObject;
            IsControl = isVisual;
        }
    }
}
