using System.Numerics;
using static QuillHarbor.Decorations.TimeOfDay;

namespace QuillHarbor.Decorations;

/// <summary>
/// The forty series backgrounds bg_01 … bg_40 with their light and the depth of their open sky. The art
/// manifest lists only files and sizes, so the lights are kept here, in the order the pictures were painted
/// (docs/ART.md: dusk for magenta and orange chapters, day for greens and yellows, night for violets and
/// teals, dawn for the deep-blue chapters). Sky depths are measured on the pictures, with a margin, per
/// landscape.
/// </summary>
public static class BackgroundScenes
{
    public const string PictureFolder = "bg/";
    public const string NamePrefix = "bg_";

    /// <summary>Every background is stored at this size (ui/manifest.json).</summary>
    public static readonly Vector2 PictureSize = new(540f, 960f);

    /// <summary>The picture's size on the 1080-wide design canvas: twice its pixels.</summary>
    public static readonly Vector2 DesignSize = PictureSize * 2f;

    // How far down the open sky reaches on each landscape, above its highest hill, peak, tree or island.
    private const float Skies = 0.6f;
    private const float Hills = 0.42f;
    private const float Fields = 0.42f;
    private const float Mountains = 0.24f;
    private const float Dunes = 0.5f;
    private const float Sea = 0.5f;
    private const float Lake = 0.3f;
    private const float Snow = 0.3f;
    private const float Forest = 0.36f;
    private const float Islands = 0.42f;

    private static readonly (TimeOfDay Time, float SkyDepth)[] Scenes =
    [
        (Dusk, Skies), (Day, Hills), (Dawn, Fields), (Night, Mountains), (Dawn, Skies),
        (Day, Dunes), (Dusk, Dunes), (Dusk, Sea), (Night, Sea), (Day, Sea),
        (Dusk, Fields), (Day, Forest), (Dusk, Islands), (Day, Lake), (Dawn, Dunes),
        (Night, Forest), (Dawn, Lake), (Day, Islands), (Dusk, Mountains), (Dawn, Sea),
        (Night, Islands), (Night, Lake), (Dusk, Hills), (Day, Mountains), (Night, Skies),
        (Day, Fields), (Dawn, Islands), (Night, Snow), (Night, Hills), (Day, Snow),
        (Dusk, Lake), (Dawn, Mountains), (Night, Dunes), (Dusk, Snow), (Dawn, Hills),
        (Day, Skies), (Dusk, Forest), (Dawn, Forest), (Dawn, Snow), (Night, Fields),
    ];

    private static readonly BackgroundScene[] All = Scenes
        .Select((s, i) => new BackgroundScene(NameOf(i + 1), s.Time, s.SkyDepth))
        .ToArray();

    public static IReadOnlyList<BackgroundScene> Series => All;

    public static int Count => All.Length;

    /// <summary>"bg_NN" for a 1-based picture number.</summary>
    public static string NameOf(int number) => NamePrefix + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The background called <paramref name="name"/> ("bg_06"), if it is one of the series pictures.</summary>
    public static bool TryGet(string? name, out BackgroundScene scene)
    {
        var index = IndexOf(name);
        scene = index >= 0 ? All[index] : default;
        return index >= 0;
    }

    /// <summary>The 0-based place of a background in <see cref="Series"/>, or −1.</summary>
    public static int IndexOf(string? name)
    {
        for (var i = 0; i < All.Length; i++)
        {
            if (string.Equals(All[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
