/*
 * Checks how an Image sizes its rectangle, draws its picture and answers hit tests, and how
 * picture sizes are read from PNG data. The image tests run in a headless host: they build an
 * object under a canvas, set its properties, then inspect the last frame's draw commands or ask
 * the world for a hit. The size reader is tested on its own with in-memory resources.
 */
using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Visuals;

public sealed class ImageTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void APictureTakesItsNativeSizeOrKeepsItsShapeInsideTheRectangle()
    {
        _host.World.PictureSizes = new KnownSizes();
        var o = _host.CreateCanvas().CreateChild("Background");
        var image = o.AddComponent<Image>();
        image.Picture = "bg/bg_03";
        Assert.True(image.SetNativeSize());
        Assert.Equal(new Vector2(400f, 200f), o.Rect.Size);

        // A 2:1 picture in a 300 by 300 square is limited by the width, so it is drawn 300 by 150.
        o.Rect.Size = new Vector2(300f, 300f);
        image.PreserveAspect = true;
        _host.RunFrame();
        var drawn = Assert.Single(_host.LastFrame);
        Assert.Equal(DrawKind.Picture, drawn.Kind);
        Assert.Equal("bg/bg_03", drawn.Picture);
        Assert.Equal(new Vector2(300f, 150f), drawn.Size);

        // With no size known, the call reports false and leaves the rectangle as it was.
        image.Picture = "bg/missing";
        Assert.False(image.SetNativeSize());
        Assert.Equal(new Vector2(300f, 300f), o.Rect.Size);
    }

    [Fact]
    public void RoundImagesAreHitInsideTheirCircleOnly()
    {
        var o = _host.CreateCanvas().CreateChild("Coin");
        o.Rect.Size = new Vector2(200f, 200f);
        o.AddComponent<Image>().Shape = ShapeKind.Circle;
        // The circle's radius is 100. The offset (90, 90) lies inside the square but about 127
        // from the centre, so it misses.
        var center = new Vector2(540f, 960f);
        Assert.Same(o, _host.World.HitTest(center + new Vector2(95f, 0f), out _));
        Assert.Null(_host.World.HitTest(center + new Vector2(90f, 90f), out _));
    }

    [Fact]
    public void PictureSizesAreReadFromThePngHeaderAndOtherFilesAreRefused()
    {
        // There is no image data after these bytes, so the size has to come from the header alone.
        byte[] header =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52,
            0, 0, 0x04, 0x38, 0, 0, 0x07, 0x80, 8, 6, 0, 0, 0,
        ];
        var resources = new MemoryResources().Add("bg/bg_01.png", header).Add("bg/notes.png", "not a picture");
        var sizes = new PngPictureSizes(resources);
        Assert.True(sizes.TryGetSize("bg/bg_01", out var size));
        Assert.Equal(new Vector2(1080f, 1920f), size);
        Assert.False(sizes.TryGetSize("bg/notes.png", out _));
        Assert.False(sizes.TryGetSize("bg/absent", out _));
    }

    private sealed class KnownSizes : IPictureSizes
    {
        public bool TryGetSize(string path, out Vector2 size)
        {
            size = path == "bg/bg_03" ? new Vector2(400f, 200f) : Vector2.Zero;
            return path == "bg/bg_03";
        }
    }
}
