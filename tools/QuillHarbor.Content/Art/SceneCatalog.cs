namespace QuillHarbor.Content.Art;

/// <summary>
/// Which landscape each picture shows. Series background n leans towards the theme colour of the n-th series:
/// the magenta and orange series get dusk, the greens and yellows daylight and dawn (the yellow chapters carry
/// deep-blue text, so their pictures stay bright), the violets and teals night. Each of the ten landscapes
/// appears once in each of the four lights.
/// </summary>
public static class SceneCatalog
{
    public const int SeriesBackgroundCount = 40;

    private const ulong SeedBase = 0x0A11_C0DE_0000UL;

    /// <summary>Theme colours of the first forty series, in catalogue order.</summary>
    private static readonly string[] SeriesThemes =
    [
        "ca45e6", "f255be", "f24a82", "54c900", "19c20a", "0abf28", "0abf55", "09ba7f", "ffd51a", "ffdd1a",
        "ffe51f", "ffed21", "fff726", "d839e6", "ac39e6", "9039e6", "7b45e6", "6255f2", "f0dd0c", "f0e10c",
        "f2ea0c", "f2ee0c", "f5f50c", "f7b40c", "f5a70c", "f2960c", "f28b0c", "f2820a", "f26179", "f26191",
        "f261aa", "f261c2", "f25cd9", "13b370", "14bf94", "14bfb1", "15bdcc", "0cb0e6", "f22f2f", "f2502f",
    ];

    private static readonly (SceneKind Kind, TimeOfDay Time)[] SeriesScenes =
    [
        (SceneKind.Skies, TimeOfDay.Dusk), (SceneKind.Sea, TimeOfDay.Dusk), (SceneKind.Islands, TimeOfDay.Dusk),
        (SceneKind.Hills, TimeOfDay.Day), (SceneKind.Forest, TimeOfDay.Day), (SceneKind.Fields, TimeOfDay.Day),
        (SceneKind.Lake, TimeOfDay.Day), (SceneKind.Mountains, TimeOfDay.Day),
        (SceneKind.Fields, TimeOfDay.Dawn), (SceneKind.Hills, TimeOfDay.Dawn), (SceneKind.Dunes, TimeOfDay.Dawn),
        (SceneKind.Skies, TimeOfDay.Dawn), (SceneKind.Islands, TimeOfDay.Dawn),
        (SceneKind.Mountains, TimeOfDay.Night), (SceneKind.Lake, TimeOfDay.Night), (SceneKind.Forest, TimeOfDay.Night),
        (SceneKind.Snow, TimeOfDay.Night), (SceneKind.Hills, TimeOfDay.Night),
        (SceneKind.Snow, TimeOfDay.Day), (SceneKind.Sea, TimeOfDay.Day), (SceneKind.Dunes, TimeOfDay.Day),
        (SceneKind.Islands, TimeOfDay.Day), (SceneKind.Skies, TimeOfDay.Day),
        (SceneKind.Dunes, TimeOfDay.Dusk), (SceneKind.Mountains, TimeOfDay.Dusk), (SceneKind.Fields, TimeOfDay.Dusk),
        (SceneKind.Hills, TimeOfDay.Dusk), (SceneKind.Lake, TimeOfDay.Dusk),
        (SceneKind.Sea, TimeOfDay.Dawn), (SceneKind.Lake, TimeOfDay.Dawn), (SceneKind.Mountains, TimeOfDay.Dawn),
        (SceneKind.Snow, TimeOfDay.Dawn), (SceneKind.Forest, TimeOfDay.Dawn),
        (SceneKind.Sea, TimeOfDay.Night), (SceneKind.Islands, TimeOfDay.Night), (SceneKind.Skies, TimeOfDay.Night),
        (SceneKind.Dunes, TimeOfDay.Night), (SceneKind.Fields, TimeOfDay.Night),
        (SceneKind.Forest, TimeOfDay.Dusk), (SceneKind.Snow, TimeOfDay.Dusk),
    ];

    /// <summary>The chapter map's row pictures: one landscape each, in chapter order, leaning to the colour of
    /// the chapter's first series.</summary>
    private static readonly (SceneKind Kind, TimeOfDay Time, string Theme)[] ChapterScenes =
    [
        (SceneKind.Harbour, TimeOfDay.Dawn, "f255be"),
        (SceneKind.Hills, TimeOfDay.Day, "19c20a"),
        (SceneKind.Dunes, TimeOfDay.Day, "ffdd1a"),
        (SceneKind.Mountains, TimeOfDay.Night, "ac39e6"),
        (SceneKind.Islands, TimeOfDay.Day, "f0e10c"),
        (SceneKind.Fields, TimeOfDay.Dusk, "f5a70c"),
        (SceneKind.Lake, TimeOfDay.Dawn, "f26191"),
        (SceneKind.Sea, TimeOfDay.Night, "14bf94"),
        (SceneKind.Snow, TimeOfDay.Dusk, "f22f2f"),
        (SceneKind.Forest, TimeOfDay.Day, "42b308"),
        (SceneKind.Skies, TimeOfDay.Dawn, "ffd51a"),
        (SceneKind.Mountains, TimeOfDay.Day, "0cb0e6"),
    ];

    public static int ChapterPictureCount => ChapterScenes.Length;

    public static SceneRecipe SeriesBackground(int number)
    {
        var (kind, time) = SeriesScenes[number - 1];
        return new SceneRecipe(kind, time, SeriesThemes[number - 1], SeedBase + (ulong)number);
    }

    public static SceneRecipe ChapterPicture(int number)
    {
        var (kind, time, theme) = ChapterScenes[number - 1];
        return new SceneRecipe(kind, time, theme, SeedBase + 1000 + (ulong)number);
    }

    public static SceneRecipe Home { get; } = new(SceneKind.Harbour, TimeOfDay.Dawn, "f2960c", SeedBase + 2001);

    public static SceneRecipe Loading { get; } = new(SceneKind.Harbour, TimeOfDay.Night, "6255f2", SeedBase + 2002);
}
