namespace QuillHarbor.Content.Art;

/// <summary>
/// Which landscape each picture shows. Series background bg_NN belongs to chapter NN (every series of a chapter
/// shows its chapter's picture) and leans towards that chapter's colours, which repeat every twelve chapters:
/// magenta and orange chapters get dusk, greens and yellows daylight, violets and teals night. The chapters whose
/// texts are deep blue (the 3rd, 5th, 17th, 27th and 35th) get bright dawn pictures so that blue reads on them.
/// Each of the ten landscapes appears once in each of the four lights.
/// </summary>
public static class SceneCatalog
{
    public const int SeriesBackgroundCount = 40;

    private const ulong SeedBase = 0x0A11_C0DE_0000UL;

    /// <summary>Landscape, light and leaning colour of bg_01 … bg_40, in chapter order.</summary>
    private static readonly (SceneKind Kind, TimeOfDay Time, string Theme)[] SeriesScenes =
    [
        (SceneKind.Skies, TimeOfDay.Dusk, "f255be"),
        (SceneKind.Hills, TimeOfDay.Day, "0abf28"),
        (SceneKind.Fields, TimeOfDay.Dawn, "ffdd1a"),
        (SceneKind.Mountains, TimeOfDay.Night, "d839e6"),
        (SceneKind.Skies, TimeOfDay.Dawn, "6255f2"),
        (SceneKind.Dunes, TimeOfDay.Day, "f2ee0c"),
        (SceneKind.Dunes, TimeOfDay.Dusk, "f2960c"),
        (SceneKind.Sea, TimeOfDay.Dusk, "f26191"),
        (SceneKind.Sea, TimeOfDay.Night, "13b370"),
        (SceneKind.Sea, TimeOfDay.Day, "0cb0e6"),
        (SceneKind.Fields, TimeOfDay.Dusk, "f27a24"),
        (SceneKind.Forest, TimeOfDay.Day, "09b325"),
        (SceneKind.Islands, TimeOfDay.Dusk, "f255be"),
        (SceneKind.Lake, TimeOfDay.Day, "0abf28"),
        (SceneKind.Dunes, TimeOfDay.Dawn, "ffdd1a"),
        (SceneKind.Forest, TimeOfDay.Night, "d839e6"),
        (SceneKind.Lake, TimeOfDay.Dawn, "f0dd0c"),
        (SceneKind.Islands, TimeOfDay.Day, "f2ee0c"),
        (SceneKind.Mountains, TimeOfDay.Dusk, "f2960c"),
        (SceneKind.Sea, TimeOfDay.Dawn, "f26191"),
        (SceneKind.Islands, TimeOfDay.Night, "13b370"),
        (SceneKind.Lake, TimeOfDay.Night, "0cb0e6"),
        (SceneKind.Hills, TimeOfDay.Dusk, "f27a24"),
        (SceneKind.Mountains, TimeOfDay.Day, "09b325"),
        (SceneKind.Skies, TimeOfDay.Night, "ca45e6"),
        (SceneKind.Fields, TimeOfDay.Day, "0abf28"),
        (SceneKind.Islands, TimeOfDay.Dawn, "ffdd1a"),
        (SceneKind.Snow, TimeOfDay.Night, "ac39e6"),
        (SceneKind.Hills, TimeOfDay.Night, "6255f2"),
        (SceneKind.Snow, TimeOfDay.Day, "f2ee0c"),
        (SceneKind.Lake, TimeOfDay.Dusk, "f2960c"),
        (SceneKind.Mountains, TimeOfDay.Dawn, "f26191"),
        (SceneKind.Dunes, TimeOfDay.Night, "14bf94"),
        (SceneKind.Snow, TimeOfDay.Dusk, "f22f2f"),
        (SceneKind.Hills, TimeOfDay.Dawn, "f28b24"),
        (SceneKind.Skies, TimeOfDay.Day, "09b36c"),
        (SceneKind.Forest, TimeOfDay.Dusk, "f24a82"),
        (SceneKind.Forest, TimeOfDay.Dawn, "19c20a"),
        (SceneKind.Snow, TimeOfDay.Dawn, "ffe51f"),
        (SceneKind.Fields, TimeOfDay.Night, "9039e6"),
    ];

    /// <summary>The chapter map's row pictures: one landscape each, in chapter order, leaning to the colour of
    /// the chapter's first series.</summary>
    private static readonly (SceneKind Kind, TimeOfDay Time, string Theme)[] ChapterScenes =
    [
        (SceneKind.Harbour, TimeOfDay.Dawn, "f255be"),
        (SceneKind.Hills, TimeOfDay.Day, "0abf28"),
        (SceneKind.Dunes, TimeOfDay.Day, "ffdd1a"),
        (SceneKind.Mountains, TimeOfDay.Night, "d839e6"),
        (SceneKind.Islands, TimeOfDay.Dawn, "7b45e6"),
        (SceneKind.Fields, TimeOfDay.Day, "f5f50c"),
        (SceneKind.Dunes, TimeOfDay.Dusk, "f2960c"),
        (SceneKind.Lake, TimeOfDay.Dawn, "f26191"),
        (SceneKind.Sea, TimeOfDay.Night, "14bf94"),
        (SceneKind.Mountains, TimeOfDay.Day, "0cb0e6"),
        (SceneKind.Snow, TimeOfDay.Dusk, "f27a24"),
        (SceneKind.Forest, TimeOfDay.Day, "09b325"),
    ];

    public static int ChapterPictureCount => ChapterScenes.Length;

    public static SceneRecipe SeriesBackground(int number)
    {
        var (kind, time, theme) = SeriesScenes[number - 1];
        return new SceneRecipe(kind, time, theme, SeedBase + (ulong)number);
    }

    public static SceneRecipe ChapterPicture(int number)
    {
        var (kind, time, theme) = ChapterScenes[number - 1];
        return new SceneRecipe(kind, time, theme, SeedBase + 1000 + (ulong)number);
    }

    public static SceneRecipe Home { get; } = new(SceneKind.Harbour, TimeOfDay.Dawn, "f2960c", SeedBase + 2001);

    public static SceneRecipe Loading { get; } = new(SceneKind.Harbour, TimeOfDay.Night, "6255f2", SeedBase + 2002);
}
