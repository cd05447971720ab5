/*
 * Draws the interface's small pictures and lists them with their names and pixel sizes, each with
 * a delegate that paints it. Unit scales the canvas so the square props can be drawn in units of 0
 * to 100, while the half-price card does its own scaling and borrows the hint bulb from
 * IconPainter. Shared helpers supply the paints, star outlines, box and bow. Depth comes from
 * painting back to front: shadow, darker edge, lit face, then details, so the draw calls can't be
 * reordered freely. Nothing is kept between calls.
 */
using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// The interface's small pictures. Each is drawn on a 100-unit square (or the prop's own aspect) on
/// transparency. The white shapes (ring, ripple, marker tile, cell disc) are meant to be tinted by the game.
/// </summary>
public static class PropPainter
{
    private const float Design = 100f;

    /// <summary>
    /// Square props go through Unit. The card is 3:2 and is passed directly, since Unit would scale
    /// it by 3.6 across and 2.4 down and so distort it.
    /// </summary>
    public static IReadOnlyList<PropEntry> Props { get; } =
    [
        new("sun", 360, 360, Unit(Sun)),
        new("coin", 128, 128, Unit(Coin)),
        new("gift_box_1", 256, 256, Unit(c => GiftBox(c, ArtPalette.Coral, ArtPalette.CoralDeep, ArtPalette.Gold))),
        new("gift_box_2", 256, 256, Unit(c => GiftBox(c, ArtPalette.Teal, ArtPalette.TealDeep, ArtPalette.Coral))),
        new("gift_box_3", 256, 256, Unit(c => GiftBox(c, ArtPalette.Violet, ArtPalette.VioletDeep, ArtPalette.Gold))),
        new("gift_box_open", 256, 256, Unit(OpenGiftBox)),
        new("half_price_card", 360, 240, HalfPriceCard),
        new("padlock", 128, 128, Unit(Padlock)),
        new("star", 128, 128, Unit(c => Star(c, true))),
        new("star_empty", 128, 128, Unit(c => Star(c, false))),
        new("ring", 256, 256, Unit(Ring)),
        new("ripple", 256, 256, Unit(Ripple)),
        new("hand", 200, 200, Unit(Hand)),
        new("marker_tile", 128, 128, Unit(MarkerTile)),
        new("cell_disc", 128, 128, Unit(CellDisc)),
        new("badge_complete", 160, 160, Unit(BadgeComplete)),
    ];

    /// <summary>
    /// Works as IconPainter.Wrap does: a 256 px prop is drawn at 2.56 px per unit, and the caller's
    /// transform is restored afterwards.
    /// </summary>
    private static Action<SKCanvas, int, int> Unit(Action<SKCanvas> draw) => (canvas, w, h) =>
    {
        canvas.Save();
        canvas.Scale(w / Design, h / Design);
        draw(canvas);
        canvas.Restore();
    };

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = color,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Callers put the centre up and to the left of the shape's own centre to suggest light from
    /// there. Clamp continues the outer colour past the radius, so the gradient need not reach the
    /// whole shape.
    /// </summary>
    private static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], [0f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Both points have x = 0, so the colour changes with y alone. top and bottom are canvas
    /// coordinates, not fractions of the shape: a shape that is moved needs its gradient moved too,
    /// or it falls into the flat clamped ends.
    /// </summary>
    private static SKPaint Vertical(float top, float bottom, SKColor upper, SKColor lower) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [upper, lower], [0f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Must be called before the object is drawn, so that the object covers the shadow's upper
    /// part.
    /// </summary>
    private static void SoftShadow(SKCanvas c, SKRect oval)
    {
        using var shadow = Fill(ArtPalette.Shadow);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawOval(oval, shadow);
    }

    private static void Sun(SKCanvas c)
    {
        var centre = new SKPoint(50, 50);
        // The glow fades to alpha 0 exactly at radius 50, the border of the square, so no edge
        // shows where the picture ends.
        using var glow = Radial(centre, 50, ArtPalette.Sun.WithAlpha(150), ArtPalette.Sun.WithAlpha(0));
        c.DrawCircle(centre, 50, glow);
        using var ray = Fill(ArtPalette.Sun);
        // An even number, so that long and short rays still alternate where the circle closes.
        const int rays = 14;
        for (var i = 0; i < rays; i++)
        {
            var a = i / (float)rays * MathF.Tau;
            var len = i % 2 == 0 ? 46f : 40f;
            // Half the angle of a ray's base. The rays stand about 25.7° apart and each base takes
            // 70% of that, 18°, which leaves gaps between them.
            var half = MathF.PI / rays * 0.7f;
            using var path = new SKPath();
            // The base corners lie at radius 24, inside the core of radius 29 that is drawn later,
            // so the rays seem to come out from behind it.
            path.MoveTo(centre.X + MathF.Cos(a - half) * 24, centre.Y + MathF.Sin(a - half) * 24);
            path.LineTo(centre.X + MathF.Cos(a) * len, centre.Y + MathF.Sin(a) * len);
            path.LineTo(centre.X + MathF.Cos(a + half) * 24, centre.Y + MathF.Sin(a + half) * 24);
            path.Close();
            c.DrawPath(path, ray);
            using var round = Stroke(ArtPalette.Sun, 3);
            c.DrawPath(path, round);
        }

        using var core = Radial(new SKPoint(44, 42), 34, new SKColor(0xFF, 0xF4, 0xC4), ArtPalette.Gold);
        c.DrawCircle(centre, 29, core);
        using var rim = Stroke(ArtPalette.GoldDeep.WithAlpha(120), 1.6f);
        c.DrawCircle(centre, 29, rim);
    }

    private static void Coin(SKCanvas c)
    {
        var centre = new SKPoint(50, 50);
        SoftShadow(c, new SKRect(12, 80, 88, 96));
        using var edge = Fill(ArtPalette.GoldDeep);
        // The same circle as the face but 3 units lower: the crescent left uncovered reads as the
        // coin's thickness.
        c.DrawCircle(50, 53, 42, edge);
        using var face = Radial(new SKPoint(40, 36), 52, ArtPalette.GoldLight, ArtPalette.Gold);
        c.DrawCircle(centre, 42, face);
        using var inner = Stroke(ArtPalette.GoldDeep.WithAlpha(170), 3.5f);
        c.DrawCircle(centre, 32, inner);
        using var star = StarPath(centre, 19, 8.5f);
        using var emboss = Fill(ArtPalette.GoldDeep);
        c.Save();
        // The deep gold copy 2.5 units lower shows beneath the bright star and makes it look
        // raised.
        c.Translate(0, 2.5f);
        c.DrawPath(star, emboss);
        c.Restore();
        using var raised = Fill(new SKColor(0xFF, 0xEC, 0xA8));
        c.DrawPath(star, raised);
        using var rounded = Stroke(new SKColor(0xFF, 0xEC, 0xA8), 3);
        c.DrawPath(star, rounded);
        using var shine = Stroke(ArtPalette.White.WithAlpha(190), 4);
        using var arc = new SKPath();
        // This arc has radius 32 like the engraved ring and lies on it from 200° to 250°, as a
        // glint at the upper left.
        arc.AddArc(new SKRect(18, 18, 82, 82), 200, 50);
        c.DrawPath(arc, shine);
    }

    /// <summary>
    /// Ten points 36° apart alternate between the outer and inner radius, starting straight up.
    /// With centre (50, 54) and radii 44 and 20 the first is (50, 10), the second about (61.8,
    /// 37.8). The caller disposes the path.
    /// </summary>
    private static SKPath StarPath(SKPoint centre, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    private static void GiftBox(SKCanvas c, SKColor body, SKColor deep, SKColor ribbon)
    {
        SoftShadow(c, new SKRect(14, 86, 86, 98));
        BoxBody(c, body, deep, ribbon);
        // The lid overhangs the box a little; its underside is the deep tone.
        using var lidShade = Fill(deep);
        // This reaches y = 54 and the lid drawn over it ends at 49, so a strip of 5 units stays
        // visible as the underside. At 12 to 88 the lid overhangs the box, 18 to 82, by 6 on each
        // side.
        c.DrawRoundRect(12, 38, 76, 16, 5, 5, lidShade);
        using var lid = Vertical(34, 50, ArtPalette.Mix(body, ArtPalette.White, 0.2f), body);
        c.DrawRoundRect(12, 34, 76, 15, 5, 5, lid);
        using var band = Fill(ribbon);
        c.DrawRect(43, 34, 14, 19, band);
        Bow(c, 50, 34, ribbon);
    }

    /// <summary>
    /// Shared by the closed and the open box, which both count on its place: 18 to 82 across, 48 to
    /// 92 down, with the ribbon centred on x = 50. A change here means moving the lid, the bow and
    /// the open mouth too.
    /// </summary>
    private static void BoxBody(SKCanvas c, SKColor body, SKColor deep, SKColor ribbon)
    {
        using var box = Vertical(48, 92, body, deep);
        c.DrawRoundRect(18, 48, 64, 44, 6, 6, box);
        using var band = Fill(ribbon);
        c.DrawRect(43, 48, 14, 44, band);
        using var bandShade = Fill(ArtPalette.Mix(ribbon, ArtPalette.Ink, 0.25f).WithAlpha(90));
        c.DrawRect(43, 48, 14, 4, bandShade);
    }

    private static void Bow(SKCanvas c, float x, float y, SKColor ribbon)
    {
        using var loop = Fill(ribbon);
        using var inner = Fill(ArtPalette.Mix(ribbon, ArtPalette.Ink, 0.3f));
        // Side mirrors the offsets and the tilt. With the knot at (50, 34) the loops end up
        // centred near (34.3, 32.2) and (65.7, 32.2), drooping outward.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.RotateDegrees(side * 28, x, y);
            c.DrawOval(x + side * 13, y - 9, 13, 8, loop);
            c.DrawOval(x + side * 11, y - 9, 5, 3, inner);
            c.Restore();
        }

        // Painted last, so the knot covers the place where the loops meet.
        c.DrawCircle(x, y - 4, 6, loop);
    }

    private static void OpenGiftBox(SKCanvas c)
    {
        // Light pours out of the open box.
        using var beam = new SKPath();
        beam.MoveTo(20, 50);
        beam.LineTo(4, 2);
        beam.LineTo(96, 2);
        beam.LineTo(80, 50);
        beam.Close();
        // Transparent at the top and strongest at the mouth, so the light fades out before the
        // picture's upper edge.
        using var light = Vertical(2, 50, ArtPalette.GoldLight.WithAlpha(0), ArtPalette.GoldLight.WithAlpha(200));
        c.DrawPath(beam, light);
        using var sparkle = Fill(ArtPalette.White);
        foreach (var (x, y, r) in new[] { (30f, 24f, 2.6f), (62f, 14f, 2f), (70f, 34f, 3f), (44f, 8f, 1.6f) })
        {
            // The inner radius is about a third of the outer, which gives thin, sharp points: for
            // r = 3 they are 2.1 and 6.6.
            using var s = StarPath(new SKPoint(x, y), r * 2.2f, r * 0.7f);
            c.DrawPath(s, sparkle);
        }

        SoftShadow(c, new SKRect(14, 86, 86, 98));
        // Painted after the light so the box hides the foot of the beam. The colours are those of
        // gift_box_1.
        BoxBody(c, ArtPalette.Coral, ArtPalette.CoralDeep, ArtPalette.Gold);
        // The open mouth of the box, lit from inside.
        using var inside = Vertical(46, 56, ArtPalette.Mix(ArtPalette.CoralDeep, ArtPalette.Ink, 0.35f), ArtPalette.GoldLight);
        c.DrawRoundRect(19, 46, 62, 9, 3, 3, inside);
        // The lid, tipped back and to the side.
        c.Save();
        // A negative angle turns the lid anticlockwise about (20, 40), lifting its right end. Its
        // gradient and ribbon are drawn inside the same Save and Restore, so they tilt with it.
        c.RotateDegrees(-24, 20, 40);
        using var lid = Vertical(20, 36, ArtPalette.Mix(ArtPalette.Coral, ArtPalette.White, 0.2f), ArtPalette.Coral);
        c.DrawRoundRect(2, 22, 70, 14, 5, 5, lid);
        using var band = Fill(ArtPalette.Gold);
        c.DrawRect(30, 22, 13, 14, band);
        c.Restore();
    }

    private static void HalfPriceCard(SKCanvas c, int w, int h)
    {
        c.Save();
        // The card is designed on 150 by 100 units, so 360 by 240 px gives 2.4 on both axes and
        // circles stay round.
        c.Scale(w / 150f, h / 100f);
        using var card = new SKPath();
        card.AddRoundRect(new SKRect(6, 8, 144, 92), 12, 12);
        using var notch = new SKPath();
        notch.AddCircle(6, 50, 9);
        notch.AddCircle(144, 50, 9);
        // Subtracting the two circles centred on the side edges bites a half-round notch out of
        // each side. The shadow and the face both use the result, so their outlines agree.
        using var ticket = card.Op(notch, SKPathOp.Difference);
        using var shadow = Fill(ArtPalette.Shadow);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(ticket, shadow);
        c.Restore();
        using var face = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(6, 8), new SKPoint(144, 92), [ArtPalette.Coral, ArtPalette.Gold], [0f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(ticket, face);
        using var edge = Stroke(ArtPalette.White.WithAlpha(200), 2.2f);
        // Dashes of 5 with gaps of 4; the round caps add 1.1 at each end, so they look about 7.2
        // long with gaps of 1.8.
        edge.PathEffect = SKPathEffect.CreateDash([5, 4], 0);
        c.DrawRoundRect(13, 15, 124, 70, 8, 8, edge);
        // The hint bulb on a paper disc on the left: the card halves the hint's price.
        using var disc = Fill(ArtPalette.Paper);
        c.DrawCircle(42, 50, 24, disc);
        c.Save();
        // The bulb's square measures 36 units on the card, so moving back by 18 centres it on the
        // disc at (42, 50).
        c.Translate(42 - 18, 50 - 18);
        c.Scale(0.36f);
        // A size of 100 by 100 makes the icon's own scale 1, which leaves the 0.36 above to set
        // its size. Index 0 has to remain the hint icon.
        IconPainter.Icons[0].Paint(c, 100, 100);
        c.Restore();
        c.Restore();
    }

    private static void Padlock(SKCanvas c)
    {
        using var shackle = Stroke(ArtPalette.Ink, 10);
        using var arc = new SKPath();
        arc.MoveTo(30, 48);
        arc.LineTo(30, 34);
        // The half circle runs from the left over the top to the right, starting where the left
        // leg ends. Both legs go down to y = 48, and the body, which begins at 42 and is painted
        // afterwards, hides their ends.
        arc.ArcTo(new SKRect(30, 14, 70, 54), 180, 180, false);
        arc.LineTo(70, 48);
        c.DrawPath(arc, shackle);
        using var body = Vertical(42, 90, ArtPalette.GoldLight, ArtPalette.Gold);
        c.DrawRoundRect(18, 42, 64, 48, 12, 12, body);
        using var outline = Stroke(ArtPalette.Ink, 6);
        c.DrawRoundRect(18, 42, 64, 48, 12, 12, outline);
        using var hole = Fill(ArtPalette.Ink);
        c.DrawCircle(50, 62, 7, hole);
        c.DrawRoundRect(46.5f, 62, 7, 14, 3, 3, hole);
    }

    private static void Star(SKCanvas c, bool filled)
    {
        // The lower points reach only 44 * cos 36° = 35.6 below the centre while the top one rises
        // 44, so a centre at y = 54 puts the star between 10 and 89.6, about the middle of the
        // square.
        using var path = StarPath(new SKPoint(50, 54), 44, 20);
        if (filled)
        {
            using var shade = Fill(ArtPalette.GoldDeep);
            c.Save();
            c.Translate(0, 3);
            c.DrawPath(path, shade);
            c.Restore();
            using var face = Radial(new SKPoint(42, 40), 50, ArtPalette.GoldLight, ArtPalette.Gold);
            c.DrawPath(path, face);
            using var round = Stroke(ArtPalette.Gold, 5);
            c.DrawPath(path, round);
        }
        else
        {
            using var face = Fill(ArtPalette.White.WithAlpha(120));
            c.DrawPath(path, face);
            using var round = Stroke(ArtPalette.Mist, 6);
            c.DrawPath(path, round);
        }
    }

    private static void Ring(SKCanvas c)
    {
        // Half the stroke lies outside the radius, so the ring reaches 48.5 and stays within the
        // square.
        using var ring = Stroke(ArtPalette.White, 9);
        c.DrawCircle(50, 50, 44, ring);
    }

    private static void Ripple(SKCanvas c)
    {
        // Opacity rises from 0 at the centre to 60 at radius 35, peaks at radius 44, where Ring
        // has its line, and drops to 0 at 50, so the disc has no visible border.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
                [ArtPalette.White.WithAlpha(0), ArtPalette.White.WithAlpha(60), ArtPalette.White, ArtPalette.White.WithAlpha(0)],
                [0f, 0.7f, 0.88f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(50, 50, 50, paint);
    }

    private static void Hand(SKCanvas c)
    {
        // A white glove pointing up, its fingertip at the top-left so the tip marks the spot it touches.
        using var glove = new SKPath();
        // Each finger's corner radius is half its width, which gives a round tip, and each
        // overlaps its neighbour by 2 units and the palm below. The pointing fingertip is at (29,
        // 6), or (58, 12) in the 200 px picture.
        glove.AddRoundRect(new SKRect(20, 6, 38, 60), 9, 9);
        glove.AddRoundRect(new SKRect(36, 36, 53, 64), 8.5f, 8.5f);
        glove.AddRoundRect(new SKRect(51, 40, 67, 66), 8, 8);
        glove.AddRoundRect(new SKRect(65, 45, 80, 68), 7.5f, 7.5f);
        glove.AddRoundRect(new SKRect(20, 50, 80, 90), 16, 16);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(4, 52, 36, 66), 7, 7);
        var thumbTilted = new SKPath();
        // Turns the thumb 35° clockwise about its own middle, so its free end points up and to the
        // left.
        thumb.Transform(SKMatrix.CreateRotationDegrees(35, 20, 59), thumbTilted);
        // Merges the overlapping pieces into one contour; otherwise the outline would also trace
        // the edges of fingers and palm inside the hand. If a path operation yields null, the
        // unmerged shape is used.
        using var joined = glove.Simplify() ?? glove;
        using var whole = joined.Op(thumbTilted, SKPathOp.Union) ?? joined;
        thumbTilted.Dispose();
        using var shadow = Fill(ArtPalette.Shadow);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.Save();
        c.Translate(3, 4);
        c.DrawPath(whole, shadow);
        c.Restore();
        using var face = Vertical(6, 90, ArtPalette.White, new SKColor(0xE8, 0xEA, 0xF4));
        c.DrawPath(whole, face);
        using var outline = Stroke(ArtPalette.Ink, 4.5f);
        c.DrawPath(whole, outline);
        using var cuff = Fill(ArtPalette.Gold);
        // Painted over the finished glove, so it hides the outline along the bottom of the palm.
        c.DrawRoundRect(26, 86, 50, 10, 4, 4, cuff);
        c.DrawRoundRect(26, 86, 50, 10, 4, 4, outline);
    }

    private static void MarkerTile(SKCanvas c)
    {
        using var tile = Fill(ArtPalette.White);
        c.DrawRoundRect(2, 2, 96, 96, 26, 26, tile);
    }

    private static void CellDisc(SKCanvas c)
    {
        using var disc = Fill(ArtPalette.White);
        c.DrawCircle(50, 50, 48, disc);
    }

    private static void BadgeComplete(SKCanvas c)
    {
        var centre = new SKPoint(50, 46);
        using var ribbonPaint = Fill(ArtPalette.Coral);
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            // Each tail starts at about y = 60, behind the rosette painted later, so its upper end
            // never shows. The point at y = 88 between two lower ones cuts the notch in its end.
            tail.MoveTo(50 + side * 8, 60);
            tail.LineTo(50 + side * 24, 94);
            tail.LineTo(50 + side * 14, 88);
            tail.LineTo(50 + side * 8, 96);
            tail.LineTo(50 + side * 0, 62);
            tail.Close();
            c.DrawPath(tail, ribbonPaint);
        }

        using var rosette = new SKPath();
        const int scallops = 16;
        for (var i = 0; i < scallops * 2; i++)
        {
            var a = i * MathF.PI / scallops;
            // 32 points, 11.25° apart, alternate between radius 40 and 35, which gives 16 small
            // points around the rim.
            var r = i % 2 == 0 ? 40f : 35f;
            var p = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
            if (i == 0)
            {
                rosette.MoveTo(p);
            }
            else
            {
                rosette.LineTo(p);
            }
        }

        rosette.Close();
        using var gold = Radial(new SKPoint(42, 36), 46, ArtPalette.GoldLight, ArtPalette.Gold);
        c.DrawPath(rosette, gold);
        using var inner = Fill(ArtPalette.Teal);
        c.DrawCircle(centre, 26, inner);
        using var tick = Stroke(ArtPalette.White, 8);
        using var path = new SKPath();
        path.MoveTo(37, 47);
        path.LineTo(46, 56);
        path.LineTo(63, 37);
        c.DrawPath(path, tick);
    }
}
