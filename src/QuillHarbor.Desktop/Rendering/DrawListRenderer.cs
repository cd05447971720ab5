using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuillHarbor.Desktop.Hosting;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;
using EngineColor = QuillHarbor.Engine.Rendering.Color;
using NumericsVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list in order with one sprite batch. Positions are turned into window pixels here, and
/// text is rasterised at its size in pixels, so text stays crisp at any window size.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// Font sizes are rounded down to whole pixels so a scaling label reuses a few atlas sizes, and glyphs are
    /// only ever enlarged a little: the page's smaller mip levels hold shapes, not glyphs.
    /// </summary>
    private const float MinimumPixelFontSize = 1f;

    private static readonly RasterizerState ClippedRaster = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState OpenRaster = new() { CullMode = CullMode.None, ScissorTestEnable = false };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ShapeTextures _shapes;
    private readonly PictureCache _pictures;
    private readonly GameFonts? _fonts;
    private readonly DualTextureEffect _fanEffect;
    private readonly FanVertex[] _fanVertices = new FanVertex[(RadialFill.MaximumPoints - 2) * 3];
    private readonly NumericsVector2[] _fanPoints = new NumericsVector2[RadialFill.MaximumPoints];
    private readonly NineSlicePart[] _sliceParts = new NineSlicePart[NineSlice.PartCount];

    private CanvasFit _fit;
    private bool _clipped;
    private Rectangle _scissor;
    private bool _batchOpen;

    public DrawListRenderer(GraphicsDevice device, PictureCache pictures, GameFonts? fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _shapes = new ShapeTextures(device);
        _pictures = pictures;
        _fonts = fonts;
        _fonts?.SharePage(_shapes.Page, ShapeTextures.ShapeArea);
        _fanEffect = new DualTextureEffect(device) { VertexColorEnabled = true };
    }

    /// <summary>Draws <paramref name="list"/> into the current render target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        _fit = CanvasFit.For(width, height);
        _device.Clear(XnaColor.Black);
        _clipped = false;
        Begin();

        var canvas = new NumericsVector2(DrawList.CanvasWidth, list.CanvasHeight);
        DrawSolid(canvas / 2f, canvas, 0f, list.Background);

        foreach (ref readonly var command in list.Items)
        {
            SetClip(command);
            switch (command.Kind)
            {
                case DrawKind.Shape:
                    DrawShape(command);
                    break;
                case DrawKind.Picture:
                    DrawPicture(command);
                    break;
                case DrawKind.Text:
                    DrawText(command);
                    break;
            }
        }

        End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _shapes.Dispose();
        _fanEffect.Dispose();
    }

    private static XnaColor Premultiplied(EngineColor color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(color.R * a, color.G * a, color.B * a, a);
    }

    private void Begin()
    {
        if (_clipped)
        {
            _device.ScissorRectangle = _scissor;
        }

        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped ? ClippedRaster : OpenRaster);
        _batchOpen = true;
    }

    private void End()
    {
        if (_batchOpen)
        {
            _batch.End();
            _batchOpen = false;
        }
    }

    private void SetClip(in DrawCommand command)
    {
        var scissor = Rectangle.Empty;
        if (command.Clipped)
        {
            var topLeft = _fit.ToWindow(new NumericsVector2(command.Clip.X, command.Clip.Y));
            var bottomRight = _fit.ToWindow(new NumericsVector2(command.Clip.X + command.Clip.Z, command.Clip.Y + command.Clip.W));
            var left = (int)MathF.Round(topLeft.X);
            var top = (int)MathF.Round(topLeft.Y);
            scissor = Rectangle.Intersect(
                new Rectangle(left, top, Math.Max(0, (int)MathF.Round(bottomRight.X) - left), Math.Max(0, (int)MathF.Round(bottomRight.Y) - top)),
                _device.Viewport.Bounds);
        }

        if (command.Clipped == _clipped && (!_clipped || scissor == _scissor))
        {
            return;
        }

        End();
        _clipped = command.Clipped;
        _scissor = scissor;
        Begin();
    }

    private Vector2 PixelCenter(NumericsVector2 canvasPoint)
    {
        var p = _fit.ToWindow(canvasPoint);
        return new Vector2(p.X, p.Y);
    }

    private void DrawShape(in DrawCommand command)
    {
        if (command.FillAmount < 1f)
        {
            var (texture, source) = command.Shape switch
            {
                ShapeKind.Circle => (_shapes.Page, ShapeTextures.DiscSource),
                ShapeKind.Ring => RingSource(command),
                _ => (_shapes.Page, ShapeTextures.SolidSource),
            };
            DrawFan(command, texture, source);
            return;
        }

        switch (command.Shape)
        {
            case ShapeKind.Rectangle when command.Rotation == 0f:
                DrawSolid(command.Center, command.Size, command.Rotation, command.Color);
                break;
            case ShapeKind.Rectangle:
                // Turned edges would show stair steps; corners of one pixel give them the disc's soft edge.
                DrawNineSlice(command.Center, command.Size, 1f / _fit.Scale, command.Rotation, command.Color);
                break;
            case ShapeKind.RoundedRectangle when command.CornerRadius > 0f:
                DrawNineSlice(command.Center, command.Size, command.CornerRadius, command.Rotation, command.Color);
                break;
            case ShapeKind.RoundedRectangle:
                DrawSolid(command.Center, command.Size, command.Rotation, command.Color);
                break;
            case ShapeKind.Circle:
                DrawTexture(_shapes.Page, ShapeTextures.DiscSource, command.Center, command.Size, command.Rotation, command.Color);
                break;
            case ShapeKind.Ring:
                var (ring, ringSource) = RingSource(command);
                DrawTexture(ring, ringSource, command.Center, command.Size, command.Rotation, command.Color);
                break;
        }
    }

    private (Texture2D Texture, Rectangle Source) RingSource(in DrawCommand command)
    {
        var diameter = MathF.Min(command.Size.X, command.Size.Y);
        var ratio = diameter <= 0f ? 0f : 1f - (2f * command.Thickness / diameter);
        return _shapes.Ring(ratio);
    }

    private void DrawSolid(NumericsVector2 center, NumericsVector2 size, float rotation, EngineColor color) =>
        DrawTexture(_shapes.Page, ShapeTextures.SolidSource, center, size, rotation, color);

    /// <summary>Draws a source rectangle stretched over a canvas rectangle centred on <paramref name="center"/>.</summary>
    private void DrawTexture(Texture2D texture, Rectangle source, NumericsVector2 center, NumericsVector2 size, float rotation, EngineColor color)
    {
        if (size.X <= 0f || size.Y <= 0f || color.A <= 0f || source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var scale = new Vector2(size.X * _fit.Scale / source.Width, size.Y * _fit.Scale / source.Height);
        var origin = new Vector2(source.Width / 2f, source.Height / 2f);
        _batch.Draw(texture, PixelCenter(center), source, Premultiplied(color), rotation, origin, scale, SpriteEffects.None, 0f);
    }

    /// <summary>
    /// A rounded rectangle as nine pieces of the disc: quarters at the corners, its edge strips along the sides
    /// and its solid middle inside, all turned about the shape's centre, so every edge is soft.
    /// </summary>
    private void DrawNineSlice(NumericsVector2 center, NumericsVector2 size, float cornerRadius, float rotation, EngineColor color)
    {
        var radius = Math.Clamp(cornerRadius, 0f, MathF.Min(size.X, size.Y) / 2f);
        if (radius <= 0f || color.A <= 0f)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(rotation);
        NumericsVector2 At(float x, float y) => center + new NumericsVector2((x * cos) - (y * sin), (x * sin) + (y * cos));

        var offsetX = (size.X - radius) / 2f;
        var offsetY = (size.Y - radius) / 2f;
        var innerWidth = size.X - (2f * radius);
        var innerHeight = size.Y - (2f * radius);
        var corner = new NumericsVector2(radius, radius);
        var disc = _shapes.Page;
        DrawTexture(disc, ShapeTextures.Quarter(0), At(-offsetX, -offsetY), corner, rotation, color);
        DrawTexture(disc, ShapeTextures.Quarter(1), At(offsetX, -offsetY), corner, rotation, color);
        DrawTexture(disc, ShapeTextures.Quarter(2), At(offsetX, offsetY), corner, rotation, color);
        DrawTexture(disc, ShapeTextures.Quarter(3), At(-offsetX, offsetY), corner, rotation, color);
        DrawTexture(disc, ShapeTextures.EdgeStrip(0), At(0f, -offsetY), new NumericsVector2(innerWidth, radius), rotation, color);
        DrawTexture(disc, ShapeTextures.EdgeStrip(1), At(offsetX, 0f), new NumericsVector2(radius, innerHeight), rotation, color);
        DrawTexture(disc, ShapeTextures.EdgeStrip(2), At(0f, offsetY), new NumericsVector2(innerWidth, radius), rotation, color);
        DrawTexture(disc, ShapeTextures.EdgeStrip(3), At(-offsetX, 0f), new NumericsVector2(radius, innerHeight), rotation, color);
        DrawTexture(disc, ShapeTextures.SolidSource, center, new NumericsVector2(innerWidth, innerHeight), rotation, color);
    }

    private void DrawPicture(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Picture))
        {
            return;
        }

        var texture = _pictures.Get(command.Picture);
        if (texture is null)
        {
            return;
        }

        var s = command.Source;
        var source = new Rectangle(
            (int)MathF.Round(s.X * texture.Width),
            (int)MathF.Round(s.Y * texture.Height),
            (int)MathF.Round(s.Z * texture.Width),
            (int)MathF.Round(s.W * texture.Height));
        if (command.FillAmount < 1f)
        {
            DrawFan(command, texture, source);
            return;
        }

        if (NineSlice.HasBorder(command.Border))
        {
            DrawSliced(command, texture);
            return;
        }

        DrawTexture(texture, source, command.Center, command.Size, command.Rotation, command.Color);
    }

    /// <summary>
    /// A bordered picture as its nine pieces, each turned about the picture's centre, in the same batch. Piece
    /// edges are rounded to whole picture pixels where they meet, so neighbouring pieces share their edge.
    /// </summary>
    private void DrawSliced(in DrawCommand command, Texture2D texture)
    {
        var count = NineSlice.Parts(command, new NumericsVector2(texture.Width, texture.Height), _sliceParts);
        var (sin, cos) = MathF.SinCos(command.Rotation);
        for (var i = 0; i < count; i++)
        {
            var part = _sliceParts[i];
            var s = part.Source;
            var left = (int)MathF.Round(s.X);
            var top = (int)MathF.Round(s.Y);
            var source = new Rectangle(left, top, (int)MathF.Round(s.X + s.Z) - left, (int)MathF.Round(s.Y + s.W) - top);
            var offset = part.Offset;
            var center = command.Center + new NumericsVector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
            DrawTexture(texture, source, center, part.Size, command.Rotation, command.Color);
        }
    }

    /// <summary>
    /// A partial fill is a triangle fan, which a sprite batch cannot draw: the batch is flushed, the fan drawn
    /// with the same blending and clip, and the batch reopened. The fan reads the shape's own texture for its
    /// round edge and a second, soft-edged texture for its straight edges: each corner carries its distance in
    /// pixels from the two edges, so those edges fade over one pixel as the round one does.
    /// </summary>
    private void DrawFan(in DrawCommand command, Texture2D texture, Rectangle source)
    {
        var count = RadialFill.Outline(command.FillAmount, _fanPoints);
        if (count < 3 || command.Color.A <= 0f)
        {
            return;
        }

        End();
        var (sin, cos) = MathF.SinCos(command.Rotation);

        // The two-texture effect doubles the colour it is given.
        var premultiplied = Premultiplied(command.Color);
        var color = new XnaColor(premultiplied.R / 2, premultiplied.G / 2, premultiplied.B / 2, premultiplied.A);
        var u0 = source.X / (float)texture.Width;
        var v0 = source.Y / (float)texture.Height;
        var du = source.Width / (float)texture.Width;
        var dv = source.Height / (float)texture.Height;
        var size = command.Size;
        var center = command.Center;
        NumericsVector2 Pixel(NumericsVector2 unit)
        {
            var local = unit * size;
            return _fit.ToWindow(center + new NumericsVector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos)));
        }

        var middle = Pixel(_fanPoints[0]);
        var startEdge = EdgeLine(middle, Pixel(_fanPoints[1]), Pixel(_fanPoints[2]));
        var endEdge = EdgeLine(middle, Pixel(_fanPoints[count - 1]), Pixel(_fanPoints[count - 2]));

        // Up to half a turn the fill is inside both edges; beyond, it is inside either, so each edge only
        // fades the triangle that touches it.
        var reflex = command.FillAmount > 0.5f;
        FanVertex Vertex(NumericsVector2 unit, bool useStart, bool useEnd)
        {
            var pixel = Pixel(unit);
            var edges = new Vector2(
                useStart ? EdgeCoordinate(startEdge, pixel) : 1f,
                useEnd ? EdgeCoordinate(endEdge, pixel) : 1f);
            return new FanVertex(new Vector3(pixel.X, pixel.Y, 0f), color, new Vector2(u0 + ((unit.X + 0.5f) * du), v0 + ((unit.Y + 0.5f) * dv)), edges);
        }

        var triangles = 0;
        for (var i = 1; i + 1 < count; i++)
        {
            var useStart = !reflex || i == 1;
            var useEnd = !reflex || i + 2 == count;
            _fanVertices[(triangles * 3) + 0] = Vertex(_fanPoints[0], useStart, useEnd);
            _fanVertices[(triangles * 3) + 1] = Vertex(_fanPoints[i], useStart, useEnd);
            _fanVertices[(triangles * 3) + 2] = Vertex(_fanPoints[i + 1], useStart, useEnd);
            triangles++;
        }

        var viewport = _device.Viewport;
        _fanEffect.Projection = Matrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, 0f, 1f);
        _fanEffect.View = Matrix.Identity;
        _fanEffect.World = Matrix.Identity;
        _fanEffect.Texture = texture;
        _fanEffect.Texture2 = _shapes.EdgeRamp;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped ? ClippedRaster : OpenRaster;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.SamplerStates[1] = SamplerState.LinearClamp;
        foreach (var pass in _fanEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _fanVertices, 0, triangles, FanVertex.Declaration);
        }

        Begin();
    }

    /// <summary>The line from the fill's centre through <paramref name="rim"/>, as a unit normal pointing to the filled side.</summary>
    private static (NumericsVector2 Origin, NumericsVector2 Normal) EdgeLine(NumericsVector2 origin, NumericsVector2 rim, NumericsVector2 inside)
    {
        var along = rim - origin;
        var length = along.Length();
        if (length <= 0f)
        {
            return (origin, NumericsVector2.Zero);
        }

        var normal = new NumericsVector2(-along.Y, along.X) / length;
        return NumericsVector2.Dot(inside - origin, normal) >= 0f ? (origin, normal) : (origin, -normal);
    }

    /// <summary>Where a pixel's distance from an edge falls on the soft-edge texture.</summary>
    private static float EdgeCoordinate((NumericsVector2 Origin, NumericsVector2 Normal) edge, NumericsVector2 pixel) =>
        0.5f + (NumericsVector2.Dot(pixel - edge.Origin, edge.Normal) / ShapeTextures.EdgeRampSpan);

    private void DrawText(in DrawCommand command)
    {
        if (_fonts is null || string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f || command.Color.A <= 0f)
        {
            return;
        }

        var pixelSize = MathF.Max(MinimumPixelFontSize, MathF.Floor(command.FontSize * _fit.Scale));
        var face = _fonts.Face(command.Bold, pixelSize);

        // Letter spacing and the box are in canvas units; the font works in pixels at its own size.
        var pixelsPerUnit = pixelSize / command.FontSize;
        var spacing = command.LetterSpacing * pixelsPerUnit;
        var boxWidth = command.Size.X * pixelsPerUnit;

        // Labels lay their runs out themselves and send them left-aligned; only other text needs measuring.
        var startX = command.Align == TextAlign.Left ? -boxWidth / 2f : 0f;
        if (command.Align != TextAlign.Left)
        {
            var textWidth = face.MeasureString(command.Text, characterSpacing: spacing).X;
            startX = command.Align == TextAlign.Right ? (boxWidth / 2f) - textWidth : -textWidth / 2f;
        }

        var origin = new Vector2(-startX, face.LineHeight / 2f);
        var scale = _fit.Scale / pixelsPerUnit;
        face.DrawText(
            _batch,
            command.Text,
            PixelCenter(command.Center),
            Premultiplied(command.Color),
            rotation: command.Rotation,
            origin: origin,
            scale: new Vector2(scale, scale),
            characterSpacing: spacing);
    }
}
