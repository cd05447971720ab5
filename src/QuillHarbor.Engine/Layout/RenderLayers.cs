namespace QuillHarbor.Engine.Layout;

/// <summary>The two render layers the game uses for its canvases.</summary>
public static class RenderLayers
{
    /// <summary>Drawn and tappable: the interface in front.</summary>
    public const int Interface = 5;

    /// <summary>Drawn but never hit: a popup stepped back behind the top one.</summary>
    public const int SteppedBack = 8;
}
