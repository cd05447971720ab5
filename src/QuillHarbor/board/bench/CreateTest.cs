using System.Globalization;
using System.Numerics;
using QuillHarbor.Data;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Settings;

namespace QuillHarbor.Board.Bench;

/// <summary>
/// The layout bench: a developer screen that reads the current language's level file and shows the board the
/// deterministic twin of the generator builds for a chosen level, with the level's words underneath. No
/// screen of the game uses it; the content tool's "layout" command prints the same boards.
/// </summary>
public sealed class CreateTest : Component
{
    public const int StartingSide = 5;
    private const int SmallestSide = 3;
    private const string WordGap = "    ";
    private const char LineSeparator = '#';
    private const char WordSeparator = ';';

    /// <summary>The words of the level on show.</summary>
    public static string[] currentLevel { get; private set; } = [];

    /// <summary>The tiles on screen.</summary>
    public static List<KeyImaget> klist { get; } = [];

    public Label? words { get; set; }

    /// <summary>The tile view; instantiated once per cell under <see cref="Board"/>.</summary>
    public ViewTemplate? kit { get; set; }

    /// <summary>The object the tiles are placed in; its centre is the board's centre.</summary>
    public SceneObject? Board { get; set; }

    /// <summary>Shows the level's number and title above the board.</summary>
    public Label? Caption { get; set; }

    public List<string[]> AllPuzzle { get; } = [];

    public List<string> AllTheme { get; } = [];

    public int level { get; private set; }

    public LevelNumberField? inputField { get; set; }

    public int col { get; private set; } = StartingSide;

    public Layout? layout { get; private set; }

    public IResources? Resources { get; set; }

    public LanguageType Language { get; set; } = LanguageType.EN;

    /// <summary>Every level's words and title from the level file of a language; empty (logged) when unreadable.</summary>
    public static List<(string[] Words, string Title)> ReadFile(IResources resources, LanguageType language)
    {
        var archives = new DecryptLevelDataTool(resources, ArchivePassword.Read(resources));
        var text = string.Empty;
        var path = string.Format(CultureInfo.InvariantCulture, LevelData.LevelFilePath, language.GetLanguageName());
        if (!archives.UnzipFile(path, ref text))
        {
            Log.Error($"The layout bench could not read {path}");
            return [];
        }

        return text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(LineSeparator))
            .Select(pieces => (pieces[0].Split(WordSeparator), pieces.Length > 1 ? pieces[1] : string.Empty))
            .ToList();
    }

    /// <summary>The bench's board side: the smallest n ≥ 3 with n × (n + 1) ≥ the number of letters.</summary>
    public static int AnalysisCol(string[] words)
    {
        var sum = words.Sum(w => w.Length);
        var side = SmallestSide;
        while (side * (side + 1) < sum)
        {
            side++;
        }

        return side;
    }

    /// <summary>Shows the level whose 0-based index is in the number field.</summary>
    public void OnBtnClick()
    {
        foreach (var tile in klist)
        {
            if (!tile.SceneObject.IsDestroyed)
            {
                tile.SceneObject.Destroy();
            }
        }

        klist.Clear();
        if (AllPuzzle.Count == 0 || kit is null || Board is null)
        {
            Log.Warning("The layout bench has no levels to show");
            return;
        }

        var typed = inputField?.Text ?? "0";
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            Log.Warning($"The layout bench cannot read the level number \"{typed}\"");
            index = level;
        }

        // A number past either end shows the nearest level instead of failing.
        level = Math.Clamp(index, 0, AllPuzzle.Count - 1);
        if (level != index)
        {
            Log.Warning($"Level {index} is outside 0 … {AllPuzzle.Count - 1}; showing {level}");
        }

        currentLevel = AllPuzzle[level];
        col = AnalysisCol(currentLevel);
        layout = new Layout(col, col, currentLevel);
        layout.AnalysisWord();
        ShowBoard();
        if (words is not null)
        {
            words.Text = string.Concat(currentLevel.Select(w => w + WordGap));
        }

        if (Caption is not null)
        {
            Caption.Text = $"#{level}  {AllTheme[level]}  ({col} × {col})";
        }
    }

    protected override void Awake() => klist.Clear();

    protected override void Start() => ReadFile();

    protected override void OnDestroy() => klist.Clear();

    private void ReadFile()
    {
        AllPuzzle.Clear();
        AllTheme.Clear();
        if (Resources is null)
        {
            Log.Error("The layout bench has no resources to read the level file from");
            return;
        }

        foreach (var (levelWords, title) in ReadFile(Resources, Language))
        {
            AllPuzzle.Add(levelWords);
            AllTheme.Add(title);
        }

        if (inputField is not null)
        {
            inputField.Maximum = Math.Max(0, AllPuzzle.Count - 1);
        }
    }

    private void ShowBoard()
    {
        var half = col / 2f;
        for (var i = 0; i < col; i++)
        {
            for (var j = 0; j < col; j++)
            {
                var letter = layout!.layout[j, i].letter ?? new Letter('\0', string.Empty, -1);
                var tile = kit!.Instantiate(Board!).GetComponent<KeyImaget>()!;
                var position = new Vector2((j + 0.5f - half) * KeyImaget.Spacing, (i + 0.5f - half) * KeyImaget.Spacing);
                tile.Init(position, letter.c);
                klist.Add(tile);
            }
        }
    }
}
