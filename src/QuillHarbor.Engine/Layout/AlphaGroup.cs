using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// Transparency and tap switches for a whole subtree; nested groups multiply their alpha and combine their
/// switches, so any group that refuses taps makes everything below refuse them.
/// </summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Off: buttons below ignore taps but still stop them reaching what is behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: taps pass through the subtree to whatever is behind it.</summary>
    public bool BlocksTaps { get; set; } = true;
}
