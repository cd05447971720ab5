namespace QuillHarbor.Content.Sound;

/// <summary>
/// One synthesised note: a fundamental with its partials, a smooth attack, an exponential decay and a short
/// release at the end so it never stops on a non-zero sample (which would click).
/// </summary>
public sealed record Tone
{
    public static readonly Partial[] Pure = [new(1, 1)];
    public static readonly Partial[] Mallet = [new(1, 1), new(2, 0.28, 1.8), new(3, 0.08, 2.6), new(4.02, 0.04, 3.5)];
    public static readonly Partial[] Bell = [new(1, 1), new(2.01, 0.45, 1.4), new(2.76, 0.22, 2.2), new(5.4, 0.08, 3.2)];
    public static readonly Partial[] Soft = [new(1, 1), new(2, 0.12), new(3, 0.04)];
    public static readonly Partial[] Reed = [new(1, 1), new(2, 0.5), new(3, 0.33), new(4, 0.18), new(5, 0.12)];

    public required double Frequency { get; init; }

    public required double Start { get; init; }

    public required double Duration { get; init; }

    public double Level { get; init; } = 1.0;

    public double Attack { get; init; } = 0.004;

    /// <summary>Time constant of the exponential decay in seconds; infinity holds the note.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    public double Release { get; init; } = 0.02;

    /// <summary>Pitch at the end as a multiple of the start pitch (1 = steady); the glide is exponential.</summary>
    public double GlideTo { get; init; } = 1.0;

    /// <summary>Depth of a slow vibrato, as a fraction of the pitch.</summary>
    public double Vibrato { get; init; }

    public Partial[] Partials { get; init; } = Pure;
}
