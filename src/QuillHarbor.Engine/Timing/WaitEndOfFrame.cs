namespace QuillHarbor.Engine.Timing;

/// <summary>Marker for <see cref="Wait.EndOfFrame"/>.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame()
    {
    }
}
