using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Flow;

namespace QuillHarbor.Display;

/// <summary>
/// The colours of traced and found words: twenty fixed pairs, drawn at random so that consecutive traces
/// differ and colours already given to words of the level are not handed out again.
/// </summary>
public sealed class LineColor : SingleInstance<LineColor>
{
    public const int PaletteSize = 20;

    /// <summary>With this few candidates left the list is refilled from every colour no word of the level holds.</summary>
    public const int RefillThreshold = 2;

    private static readonly string[] LineHex =
    [
        "7AC2B7", "A695F5", "B48EE0", "9D90DE", "6EE7E1", "F09AE8", "75D8B2", "BBD876", "70B6F6", "6FD285",
        "71D2D3", "A6CF76", "D4A5F6", "F09AB7", "E8CF77", "83D0F6", "F19BA8", "EDBE76", "EE9898", "EDAF76",
    ];

    private static readonly string[] DeepHex =
    [
        "169582", "6C3AFD", "872DD3", "5A31CE", "00E2D5", "FF44E2", "06BE77", "97C200", "007DFF", "00B61E",
        "00B3B9", "67A900", "C75AFF", "FF4482", "E9AA02", "27B0FE", "FF4463", "FB8E00", "FF4444", "FB7000",
    ];

    private static IRandomSource? _random;
    private ScreenViewController? _playScreen;

    public static Color[] ColorArray { get; } = Parse(LineHex);

    public static Color[] ColorArrayNoAlpha { get; } = Parse(DeepHex);

    /// <summary>The markers' colour on their way into the sun.</summary>
    public static Color SunColor { get; } = new(1f, 200f / 255f, 100f / 255f, 0.75f);

    public static int ColorIndex { get; private set; }

    public static List<int> IndexList { get; } = [];

    public static List<int> UsingList { get; } = [];

    public static IRandomSource Random
    {
        get => _random ??= SeededRandom.FromClock();
        set => _random = value;
    }

    public static Color GetColor => ColorArray[ColorIndex];

    public static Color GetColorAndRegain
    {
        get
        {
            var c = ColorArray[ColorIndex];
            RegainColor(string.Empty);
            return c;
        }
    }

    public static Color GetColorAndRegainNoAlpha
    {
        get
        {
            var c = ColorArrayNoAlpha[ColorIndex];
            RegainColor(string.Empty);
            return c;
        }
    }

    public static int GetIndex => ColorIndex;

    public static void AddUsing(int index)
    {
        if (!UsingList.Contains(index))
        {
            UsingList.Add(index);
        }
    }

    public static void Reset()
    {
        UsingList.Clear();
        OnLevelInit();
    }

    public static void OnLevelInit()
    {
        IndexList.Clear();
        for (var i = 0; i < PaletteSize; i++)
        {
            if (!UsingList.Contains(i))
            {
                IndexList.Add(i);
            }
        }
    }

    /// <summary>Draws a new current index; the word is not consulted.</summary>
    public static void RegainColor(string word)
    {
        _ = word;
        IndexList.Remove(ColorIndex);
        if (IndexList.Count <= RefillThreshold)
        {
            OnLevelInit();
        }

        if (IndexList.Count == 0)
        {
            // Every colour is held by a word of this level; repeating one beats failing the trace.
            Log.Warning("All line colours are in use; the current one is kept");
            return;
        }

        ColorIndex = IndexList[Random.Range(0, IndexList.Count)];
    }

    public static Color GetColorNoAlpha() => ColorArrayNoAlpha[ColorIndex];

    public static Color GetColorNoAlpha(int index) => ColorArrayNoAlpha[Wrap(index)];

    public static Color GetColorByIndexDup(int index)
    {
        var c = ColorArray[Wrap(index)];
        RegainColor(string.Empty);
        return c;
    }

    public static Color GetColorByIndexDupNoAlpha(int index)
    {
        var c = ColorArrayNoAlpha[Wrap(index)];
        RegainColor(string.Empty);
        return c;
    }

    public static void SetIndex(int index) => ColorIndex = Wrap(index);

    /// <summary>A new run starts from the first colour with nothing in use.</summary>
    public static void ResetForNewRun()
    {
        ColorIndex = 0;
        UsingList.Clear();
        OnLevelInit();
    }

    protected override void Awake()
    {
        base.Awake();
        Random = World.Random;
    }

    protected override void Start()
    {
        if (!HookPlayScreen() && ApplicationSceneManager.Instance is { } manager)
        {
            // The play screen's controller is made when its screen is first presented; it appears a moment later.
            manager.onPresentingSceneChange += HookWhenPlayPresented;
        }

        OnLevelInit();
    }

    protected override void OnDestroy()
    {
        if (_playScreen is not null)
        {
            _playScreen.onViewWillAppear -= OnLevelInit;
        }

        if (ApplicationSceneManager.Instance is { } manager)
        {
            manager.onPresentingSceneChange -= HookWhenPlayPresented;
        }

        base.OnDestroy();
    }

    private bool HookPlayScreen()
    {
        _playScreen = ScreenViewController.For(World, SceneType.GamePlay);
        if (_playScreen is null)
        {
            return false;
        }

        _playScreen.onViewWillAppear += OnLevelInit;
        return true;
    }

    private void HookWhenPlayPresented(SceneType from, SceneType to)
    {
        if (to == SceneType.GamePlay && _playScreen is null && HookPlayScreen() && ApplicationSceneManager.Instance is { } manager)
        {
            manager.onPresentingSceneChange -= HookWhenPlayPresented;
        }
    }

    // A stored index from a damaged save must not index outside the palette.
    private static int Wrap(int index) => ((index % PaletteSize) + PaletteSize) % PaletteSize;

    private static Color[] Parse(string[] hex)
    {
        var colors = new Color[hex.Length];
        for (var i = 0; i < hex.Length; i++)
        {
            Color.TryParseHex(hex[i], out colors[i]);
        }

        return colors;
    }
}
