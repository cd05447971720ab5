namespace QuillHarbor.Desktop.Tests;

/// <summary>
/// The one tolerance every screenshot is compared with its reviewed reference under: a pixel counts as
/// different when a colour channel is off by more than <see cref="ChannelDifference"/>, and a screenshot
/// matches when at most <see cref="DifferentFraction"/> of its pixels differ. Loose enough for another
/// rasteriser's rounding at soft edges, tight enough that a missing word, shape or colour fails.
/// </summary>
public static class ReferenceTolerance
{
    public const int ChannelDifference = 40;

    public const double DifferentFraction = 0.004;
}
