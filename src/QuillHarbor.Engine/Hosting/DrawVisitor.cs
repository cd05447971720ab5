/*
 * Turns a scene walk into draw commands: each visual with alpha above zero gets a context with its
 * inherited transform, rectangle, alpha and clip, and writes to the shared draw list.
 */
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Engine.Hosting;

/// <summary>Asks each live visual to write its commands; a fully transparent subtree writes none.</summary>
internal struct DrawVisitor(DrawList list, ITextMeasurer measurer) : ISceneVisitor
{
    public readonly void Visit(Component component, in NodeState state)
    {
        if (component is not Visual visual || state.Alpha <= 0f)
        {
            return;
        }

        var context = new DrawContext(list, state.World, state.RectMin, state.RectSize, state.Alpha, state.Clipped, state.Clip, measurer);
        // One failing visual is logged and the walk goes on to the next component.
        try
        {
            visual.Draw(context);
        }
        catch (Exception e)
        {
            Log.Error($"Drawing {visual.GetType().Name} at {visual.SceneObject.Path} failed: {e}");
        }
    }
}
