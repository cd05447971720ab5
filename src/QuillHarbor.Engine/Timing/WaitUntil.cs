namespace QuillHarbor.Engine.Timing;

/// <summary>Pauses a routine until a condition holds (or, for a while-wait, stops holding).</summary>
public sealed class WaitUntil(Func<bool> condition, bool whileTrue)
{
    internal bool IsSatisfied() => condition() != whileTrue;
}
