/*
 * Draws the button icons as vector shapes and offers them as a list of names with paint delegates.
 * A caller picks an entry and passes a canvas and a pixel size; Wrap scales the canvas so that the
 * drawing method behind the entry can work in units of 0 to 100. Later shapes cover earlier ones,
 * so the order of the draw calls is part of each picture. No state is kept between calls, and each
 * drawing method disposes the paints and paths it uses.
 */
using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// The button icons, all in one two-tone style: a deep ink outline or body with a gold second tone, drawn on a
/// 100-unit square with round joins and an ink line of 7 units, so they stay crisp and readable from 80 px up.
/// The icons are drawn on transparency and sit on the game's white button discs.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Side of the square the drawing methods work in. As a float it keeps the fraction in w /
    /// Design: an 80 px icon gets a scale of 0.8, where integer division would give 0.
    /// </summary>
    private const float Design = 100f;
    /// <summary>
    /// Default outline width in design units, not pixels: at 80 px it comes out as 7 * 0.8 = 5.6
    /// px.
    /// </summary>
    private const float Line = 7f;

    /// <summary>
    /// The first place is fixed: PropPainter.HalfPriceCard takes Icons[0] and relies on the hint
    /// bulb being there, so new icons go after it.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<SKCanvas, int, int> Paint)> Icons { get; } =
    [
        ("hint", Wrap(Hint)),
        ("fan", Wrap(Fan)),
        ("turn", Wrap(Turn)),
        ("bonus_words", Wrap(BonusWords)),
        ("dictionary", Wrap(Dictionary)),
        ("settings", Wrap(Settings)),
        ("back", Wrap(Back)),
        ("chapters", Wrap(Chapters)),
        ("play", Wrap(Play)),
        ("close", Wrap(Close)),
        ("sound", Wrap(Sound)),
        ("music", Wrap(Music)),
        ("reminder", Wrap(Reminder)),
        ("language", Wrap(Language)),
        ("support", Wrap(Support)),
        ("privacy", Wrap(Privacy)),
        ("video", Wrap(Video)),
    ];

    /// <summary>
    /// The two axes scale separately, so a size that is not square stretches the icon.
    /// </summary>
    private static Action<SKCanvas, int, int> Wrap(Action<SKCanvas> draw) => (canvas, w, h) =>
    {
        // Scale multiplies into the canvas's present transform, so a caller can place and shrink
        // the icon beforehand; Save and Restore give that transform back for whatever is drawn
        // next.
        canvas.Save();
        canvas.Scale(w / Design, h / Design);
        draw(canvas);
        canvas.Restore();
    };

    /// <summary>
    /// The caller disposes the returned paint. Round caps reach half the width past each end of an
    /// open line: at width 8, a line from 50 to 74 covers 46 to 78.
    /// </summary>
    private static SKPaint InkLine(float width = Line) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = ArtPalette.Ink,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The stroke is centred on the path and drawn after the fill, so 3.5 units cover the fill's
    /// edge and 3.5 lie outside it: an edge at x = 12 reaches 8.5. Paths must leave that margin to
    /// the border of the square. The path stays the caller's to dispose.
    /// </summary>
    private static void FillAndOutline(SKCanvas canvas, SKPath path, SKColor fill)
    {
        using var f = Fill(fill);
        canvas.DrawPath(path, f);
        using var o = InkLine();
        canvas.DrawPath(path, o);
    }

    private static void Hint(SKCanvas c)
    {
        using var bulb = new SKPath();
        // Angles run clockwise from the right, because y points down. The arc starts at 140°, near
        // (30, 57), and sweeps 260° over the top to 40°, near (70, 57); the lines then narrow to
        // the neck, and Close returns to the arc's start.
        bulb.AddArc(new SKRect(24, 14, 76, 66), 140, 260);
        bulb.LineTo(60, 70);
        bulb.LineTo(40, 70);
        bulb.Close();
        FillAndOutline(c, bulb, ArtPalette.Gold);
        using var ink = InkLine();
        c.DrawLine(40, 80, 60, 80, ink);
        c.DrawLine(44, 89, 56, 89, ink);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = ArtPalette.White, StrokeCap = SKStrokeCap.Round };
        using var arc = new SKPath();
        arc.AddArc(new SKRect(34, 24, 66, 56), 190, 60);
        c.DrawPath(arc, shine);
    }

    private static void Fan(SKCanvas c)
    {
        var pivot = new SKPoint(50, 78);
        const float r = 56;
        using var blade = new SKPath();
        blade.MoveTo(pivot);
        // With false as the last argument the arc is joined to the pivot by a straight line, which
        // forms the fan's first side; Close draws the other. From -155° to -25° the blade opens
        // 65° to each side of straight up.
        blade.ArcTo(new SKRect(pivot.X - r, pivot.Y - r, pivot.X + r, pivot.Y + r), -155, 130, false);
        blade.Close();
        FillAndOutline(c, blade, ArtPalette.Gold);
        using var rib = InkLine(4.5f);
        // Four ribs cut the 130° into five parts of 26°, at -129°, -103°, -77° and -51°. They stop
        // 3 units short of the rim so their round ends stay within the outline.
        for (var i = 1; i < 5; i++)
        {
            var a = (-155 + i * 26) * MathF.PI / 180;
            c.DrawLine(pivot.X, pivot.Y, pivot.X + MathF.Cos(a) * (r - 3), pivot.Y + MathF.Sin(a) * (r - 3), rib);
        }

        using var ink = Fill(ArtPalette.Ink);
        // Drawn last, to cover the point where the ribs run together.
        c.DrawCircle(pivot, 8, ink);
    }

    private static void Turn(SKCanvas c)
    {
        const float r = 30;
        var centre = new SKPoint(50, 50);
        using var ink = InkLine(8);
        using var head = Fill(ArtPalette.Ink);
        // Two arcs half a turn apart, each 125° long, leave gaps of 55° for the arrowheads. The
        // first runs from 200° to 325°, the second from 20° to 145°.
        foreach (var start in new[] { 200f, 20f })
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, 125);
            c.DrawPath(arc, ink);
            var end = (start + 125) * MathF.PI / 180;
            var p = new SKPoint(centre.X + r * MathF.Cos(end), centre.Y + r * MathF.Sin(end));
            // d is the direction of travel at the arc's end and n points outward from the centre.
            // The head built from them follows the arc at either end: its tip lies 14 units ahead,
            // its base corners 11 to each side and 2 behind, which hides the arc's round cap.
            var d = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
            var n = new SKPoint(MathF.Cos(end), MathF.Sin(end));
            using var tri = new SKPath();
            tri.MoveTo(p.X + d.X * 14, p.Y + d.Y * 14);
            tri.LineTo(p.X + n.X * 11 - d.X * 2, p.Y + n.Y * 11 - d.Y * 2);
            tri.LineTo(p.X - n.X * 11 - d.X * 2, p.Y - n.Y * 11 - d.Y * 2);
            tri.Close();
            using var round = InkLine(3);
            c.DrawPath(tri, head);
            c.DrawPath(tri, round);
        }

        using var hub = Fill(ArtPalette.Gold);
        c.DrawCircle(centre, 10, hub);
    }

    private static void BonusWords(SKCanvas c)
    {
        using var back = new SKPath();
        back.AddRoundRect(new SKRect(14, 14, 60, 60), 10, 10);
        FillAndOutline(c, back, ArtPalette.White);
        // Drawn second so that it covers the corner of the back tile where the two overlap, from
        // 38 to 60. Its centre, (62, 62), is also where the plus crosses.
        using var front = new SKPath();
        front.AddRoundRect(new SKRect(38, 38, 86, 86), 11, 11);
        FillAndOutline(c, front, ArtPalette.Gold);
        using var plus = InkLine(8);
        c.DrawLine(62, 50, 62, 74, plus);
        c.DrawLine(50, 62, 74, 62, plus);
    }

    private static void Dictionary(SKCanvas c)
    {
        using var left = new SKPath();
        left.MoveTo(50, 30);
        left.CubicTo(40, 22, 24, 20, 12, 24);
        left.LineTo(12, 78);
        left.CubicTo(24, 74, 40, 76, 50, 84);
        left.Close();
        // Mirror image of the left page about x = 50; both share the spine from (50, 30) to (50,
        // 84), so a change to one page needs the same change in the other.
        using var right = new SKPath();
        right.MoveTo(50, 30);
        right.CubicTo(60, 22, 76, 20, 88, 24);
        right.LineTo(88, 78);
        right.CubicTo(76, 74, 60, 76, 50, 84);
        right.Close();
        FillAndOutline(c, left, ArtPalette.White);
        FillAndOutline(c, right, ArtPalette.White);
        using var ribbon = new SKPath();
        ribbon.MoveTo(64, 24);
        ribbon.LineTo(76, 22);
        ribbon.LineTo(76, 54);
        // The point at y = 48 between two corners at y = 54 cuts the notch in the ribbon's end.
        ribbon.LineTo(70, 48);
        ribbon.LineTo(64, 54);
        ribbon.Close();
        using var gold = Fill(ArtPalette.Gold);
        c.DrawPath(ribbon, gold);
        using var thin = InkLine(4.5f);
        c.DrawPath(ribbon, thin);
        c.DrawLine(22, 40, 40, 42, thin);
        c.DrawLine(22, 54, 40, 56, thin);
    }

    private static void Settings(SKCanvas c)
    {
        const int teeth = 8;
        using var gear = new SKPath();
        for (var i = 0; i < teeth * 4; i++)
        {
            // 32 points stand 11.25° apart. The 5.6° is about half a step, which centres the
            // valley between the last point and the first on straight up, so the gear stands
            // symmetrically.
            var a = (i / (float)(teeth * 4) * 360 - 90 + 5.6f) * MathF.PI / 180;
            // Four points make one tooth: of each four, the middle two lie at radius 42 and the
            // outer two at 32, so neighbouring teeth are separated by a flat valley.
            var outer = (i % 4) is 1 or 2;
            var rr = outer ? 42f : 32f;
            var p = new SKPoint(50 + rr * MathF.Cos(a), 50 + rr * MathF.Sin(a));
            if (i == 0)
            {
                gear.MoveTo(p);
            }
            else
            {
                gear.LineTo(p);
            }
        }

        gear.Close();
        using var ink = Fill(ArtPalette.Ink);
        c.DrawPath(gear, ink);
        using var round = InkLine(5);
        c.DrawPath(gear, round);
        using var hub = Fill(ArtPalette.Gold);
        c.DrawCircle(50, 50, 15, hub);
    }

    private static void Back(SKCanvas c)
    {
        using var shaft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = ArtPalette.Gold, StrokeCap = SKStrokeCap.Round };
        // The end at x = 40 is about 12.7 units from the centre line of each arm of the head. The
        // two half widths take 12 of that, so gold and ink stay just apart.
        c.DrawLine(40, 50, 80, 50, shaft);
        using var head = InkLine(12);
        using var path = new SKPath();
        path.MoveTo(46, 26);
        path.LineTo(22, 50);
        path.LineTo(46, 74);
        c.DrawPath(path, head);
    }

    private static void Chapters(SKCanvas c)
    {
        float[] xs = [12, 37, 63, 88];
        for (var i = 0; i < 3; i++)
        {
            // The slant alternates so that neighbouring panels share an edge: at x = 37 both run
            // from 18 to 76, at x = 63 both from 26 to 84. That makes the zigzag of a folded
            // sheet.
            var up = i % 2 == 0;
            using var panel = new SKPath();
            panel.MoveTo(xs[i], up ? 26 : 18);
            panel.LineTo(xs[i + 1], up ? 18 : 26);
            panel.LineTo(xs[i + 1], up ? 76 : 84);
            panel.LineTo(xs[i], up ? 84 : 76);
            panel.Close();
            FillAndOutline(c, panel, i == 1 ? ArtPalette.Gold : ArtPalette.White);
        }

        using var pin = Fill(ArtPalette.CoralDeep);
        c.DrawCircle(75, 44, 7, pin);
    }

    private static void Play(SKCanvas c)
    {
        using var tri = new SKPath();
        // The box of the triangle is centred on x = 56, but its centre of gravity is at (32 + 32 +
        // 80) / 3 = 48, so it looks centred on the disc.
        tri.MoveTo(32, 20);
        tri.LineTo(80, 50);
        tri.LineTo(32, 80);
        tri.Close();
        FillAndOutline(c, tri, ArtPalette.Gold);
    }

    private static void Close(SKCanvas c)
    {
        using var ink = InkLine(13);
        c.DrawLine(28, 28, 72, 72, ink);
        c.DrawLine(72, 28, 28, 72, ink);
    }

    private static void Sound(SKCanvas c)
    {
        using var speaker = new SKPath();
        speaker.MoveTo(14, 38);
        speaker.LineTo(30, 38);
        speaker.LineTo(50, 20);
        speaker.LineTo(50, 80);
        speaker.LineTo(30, 62);
        speaker.LineTo(14, 62);
        speaker.Close();
        using var ink = Fill(ArtPalette.Ink);
        c.DrawPath(speaker, ink);
        using var round = InkLine(6);
        c.DrawPath(speaker, round);
        using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = ArtPalette.Gold, StrokeCap = SKStrokeCap.Round };
        foreach (var r in new[] { 14f, 28f })
        {
            using var arc = new SKPath();
            // Both waves are quarter circles about (52, 50), from -45° to 45°, so they open to the
            // right; the wider one reaches x = 80 before its stroke.
            arc.AddArc(new SKRect(52 - r, 50 - r, 52 + r, 50 + r), -45, 90);
            c.DrawPath(arc, wave);
        }
    }

    private static void Music(SKCanvas c)
    {
        using var beam = new SKPath();
        beam.MoveTo(38, 26);
        beam.LineTo(80, 16);
        beam.LineTo(80, 30);
        beam.LineTo(38, 40);
        beam.Close();
        using var gold = Fill(ArtPalette.Gold);
        c.DrawPath(beam, gold);
        using var outline = InkLine(5);
        c.DrawPath(beam, outline);
        using var stem = InkLine(7);
        c.DrawLine(38, 30, 38, 72, stem);
        c.DrawLine(80, 22, 80, 64, stem);
        using var ink = Fill(ArtPalette.Ink);
        // Each head is centred 10 units left of and 2 below the foot of its stem, so its right
        // side overlaps the stem. Save and Restore keep the first head's tilt from adding to the
        // second's.
        foreach (var (x, y) in new[] { (28f, 74f), (70f, 66f) })
        {
            c.Save();
            c.RotateDegrees(-20, x, y);
            c.DrawOval(x, y, 13, 9.5f, ink);
            c.Restore();
        }
    }

    private static void Reminder(SKCanvas c)
    {
        using var bell = new SKPath();
        bell.MoveTo(18, 72);
        bell.CubicTo(28, 64, 24, 50, 28, 40);
        // The curves after (50, 20) mirror those before it about x = 50, so the control points
        // have to be changed in pairs.
        bell.CubicTo(32, 24, 44, 20, 50, 20);
        bell.CubicTo(56, 20, 68, 24, 72, 40);
        bell.CubicTo(76, 50, 72, 64, 82, 72);
        bell.Close();
        FillAndOutline(c, bell, ArtPalette.Gold);
        using var ink = Fill(ArtPalette.Ink);
        c.DrawCircle(50, 82, 8, ink);
        c.DrawCircle(50, 16, 5, ink);
    }

    private static void Language(SKCanvas c)
    {
        using var globe = new SKPath();
        globe.AddCircle(50, 50, 36);
        FillAndOutline(c, globe, ArtPalette.Gold);
        using var thin = InkLine(5);
        c.DrawOval(50, 50, 15, 36, thin);
        c.DrawLine(14, 50, 86, 50, thin);
        // At 18 units from the centre the circle of radius 36 is about 31 to each side; stopping
        // at 30 keeps the line's ends within the outline.
        c.DrawLine(20, 32, 80, 32, thin);
        c.DrawLine(20, 68, 80, 68, thin);
    }

    private static void Support(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(12, 24, 88, 76), 9, 9);
        FillAndOutline(c, body, ArtPalette.Gold);
        using var flap = InkLine();
        using var path = new SKPath();
        path.MoveTo(16, 30);
        path.LineTo(50, 54);
        path.LineTo(84, 30);
        c.DrawPath(path, flap);
    }

    private static void Privacy(SKCanvas c)
    {
        using var shield = new SKPath();
        shield.MoveTo(50, 12);
        shield.LineTo(82, 24);
        shield.CubicTo(82, 52, 72, 74, 50, 88);
        shield.CubicTo(28, 74, 18, 52, 18, 24);
        shield.Close();
        FillAndOutline(c, shield, ArtPalette.Gold);
        using var tick = InkLine(8);
        using var path = new SKPath();
        path.MoveTo(36, 50);
        path.LineTo(46, 60);
        path.LineTo(65, 38);
        c.DrawPath(path, tick);
    }

    private static void Video(SKCanvas c)
    {
        using var screen = Fill(ArtPalette.Ink);
        c.DrawRoundRect(10, 22, 80, 56, 12, 12, screen);
        using var tri = new SKPath();
        tri.MoveTo(42, 36);
        tri.LineTo(64, 50);
        tri.LineTo(42, 64);
        tri.Close();
        using var gold = Fill(ArtPalette.Gold);
        c.DrawPath(tri, gold);
        // Stroking in the fill's own gold rounds the corners and enlarges the triangle by 2.5
        // units all round.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = ArtPalette.Gold, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(tri, round);
    }
}
