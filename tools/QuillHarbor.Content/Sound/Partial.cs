namespace QuillHarbor.Content.Sound;

/// <summary>One overtone of a tone: its frequency as a multiple of the fundamental, its level, and how much faster
/// than the fundamental it dies away (bells and mallets lose their upper partials first).</summary>
public readonly record struct Partial(double Ratio, double Level, double DecayFactor = 1.0);
