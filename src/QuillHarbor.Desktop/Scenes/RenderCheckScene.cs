/*
 * Builds a still World with one canvas page and returns it for a host to run frame by frame. Build
 * goes through the samples in order. Shape and Text each create a child, set its look, hand it to
 * Place for position and size, and return the visual so that Build can set extras such as a corner
 * radius. Named positions, sizes and colours come from RenderCheckLayout through the static
 * import. Children draw in the order they were created, so a later one covers an earlier one where
 * they overlap.
 */
using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Visuals;
using static QuillHarbor.Desktop.Scenes.RenderCheckLayout;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>
/// A still page of every kind of drawing the game uses, built from scene objects with images and labels: the
/// letters of all its alphabets, each shape, a partial fill, a turned element and a clipped one. Used to look
/// at the renderer and to compare it with a reference. Escape closes it.
/// </summary>
public static class RenderCheckScene
{
    private const float BodySize = 60f;
    private const float TitleSize = 64f;
    private const float JapaneseSize = 76f;
    private const float CaptionSize = 34f;
    private const float WideSpacing = 12f;
    /// <summary>
    /// Measured from centre to centre, so a dot's diameter does not shift its neighbours.
    /// </summary>
    private const float DotSpacing = 130f;
    private const float FirstDotX = 120f;

    /// <summary>The picture is deliberately absent: the renderer must skip it and say so once.</summary>
    private const string AbsentPicture = "bg/render-check-absent";

    public static World Build(ITextMeasurer measurer)
    {
        var world = new World(new RealClock(), measurer);
        world.DrawList.Background = Background;
        // RequestQuit only sets QuitRequested; closing the window is left to the host that reads
        // it.
        world.BackPressed += world.RequestQuit;
        world.PauseChanged += paused => Log.Info(paused ? "Render check paused" : "Render check resumed");
        world.Quitting += () => Log.Info("Render check closed");

        var page = world.CreateObject("RenderCheck");
        // SceneWalker starts its visits at live canvases, so without this component nothing on the
        // page would be drawn.
        page.AddComponent<Canvas>();
        // The page covers the whole screen rectangle, which lets Place treat the page's top-left
        // corner as the canvas origin.
        page.Rect.StretchToParent();

        Text(page, "Title", "Render check — →", BandCenter(TitleY), TitleSize, bold: true);
        Text(page, "Latin", LatinCapitals, BandCenter(LatinY), BodySize);
        Text(page, "LatinEast", LatinCapitalsEast, BandCenter(LatinEastY), BodySize);
        Text(page, "LatinSmall", LatinSmall, BandCenter(LatinSmallY), BodySize);
        Text(page, "Cyrillic", Cyrillic, BandCenter(CyrillicY), BodySize);
        Text(page, "CyrillicRest", CyrillicRest, BandCenter(CyrillicRestY), BodySize);
        Text(page, "Japanese", Japanese, BandCenter(JapaneseY), JapaneseSize, bold: true);

        Shape(page, "Rectangle", ShapeKind.Rectangle, RectangleCenter, RectangleSize, RectangleColor);
        Shape(page, "Rounded", ShapeKind.RoundedRectangle, RoundedCenter, RoundedSize, RoundedColor).CornerRadius = RoundedRadius;
        Shape(page, "Circle", ShapeKind.Circle, CircleCenter, new Vector2(CircleDiameter), CircleColor);
        Shape(page, "Ring", ShapeKind.Ring, RingCenter, new Vector2(RingDiameter), RingColor).Thickness = RingThickness;
        // The track and the partial fill share a centre and diameter. The track must be created
        // first, or it would cover the fill.
        Shape(page, "FillTrack", ShapeKind.Circle, FillCenter, new Vector2(FillDiameter), FillTrackColor);
        Shape(page, "Fill", ShapeKind.Circle, FillCenter, new Vector2(FillDiameter), FillColor).FillAmount = FillAmount;

        // Layout turns counter-clockwise in degrees; the layout's negative screen angle is that turn.
        var turned = Shape(page, "Turned", ShapeKind.RoundedRectangle, RotatedCenter, RotatedSize, RotatedColor);
        // A radius of half the height rounds the short ends into half circles.
        turned.CornerRadius = RotatedSize.Y / 2f;
        // For example, an angle of -0.2 radians becomes a turn of about 11.5 degrees.
        turned.Rect.Rotation = -RotatedRadians * (180f / MathF.PI);
        // As a child of the turned shape, the label inherits its rotation. Place sets only the
        // size at this depth, so the anchor and position are set here to centre the label on its
        // parent.
        var go = Text(turned.SceneObject, "Go", "Go →", Vector2.Zero, BodySize * 0.8f, bold: true);
        go.Rect.SetAnchor(new Vector2(0.5f, 0.5f));
        go.Rect.AnchoredPosition = Vector2.Zero;

        var x = FirstDotX;
        foreach (var diameter in DotDiameters)
        {
            // Centres run 120, 250, 380 and so on, in the order of DotDiameters.
            Shape(page, $"Dot{diameter}", ShapeKind.Circle, new Vector2(x, DotsY), new Vector2(diameter), Ink);
            x += DotSpacing;
        }

        // The mask keeps the top half of the disc inside it.
        var mask = page.CreateChild("Mask");
        mask.AddComponent<RectMask>();
        // With y down, moving the centre up by half a diameter makes the mask's bottom edge run
        // through the disc's centre. For a diameter of 100 centred at y 500, the mask spans y 400
        // to 500. Its double width leaves the sides of the disc uncut.
        Place(mask, ClippedCenter - new Vector2(0f, ClippedDiameter / 2f), new Vector2(ClippedDiameter * 2f, ClippedDiameter));
        // The disc is placed while still a child of the page, because Place applies canvas
        // coordinates only there. Moving it under the mask afterwards keeps its spot and makes it
        // subject to the clip.
        Shape(page, "Clipped", ShapeKind.Circle, ClippedCenter, new Vector2(ClippedDiameter), ClippedColor).SceneObject.SetParentKeepingWorldPosition(mask);

        var absent = page.CreateChild("AbsentPicture").AddComponent<Image>();
        absent.Picture = AbsentPicture;
        Place(absent.SceneObject, ClippedCenter, new Vector2(ClippedDiameter));

        // The three captions share one box and differ in alignment, so a wrong alignment shows up
        // as overlapping or shifted words.
        var row = new Vector2(DrawList.CanvasWidth / 2f, AlignY);
        Text(page, "Left", "Left", row, CaptionSize, align: TextAlign.Left, width: AlignWidth);
        Text(page, "Spaced", "SPACED", row, CaptionSize, bold: true, width: AlignWidth).LetterSpacing = WideSpacing;
        Text(page, "Right", "Right", row, CaptionSize, align: TextAlign.Right, width: AlignWidth);
        return world;
    }

    /// <summary>Puts an object's centre at a point given in canvas units (from the top-left, y down).</summary>
    private static void Place(SceneObject o, Vector2 canvasCenter, Vector2 size)
    {
        // True for a direct child of a root, and also for a root itself. Deeper objects get only
        // their size, and the caller must position them.
        var parentIsPage = o.Parent?.Parent is null;
        if (parentIsPage)
        {
            // Layout has y up, so the anchor is the parent's top-left corner and y is negated:
            // canvas point (120, 300) becomes the offset (120, -300).
            o.Rect.SetAnchor(new Vector2(0f, 1f));
            o.Rect.AnchoredPosition = new Vector2(canvasCenter.X, -canvasCenter.Y);
        }

        o.Rect.SizeDelta = size;
    }

    private static Image Shape(SceneObject parent, string name, ShapeKind kind, Vector2 center, Vector2 size, Color color)
    {
        var image = parent.CreateChild(name).AddComponent<Image>();
        image.Shape = kind;
        image.Color = color;
        Place(image.SceneObject, center, size);
        return image;
    }

    private static Label Text(SceneObject parent, string name, string text, Vector2 center, float size, bool bold = false, TextAlign align = TextAlign.Center, float width = DrawList.CanvasWidth)
    {
        var label = parent.CreateChild(name).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Align = align;
        label.VerticalAlign = TextVerticalAlign.Middle;
        label.Color = Ink;
        // The box is 1.4 times the font size high, 84 units for size 60, and middle alignment
        // keeps the text centred on the given point.
        Place(label.SceneObject, center, new Vector2(width, size * 1.4f));
        return label;
    }
}
