using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Hosting;

/// <summary>Sees every live component in drawing order with the state its object inherits.</summary>
internal interface ISceneVisitor
{
    void Visit(Component component, in NodeState state);
}
