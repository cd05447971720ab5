using System.Numerics;

namespace QuillHarbor.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A shape made in code: rectangle, rounded rectangle, circle or ring.</summary>
    Shape,

    /// <summary>A picture loaded by resource path, tinted by <see cref="DrawCommand.Color"/>.</summary>
    Picture,

    /// <summary>One line of text laid out inside the command's rectangle.</summary>
    Text,
}

public enum ShapeKind : byte
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
}

public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One item of the draw list. Everything is in design-canvas units: the canvas is 1080 wide, its origin is
/// the top-left corner and y grows downward. An item is a rectangle of <see cref="Size"/> centred on
/// <see cref="Center"/>, turned by <see cref="Rotation"/> radians (clockwise on screen) about its centre.
/// Plain data on purpose: the desktop turns it into GPU calls, tests record it.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ShapeKind Shape;
    public TextAlign Align;
    public bool Bold;

    public Vector2 Center;
    public Vector2 Size;
    public float Rotation;

    /// <summary>Tint for pictures, fill for shapes, ink for text; alpha already multiplied by alpha groups.</summary>
    public Color Color;

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>Ring thickness, in canvas units.</summary>
    public float Thickness;

    /// <summary>Radial fill for shapes and pictures: 1 is whole, less shows a clockwise sector from the top.</summary>
    public float FillAmount;

    /// <summary>Resource path of the picture (Picture).</summary>
    public string? Picture;

    /// <summary>Part of the picture to draw, in [0, 1] picture coordinates (x, y, width, height; y down).</summary>
    public Vector4 Source;

    /// <summary>
    /// Nine-slice border of a picture, in pixels of its <see cref="Source"/> part (left, top, right, bottom):
    /// the corners are drawn unstretched, the edges stretch along their side and the middle both ways. Zero
    /// draws the picture stretched whole.
    /// </summary>
    public Vector4 Border;

    /// <summary>
    /// The drawn width of each border (left, top, right, bottom) in canvas units, already shrunk evenly
    /// where the rectangle is smaller than its two corners.
    /// </summary>
    public Vector4 BorderSize;

    /// <summary>The text to draw (Text). Already upper-cased and split into one run per size by the label.</summary>
    public string? Text;

    /// <summary>Font size in canvas units (Text).</summary>
    public float FontSize;

    /// <summary>Extra space between characters in canvas units (Text).</summary>
    public float LetterSpacing;

    /// <summary>When set, only the part inside <see cref="Clip"/> (x, y, width, height; axis-aligned) is drawn.</summary>
    public bool Clipped;

    public Vector4 Clip;
}
