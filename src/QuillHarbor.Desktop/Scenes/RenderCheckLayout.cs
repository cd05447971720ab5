/*
 * Holds the texts, positions, sizes and colours of one test page, with y growing down the page
 * from the title to the alignment line. The values depend on each other only by spacing, so moving
 * or enlarging one item means checking its neighbours.
 */
using System.Numerics;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>Where the render check draws what, in canvas units; the windowed tests look at the same places.</summary>
public static class RenderCheckLayout
{
    public const string LatinCapitals = "ÄÖÜßÉÈÊËÀÂÇÑÅÆØ";
    public const string LatinCapitalsEast = "ŁŚŹŻĆŃĘĄŐŰČŘŠŽŮĚÝÍÚ";
    public const string LatinSmall = "äöüéèçñåæø łśźżćńęąőűčřšžůěýíú";
    public const string Cyrillic = "АБВГДЁЖЗИЙКЛМНОП";
    public const string CyrillicRest = "РСТУФХЦЧШЩЪЫЬЭЮЯ";
    public const string Japanese = "ひらがな カタカナ 漢字";

    /// <summary>
    /// Less than the smallest step between two text lines, which is 90, so bands centred on them
    /// stay apart: 170 to 250 for LatinY, 260 to 340 for LatinEastY.
    /// </summary>
    public const float TextBandHeight = 80f;
    public const float TitleY = 90f;
    public const float LatinY = 210f;
    public const float LatinEastY = 300f;
    public const float LatinSmallY = 390f;
    public const float CyrillicY = 500f;
    public const float CyrillicRestY = 590f;
    public const float JapaneseY = 710f;

    public static readonly Color Background = new(0.11f, 0.13f, 0.19f);
    public static readonly Color Ink = new(0.96f, 0.95f, 0.90f);

    /// <summary>
    /// The three shapes at y 920 keep clear of each other: the rectangle spans x 70 to 290, the
    /// rounded one 410 to 670 and the circle 815 to 985.
    /// </summary>
    public static readonly Vector2 RectangleCenter = new(180f, 920f);
    public static readonly Vector2 RectangleSize = new(220f, 150f);
    public static readonly Color RectangleColor = new(0.90f, 0.25f, 0.25f);

    public static readonly Vector2 RoundedCenter = new(540f, 920f);
    public static readonly Vector2 RoundedSize = new(260f, 150f);
    /// <summary>
    /// Below half the shorter side, which is 75, so 150 - 2 × 48 = 54 units of straight edge remain
    /// on the left and right.
    /// </summary>
    public const float RoundedRadius = 48f;
    public static readonly Color RoundedColor = new(0.30f, 0.75f, 0.40f);

    public static readonly Vector2 CircleCenter = new(900f, 920f);
    public const float CircleDiameter = 170f;
    public static readonly Color CircleColor = new(0.98f, 0.80f, 0.20f);

    public static readonly Vector2 RingCenter = new(180f, 1170f);
    public const float RingDiameter = 210f;
    public const float RingThickness = 26f;
    public static readonly Color RingColor = new(0.25f, 0.80f, 0.90f);

    public static readonly Vector2 FillCenter = new(540f, 1170f);
    public const float FillDiameter = 210f;
    /// <summary>
    /// Five eighths of a full turn is 225 degrees, which ends in the middle of a quarter and not on
    /// an axis.
    /// </summary>
    public const float FillAmount = 0.625f;
    public static readonly Color FillColor = new(1.00f, 0.55f, 0.15f);
    public static readonly Color FillTrackColor = new(0.30f, 0.32f, 0.40f);

    public static readonly Vector2 RotatedCenter = new(900f, 1170f);
    public static readonly Vector2 RotatedSize = new(240f, 110f);
    /// <summary>
    /// About 20 degrees, so none of the edges lines up with the pixel grid.
    /// </summary>
    public const float RotatedRadians = -0.35f;
    public static readonly Color RotatedColor = new(0.55f, 0.35f, 0.85f);

    public const float DotsY = 1370f;
    /// <summary>
    /// Runs from large to small to show how edges hold up; in a 540-wide window, at half scale, the
    /// last dot is only 4 pixels across.
    /// </summary>
    public static readonly float[] DotDiameters = [80f, 56f, 40f, 28f, 18f, 12f, 8f];

    /// <summary>A disc clipped to its top half.</summary>
    public static readonly Vector2 ClippedCenter = new(540f, 1590f);
    /// <summary>
    /// The whole disc would span y 1460 to 1720, so its visible top half ends at 1590, the centre
    /// line.
    /// </summary>
    public const float ClippedDiameter = 260f;
    public static readonly Color ClippedColor = new(0.90f, 0.40f, 0.65f);

    public const float AlignY = 1800f;
    public const float AlignWidth = 960f;

    /// <summary>The centre of a text band, for the tests.</summary>
    public static Vector2 BandCenter(float y) => new(DrawList.CanvasWidth / 2f, y);
}
