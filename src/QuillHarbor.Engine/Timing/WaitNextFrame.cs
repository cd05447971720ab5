namespace QuillHarbor.Engine.Timing;

/// <summary>Marker for <see cref="Wait.NextFrame"/>.</summary>
public sealed class WaitNextFrame
{
    internal WaitNextFrame()
    {
    }
}
