using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;
using static QuillHarbor.Desktop.Scenes.RenderCheckLayout;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>
/// A still page of every kind of drawing the game uses: the letters of all its alphabets, each shape, a partial
/// fill, a turned element and a clipped one. Used to look at the renderer and to compare it with a reference.
/// </summary>
public sealed class RenderCheckScene : IFrameRunner
{
    private const float BodySize = 60f;
    private const float TitleSize = 64f;
    private const float JapaneseSize = 76f;
    private const float CaptionSize = 34f;
    private const float WideSpacing = 12f;

    /// <summary>The picture is deliberately absent: the renderer must skip it and say so once.</summary>
    private const string AbsentPicture = "bg/render-check-absent";

    public InputQueue Input { get; } = new();

    public DrawList DrawList { get; } = new();

    public float CanvasHeight { get; set; } = 1920f;

    public bool QuitRequested { get; private set; }

    public void RunFrame(float deltaTime)
    {
        while (Input.TryTakePointer(out _))
        {
        }

        if (Input.TakeBackPresses() > 0)
        {
            QuitRequested = true;
        }

        var list = DrawList;
        list.Clear();
        list.CanvasHeight = CanvasHeight;
        list.Background = Background;

        Text("Render check — →", TitleY, TitleSize, bold: true);
        Text(LatinCapitals, LatinY, BodySize);
        Text(LatinCapitalsEast, LatinEastY, BodySize);
        Text(LatinSmall, LatinSmallY, BodySize);
        Text(Cyrillic, CyrillicY, BodySize);
        Text(CyrillicRest, CyrillicRestY, BodySize);
        Text(Japanese, JapaneseY, JapaneseSize, bold: true);

        Shape(ShapeKind.Rectangle, RectangleCenter, RectangleSize, RectangleColor);
        ref var rounded = ref Shape(ShapeKind.RoundedRectangle, RoundedCenter, RoundedSize, RoundedColor);
        rounded.CornerRadius = RoundedRadius;
        Shape(ShapeKind.Circle, CircleCenter, new Vector2(CircleDiameter), CircleColor);

        ref var ring = ref Shape(ShapeKind.Ring, RingCenter, new Vector2(RingDiameter), RingColor);
        ring.Thickness = RingThickness;
        Shape(ShapeKind.Circle, FillCenter, new Vector2(FillDiameter), FillTrackColor);
        ref var fill = ref Shape(ShapeKind.Circle, FillCenter, new Vector2(FillDiameter), FillColor);
        fill.FillAmount = FillAmount;

        ref var turned = ref Shape(ShapeKind.RoundedRectangle, RotatedCenter, RotatedSize, RotatedColor);
        turned.CornerRadius = RotatedSize.Y / 2f;
        turned.Rotation = RotatedRadians;
        ref var turnedText = ref TextAt("Go →", RotatedCenter, RotatedSize.X, BodySize * 0.8f, TextAlign.Center, bold: true);
        turnedText.Rotation = RotatedRadians;

        var x = 120f;
        foreach (var diameter in DotDiameters)
        {
            Shape(ShapeKind.Circle, new Vector2(x, DotsY), new Vector2(diameter), Ink);
            x += 130f;
        }

        ref var clipped = ref Shape(ShapeKind.Circle, ClippedCenter, new Vector2(ClippedDiameter), ClippedColor);
        clipped.Clipped = true;
        clipped.Clip = new Vector4(ClippedCenter.X - ClippedDiameter, ClippedCenter.Y - ClippedDiameter, ClippedDiameter * 2f, ClippedDiameter);

        ref var picture = ref list.Add();
        picture.Kind = DrawKind.Picture;
        picture.Picture = AbsentPicture;
        picture.Center = ClippedCenter;
        picture.Size = new Vector2(ClippedDiameter);

        TextAt("Left", new Vector2(DrawList.CanvasWidth / 2f, AlignY), AlignWidth, CaptionSize, TextAlign.Left, bold: false);
        ref var spaced = ref TextAt("SPACED", new Vector2(DrawList.CanvasWidth / 2f, AlignY), AlignWidth, CaptionSize, TextAlign.Center, bold: true);
        spaced.LetterSpacing = WideSpacing;
        TextAt("Right", new Vector2(DrawList.CanvasWidth / 2f, AlignY), AlignWidth, CaptionSize, TextAlign.Right, bold: false);
    }

    public void SetPaused(bool paused) => Log.Info(paused ? "Render check paused" : "Render check resumed");

    public void Quit() => Log.Info("Render check closed");

    private ref DrawCommand Shape(ShapeKind kind, Vector2 center, Vector2 size, Color color)
    {
        ref var item = ref DrawList.Add();
        item.Kind = DrawKind.Shape;
        item.Shape = kind;
        item.Center = center;
        item.Size = size;
        item.Color = color;
        return ref item;
    }

    private void Text(string text, float y, float size, bool bold = false) =>
        TextAt(text, BandCenter(y), DrawList.CanvasWidth, size, TextAlign.Center, bold);

    private ref DrawCommand TextAt(string text, Vector2 center, float width, float size, TextAlign align, bool bold)
    {
        ref var item = ref DrawList.Add();
        item.Kind = DrawKind.Text;
        item.Text = text;
        item.Center = center;
        item.Size = new Vector2(width, size * 1.4f);
        item.FontSize = size;
        item.Align = align;
        item.Bold = bold;
        item.Color = Ink;
        return ref item;
    }
}
