using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Visuals;

public sealed class NineSliceTests
{
    // A 100 × 60 button picture whose rounded corners take 20 (left), 10 (top), 30 (right) and 15 (bottom) pixels.
    private static readonly Vector2 PictureSize = new(100f, 60f);
    private static readonly Vector4 ButtonBorder = new(20f, 10f, 30f, 15f);

    private readonly HeadlessHost _host = new();

    public NineSliceTests() => _host.World.PictureSizes = new ButtonPictureSize();

    private DrawCommand DrawButton(Vector2 size, float scale = 1f, Vector4? border = null)
    {
        var panel = _host.CreateCanvas().CreateChild("Panel");
        panel.Rect.SetUniformScale(scale);
        var button = panel.CreateChild("Button");
        button.Rect.Size = size;
        var image = button.AddComponent<Image>();
        image.Picture = "ui/button";
        image.Border = border ?? ButtonBorder;

        // A bordered picture fills its rectangle: keeping its shape would undo the slicing.
        image.PreserveAspect = true;
        _host.RunFrame();
        return _host.LastFrame[^1];
    }

    private static NineSlicePart[] Parts(in DrawCommand command)
    {
        var parts = new NineSlicePart[NineSlice.PartCount];
        return parts[..NineSlice.Parts(command, PictureSize, parts)];
    }

    [Theory]
    // Larger than the picture: corners keep their pixels, the middle takes the rest.
    [InlineData(400f, 200f, 1f, 20f, 10f, 30f, 15f, 9)]
    [InlineData(100f, 60f, 1f, 20f, 10f, 30f, 15f, 9)]
    // Drawn at twice the size on screen, the corners are twice as large too.
    [InlineData(200f, 100f, 2f, 40f, 20f, 60f, 30f, 9)]
    // Narrower than the left and right corners together: both shrink by half and the middle column goes.
    [InlineData(25f, 200f, 1f, 10f, 10f, 15f, 15f, 6)]
    // Smaller both ways: only the four corners are left, each shrunk by its axis' share.
    [InlineData(25f, 5f, 1f, 10f, 2f, 15f, 3f, 4)]
    public void CornersKeepTheirSizeAndTheMiddleStretches(
        float width, float height, float scale, float left, float top, float right, float bottom, int pieces)
    {
        var command = DrawButton(new Vector2(width, height), scale);
        var size = new Vector2(width, height) * scale;
        Assert.Equal(DrawKind.Picture, command.Kind);
        Assert.Equal(size, command.Size);
        Assert.Equal(ButtonBorder, command.Border);
        Close(new Vector4(left, top, right, bottom), command.BorderSize);

        var parts = Parts(command);
        Assert.Equal(pieces, parts.Length);

        // The pieces tile the rectangle without gaps or overlaps, each showing its own part of the picture.
        Assert.Equal(size.X * size.Y, parts.Sum(p => p.Size.X * p.Size.Y), 2);
        Assert.All(parts, p =>
        {
            Assert.True(MathF.Abs(p.Offset.X) + (p.Size.X / 2f) <= (size.X / 2f) + 0.001f);
            Assert.True(MathF.Abs(p.Offset.Y) + (p.Size.Y / 2f) <= (size.Y / 2f) + 0.001f);
        });

        var topLeft = parts[0];
        VectorAssert.Close(new Vector2(left, top), topLeft.Size);
        VectorAssert.Close((-size / 2f) + (topLeft.Size / 2f), topLeft.Offset);
        Assert.Equal(new Vector4(0f, 0f, 20f, 10f), topLeft.Source);
        var bottomRight = parts[^1];
        VectorAssert.Close(new Vector2(right, bottom), bottomRight.Size);
        VectorAssert.Close((size / 2f) - (bottomRight.Size / 2f), bottomRight.Offset);
        Assert.Equal(new Vector4(70f, 45f, 30f, 15f), bottomRight.Source);

        if (pieces == NineSlice.PartCount)
        {
            var middle = parts[4];
            VectorAssert.Close(size - new Vector2(left + right, top + bottom), middle.Size);
            VectorAssert.Close(new Vector2((left - right) / 2f, (top - bottom) / 2f), middle.Offset);
            Assert.Equal(new Vector4(20f, 10f, 50f, 35f), middle.Source);
        }
    }

    [Fact]
    public void BordersWiderThanThePictureAreCutToItAndLeaveNoGap()
    {
        // The left and right borders claim 190 of the picture's 100 pixels: both are cut evenly to fit it,
        // and with no middle left to stretch, the two columns share the drawn width between them.
        var command = DrawButton(new Vector2(300f, 100f), border: new Vector4(150f, 0f, 40f, 0f));
        var parts = Parts(command);
        Assert.Equal(2, parts.Length);
        Assert.Equal(PictureSize.X, parts.Sum(p => p.Source.Z), 3);
        Assert.Equal(300f * 100f, parts.Sum(p => p.Size.X * p.Size.Y), 1);
        Assert.Equal(parts[0].Source.Z / PictureSize.X, parts[0].Size.X / 300f, 3);

        var plain = DrawButton(new Vector2(300f, 100f), border: Vector4.Zero);
        Assert.Equal(Vector4.Zero, plain.BorderSize);
        VectorAssert.Close(new Vector2(100f * 100f / 60f, 100f), plain.Size);
    }

    private static void Close(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");

    private sealed class ButtonPictureSize : IPictureSizes
    {
        public bool TryGetSize(string path, out Vector2 size)
        {
            size = PictureSize;
            return true;
        }
    }
}
