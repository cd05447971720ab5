using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Decorations;

/// <summary>
/// The animated series backgrounds, one light view template per picture, registered as
/// "AnimatedBackground/bg_NN": the still picture covering its parent without distortion, and over its sky a
/// handful of slow things made of plain shapes — drifting clouds by day, dawn and dusk, a few birds in daylight,
/// twinkling stars at dusk and night. Each picture always gets the same arrangement (its own seed), and ambient
/// motion stays slow and gentle, as the art direction asks.
/// </summary>
public static class AnimatedBackground
{
    public const string TemplateFolder = "AnimatedBackground/";
    public const string SceneryName = "Scenery";
    public const string PictureName = "Picture";

    private const int SeedBase = 0x5EA5;
    private const float TopMargin = 60f;
    private const float BottomMargin = 30f;

    private const float CloudMinWidth = 200f;
    private const float CloudMaxWidth = 340f;
    private const float CloudAspect = 0.42f;
    private const float CloudMinSpeed = 16f;
    private const float CloudMaxSpeed = 36f;

    private const float BirdWingLength = 36f;
    private const float BirdWingThickness = 8f;
    private const float BirdMinSpeed = 50f;
    private const float BirdMaxSpeed = 85f;
    private const float BirdBob = 14f;
    private const float BirdBobRate = 0.25f;

    private const float StarMinCore = 5f;
    private const float StarMaxCore = 11f;
    private const float StarHalo = 3.2f;
    private const float StarHaloAlpha = 0.22f;
    private const float StarMinPeriod = 1.1f;
    private const float StarMaxPeriod = 2.6f;
    private const float StarMaxDelay = 2f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A cloud's layers, outermost first: how much wider than the puff, and how opaque.</summary>
    private static readonly (float Grow, float Alpha)[] CloudRims = [(18f, 0.2f), (8f, 0.45f), (0f, 1f)];

    /// <summary>A cloud's parts: anchor in the cloud, size as fractions of its width and height, and whether it is
    /// the flat rounded base (else a round puff).</summary>
    private static readonly (Vector2 Anchor, Vector2 Size, bool Base)[] CloudPuffs =
    [
        (new Vector2(0.5f, 0.3f), new Vector2(1f, 0.6f), true),
        (new Vector2(0.3f, 0.45f), new Vector2(0.8f * CloudAspect, 0.8f), false),
        (new Vector2(0.55f, 0.55f), new Vector2(CloudAspect, 1f), false),
        (new Vector2(0.76f, 0.42f), new Vector2(0.66f * CloudAspect, 0.66f), false),
    ];

    /// <summary>The template path of a background's animated form.</summary>
    public static string PathFor(string name) => TemplateFolder + name;

    /// <summary>Registers the animated form of every series background.</summary>
    public static void RegisterAll(TemplateLibrary templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var scene in BackgroundScenes.Series)
        {
            templates.Register(PathFor(scene.Name), Template(scene));
        }
    }

    /// <summary>
    /// Places the animated form of background <paramref name="name"/> ("bg_06") under <paramref name="parent"/>,
    /// covering it; registers the templates on first use. Null (logged) for a name that is not a series picture,
    /// so the caller can show the still picture instead.
    /// </summary>
    public static SceneObject? Instantiate(string name, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var templates = parent.World.Templates;
        if (!templates.Contains(PathFor(BackgroundScenes.NameOf(1))))
        {
            RegisterAll(templates);
        }

        return templates.Instantiate(PathFor(name), parent);
    }

    public static ViewTemplate Template(BackgroundScene scene) => new(scene.Name, root => Build(root, scene));

    /// <summary>How many clouds, birds and stars a light gets.</summary>
    public static (int Clouds, int Birds, int Stars) Counts(TimeOfDay time) => time switch
    {
        TimeOfDay.Day => (3, 3, 0),
        TimeOfDay.Dawn => (3, 2, 0),
        TimeOfDay.Dusk => (3, 0, 5),
        _ => (2, 0, 10),
    };

    private static void Build(SceneObject root, BackgroundScene scene)
    {
        root.Rect.StretchToParent();
        root.AddComponent<RectMask>();

        var scenery = root.CreateChild(SceneryName);
        scenery.AddComponent<CoverFitter>().ContentSize = BackgroundScenes.DesignSize;

        var picture = scenery.CreateChild(PictureName);
        picture.Rect.StretchToParent();
        var image = picture.AddComponent<Image>();
        image.Picture = scene.PicturePath;
        image.TapTarget = false;

        var number = BackgroundScenes.IndexOf(scene.Name) + 1;
        var random = new SeededRandom(SeedBase + number);
        var sky = (scene.SkyDepth * BackgroundScenes.DesignSize.Y) - BottomMargin;
        var (clouds, birds, stars) = Counts(scene.Time);
        for (var i = 0; i < stars; i++)
        {
            Star(scenery, i, random, sky, scene.Time);
        }

        for (var i = 0; i < clouds; i++)
        {
            Cloud(scenery, i, clouds, random, sky, scene.Time);
        }

        for (var i = 0; i < birds; i++)
        {
            Bird(scenery, i, random, sky, scene.Time);
        }
    }

    private static void Cloud(SceneObject scenery, int index, int count, IRandomSource random, float sky, TimeOfDay time)
    {
        var width = random.Range(CloudMinWidth, CloudMaxWidth);
        var height = width * CloudAspect;
        var cloud = Decoration(scenery, "Cloud" + index, new Vector2(width, height));
        cloud.AddComponent<AlphaGroup>().Alpha = CloudAlpha(time);

        // Bands from the top of the sky down, so the clouds do not pile up; each at its own pace.
        var band = (sky - TopMargin - height) / count;
        var y = TopMargin + (band * index) + random.Range(0f, MathF.Max(0f, band));
        var x = random.Range(0f, BackgroundScenes.DesignSize.X);
        var drift = cloud.AddComponent<SkyDrift>();
        drift.Speed = random.Range(CloudMinSpeed, CloudMaxSpeed) * (index % 2 == 0 ? 1f : -1f);
        drift.WrapLeft = -width / 2f;
        drift.WrapRight = BackgroundScenes.DesignSize.X + (width / 2f);
        drift.BaseY = -(y + (height / 2f));
        cloud.Rect.AnchoredPosition = new Vector2(x, drift.BaseY);

        // A flat base and three puffs, the middle one highest. Two faint rims, wider and fainter outwards, make
        // the edges read soft like the clouds painted into the pictures; rims go first, so none crosses a puff.
        var colour = CloudColour(time);
        for (var pass = 0; pass < CloudRims.Length; pass++)
        {
            var (grow, fade) = CloudRims[pass];
            var tint = colour.WithAlpha(colour.A * fade);
            for (var k = 0; k < CloudPuffs.Length; k++)
            {
                var (anchor, size, rounded) = CloudPuffs[k];
                var box = new Vector2((size.X * width) + grow, (size.Y * height) + grow);
                var kind = rounded ? ShapeKind.RoundedRectangle : ShapeKind.Circle;
                Shape(cloud, $"Puff{k}Pass{pass}", anchor, box, kind, tint, rounded ? box.Y / 2f : 0f);
            }
        }
    }

    private static void Bird(SceneObject scenery, int index, IRandomSource random, float sky, TimeOfDay time)
    {
        var size = new Vector2(BirdWingLength * 2f, BirdWingLength);
        var bird = Decoration(scenery, "Bird" + index, size);
        var scale = random.Range(0.7f, 1.15f);
        bird.Rect.SetUniformScale(scale);
        var y = random.Range(TopMargin + BirdBob + BirdWingLength, MathF.Max(TopMargin + BirdBob + BirdWingLength, sky - BirdBob - BirdWingLength));
        var drift = bird.AddComponent<SkyDrift>();
        drift.Speed = random.Range(BirdMinSpeed, BirdMaxSpeed) * (random.Value < 0.5f ? -1f : 1f);
        drift.WrapLeft = -BirdWingLength * 2f;
        drift.WrapRight = BackgroundScenes.DesignSize.X + (BirdWingLength * 2f);
        drift.BaseY = -y;
        drift.BobHeight = BirdBob * scale;
        drift.BobRate = BirdBobRate;
        drift.BobPhase = random.Range(0f, MathF.Tau);
        bird.Rect.AnchoredPosition = new Vector2(random.Range(0f, BackgroundScenes.DesignSize.X), drift.BaseY);

        var ink = BirdColour(time);
        Wing(bird, "LeftWing", new Vector2(1f, 0.5f), ink);
        Wing(bird, "RightWing", new Vector2(0f, 0.5f), ink);
        bird.AddComponent<WingBeat>().Stroke = random.Range(0.3f, 0.5f);
    }

    private static void Star(SceneObject scenery, int index, IRandomSource random, float sky, TimeOfDay time)
    {
        var core = random.Range(StarMinCore, StarMaxCore);
        var halo = core * StarHalo;
        var star = Decoration(scenery, "Star" + index, new Vector2(halo, halo));

        // Dusk stars come out only high up, where the sky is already dark.
        var lowest = time == TimeOfDay.Night ? sky : TopMargin + ((sky - TopMargin) * 0.45f);
        star.Rect.AnchoredPosition = new Vector2(
            random.Range(halo, BackgroundScenes.DesignSize.X - halo),
            -random.Range(TopMargin + (halo / 2f), MathF.Max(TopMargin + (halo / 2f), lowest - (halo / 2f))));
        star.AddComponent<AlphaGroup>();
        var light = StarColour(time);
        Shape(star, "Halo", new Vector2(0.5f, 0.5f), new Vector2(halo, halo), ShapeKind.Circle, light.WithAlpha(StarHaloAlpha), 0f);
        Shape(star, "Core", new Vector2(0.5f, 0.5f), new Vector2(core, core), ShapeKind.Circle, light, 0f);
        var twinkle = star.AddComponent<Twinkle>();
        twinkle.Period = random.Range(StarMinPeriod, StarMaxPeriod);
        twinkle.Delay = random.Range(0f, StarMaxDelay);
        twinkle.Dimmest = random.Range(0.1f, 0.35f);
    }

    private static SceneObject Decoration(SceneObject scenery, string name, Vector2 size)
    {
        var item = scenery.CreateChild(name);
        item.Rect.SetAnchor(TopLeft);
        item.Rect.SizeDelta = size;
        return item;
    }

    private static void Wing(SceneObject bird, string name, Vector2 pivot, Color ink)
    {
        var wing = bird.CreateChild(name);
        wing.Rect.Pivot = pivot;
        wing.Rect.SizeDelta = new Vector2(BirdWingLength, BirdWingThickness);
        wing.Rect.AnchoredPosition = Vector2.Zero;
        var image = wing.AddComponent<Image>();
        image.Shape = ShapeKind.RoundedRectangle;
        image.CornerRadius = BirdWingThickness / 2f;
        image.Color = ink;
        image.TapTarget = false;
    }

    private static void Shape(SceneObject parent, string name, Vector2 anchor, Vector2 size, ShapeKind kind, Color colour, float radius)
    {
        var item = parent.CreateChild(name);
        item.Rect.SetAnchor(anchor);
        item.Rect.SizeDelta = size;
        var image = item.AddComponent<Image>();
        image.Shape = kind;
        image.CornerRadius = radius;
        image.Color = colour;
        image.TapTarget = false;
    }

    // Shapes of one cloud overlap and each is blended on its own, so clouds stay nearly opaque: a thin cloud
    // would show its puffs as rings.
    private static float CloudAlpha(TimeOfDay time) => time switch
    {
        TimeOfDay.Day => 0.95f,
        TimeOfDay.Dawn => 0.92f,
        TimeOfDay.Dusk => 0.88f,
        _ => 0.72f,
    };

    private static Color CloudColour(TimeOfDay time) => time switch
    {
        TimeOfDay.Day => Color.White,
        TimeOfDay.Dawn => new Color(1f, 0.95f, 0.92f),
        TimeOfDay.Dusk => new Color(0.96f, 0.66f, 0.62f),
        _ => new Color(0.32f, 0.36f, 0.52f),
    };

    private static Color BirdColour(TimeOfDay time) => time == TimeOfDay.Day
        ? new Color(0.149f, 0.169f, 0.333f, 0.75f)
        : new Color(0.333f, 0.357f, 0.51f, 0.7f);

    private static Color StarColour(TimeOfDay time) => time == TimeOfDay.Night
        ? new Color(1f, 0.98f, 0.9f)
        : new Color(1f, 0.92f, 0.75f);
}
