using QuillHarbor.Engine.Hosting;

namespace QuillHarbor.Flow;

/// <summary>The world lazily created single instances are looked for and created in.</summary>
public static class SingletonScene
{
    public static World? Current { get; set; }
}
