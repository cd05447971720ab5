namespace QuillHarbor.Engine.Timing;

/// <summary>
/// Frame lengths are floats summed into a double, so "0.5 s later" can land a hair short after a few frames;
/// waits count as over within this tolerance so a 0.5 s delay at 0.1 s frames fires on the fifth frame.
/// </summary>
internal static class TimeTolerance
{
    public const double Seconds = 1e-5;
}
