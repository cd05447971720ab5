using System.Numerics;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Decorations;

/// <summary>
/// Carries its object slowly across the sky and brings it back in on the other side, with an optional gentle
/// rise and fall. Positions are the top-left-anchored picture units of the animated background; nothing is
/// allocated per frame.
/// </summary>
public sealed class SkyDrift : Component
{
    /// <summary>Sideways speed in picture units per second; negative drifts to the left.</summary>
    public float Speed { get; set; }

    /// <summary>The left and right x at which the object is wholly off the picture.</summary>
    public float WrapLeft { get; set; }

    public float WrapRight { get; set; }

    /// <summary>Height of the rise and fall, in picture units, around <see cref="BaseY"/>.</summary>
    public float BobHeight { get; set; }

    /// <summary>Rises and falls per second.</summary>
    public float BobRate { get; set; }

    public float BobPhase { get; set; }

    /// <summary>The resting y (layout space, so negative: below the picture's top edge).</summary>
    public float BaseY { get; set; }

    protected override void Update()
    {
        var span = WrapRight - WrapLeft;
        if (span <= 0f)
        {
            return;
        }

        var position = Rect.AnchoredPosition;
        var x = position.X + (Speed * World.Clock.DeltaTime);
        if (x > WrapRight)
        {
            x -= span;
        }
        else if (x < WrapLeft)
        {
            x += span;
        }

        var y = BobHeight == 0f
            ? BaseY
            : BaseY + (BobHeight * (float)Math.Sin(BobPhase + (Math.Tau * BobRate * World.Clock.Time)));
        Rect.AnchoredPosition = new Vector2(x, y);
    }
}
