/*
 * Loads the interface texts of one language at a time and looks them up, either by key alone or by
 * file and key. The constructor reads the list of language folders, then sets CurrentLanguage from
 * the stored value; that setter is the one path that saves the choice, reloads the texts and
 * raises the change event. Loading fills two views of the same entries: one dictionary per file,
 * and one merged across files. Lookups don't throw for a missing text but log a warning and return
 * the caller's fallback.
 */
using System.Text.Json;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Settings;

/// <summary>
/// Holds the current language and its interface texts. The language also picks the content (levels, chapters,
/// bonus words), so the change event is what makes every language-dependent part reload.
/// </summary>
public sealed class LanguageService
{
    public const string LanguageKey = "language";
    public const string ConfigResource = "LocalizationConfig";
    public const string TextsFolder = "Localization/";
    private const string DuplicateString = "Duplicate string : ";

    private static LanguageService? _instance;

    private readonly IResources _resources;
    private readonly IPreferenceStore _store;
    private LanguageType _currentLanguage;
    /// <summary>
    /// True until the first assignment of CurrentLanguage. The language field starts as EN (0), so
    /// without this flag a first assignment of English would look like no change and load no texts.
    /// </summary>
    private bool _isFirstIn;

    public LanguageService(IResources resources, IPreferenceStore store)
    {
        _resources = resources;
        _store = store;
        _isFirstIn = true;
        // Must come before CurrentLanguage is set, because loading the texts finds its folder in
        // this list.
        LoadContent();
        if (_store.HasKey(LanguageKey))
        {
            var stored = _store.GetInt(LanguageKey, (int)LanguageType.EN);
            if (!Enum.IsDefined(typeof(LanguageType), stored))
            {
                // A damaged value would leave the player with no texts at all; English is the safe start.
                Log.Warning($"Stored language {stored} is unknown, using English");
                stored = (int)LanguageType.EN;
            }

            CurrentLanguage = (LanguageType)stored;
        }
        else
        {
            // A new player starts in English whatever the system's language.
            CurrentLanguage = LanguageType.EN;
        }
    }

    /// <summary>The shared service; set by whoever creates it at start-up.</summary>
    public static LanguageService Instance
    {
        get => _instance ?? throw new InvalidOperationException("The language service has not been created yet.");
        set => _instance = value;
    }

    /// <summary>True once a shared service has been set.</summary>
    public static bool HasInstance => _instance is not null;

    /// <summary>The resource folder of each language, indexed by language value.</summary>
    public List<string> LanguageNames { get; } = [];

    /// <summary>Names of the text files loaded for the current language, in load order.</summary>
    public List<string> Files { get; private set; } = [];

    /// <summary>
    /// Entries by file name without extension, then by key; a key that occurs in several files
    /// keeps its own text in each.
    /// </summary>
    public Dictionary<string, Dictionary<string, string>> GetValueByFile { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The merged view of the loaded files. A key found in several files holds the text of the
    /// first file in load order.
    /// </summary>
    public Dictionary<string, string> LanguageKeyValue { get; private set; } = new(StringComparer.Ordinal);

    public event LanguageDel? ChangeLanguageEvent;

    public LanguageType CurrentLanguage
    {
        get => _currentLanguage;
        set
        {
            if (value == _currentLanguage && !_isFirstIn)
            {
                return;
            }

            _isFirstIn = false;
            _currentLanguage = value;
            // Saved before the texts are loaded, so the choice is kept even if its files turn out
            // to be missing.
            _store.SetInt(LanguageKey, (int)value);
            LoadTexts();
            // Raised last, so handlers that look up texts get the new language. During
            // construction nobody can have subscribed yet, so the first load reaches no handler.
            ChangeLanguageEvent?.Invoke();
        }
    }

    /// <summary>The two-letter code of the current language.</summary>
    public string GetLanguageName() => _currentLanguage.GetLanguageName();

    /// <summary>
    /// Searches the merged view, so the caller need not know the file. Where files share a key, use
    /// GetFromFile to choose between them.
    /// </summary>
    public string GetStringByKey(string key, string fallback)
    {
        if (LanguageKeyValue.TryGetValue(key, out var text))
        {
            return text;
        }

        Log.Warning(string.Format(null, "Localization Key Not Found {0} : {1} ", CurrentFolder(), key));
        return fallback;
    }

    /// <summary>
    /// The group is the file's name without folder or extension, compared case-sensitively, as keys
    /// are.
    /// </summary>
    public string GetFromFile(string groupId, string key, string fallback)
    {
        if (!GetValueByFile.TryGetValue(groupId, out var file))
        {
            Log.Warning("Localization File Not Found : " + groupId);
            return fallback;
        }

        if (!file.TryGetValue(key, out var text))
        {
            Log.Warning("Localization Key Not Found : " + key);
            return fallback;
        }

        return text;
    }

    /// <summary>Reads the list of language folders.</summary>
    public void LoadContent()
    {
        LanguageNames.Clear();
        var text = _resources.LoadText(ConfigResource);
        if (text is null)
        {
            Log.Error("Localization config not found : " + ConfigResource);
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // The member's position matters and its name is ignored: the second member is the
                // folder for DE (1). The order in the config must therefore follow the values of
                // LanguageType.
                LanguageNames.Add(ValueText(member.Value));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Parse reads the whole text before a name is added, and a root that is not an object
            // throws on enumeration, so the list stays empty here.
            Log.Error("Localization config unreadable : " + e.Message);
        }
    }

    /// <summary>
    /// An empty result means that the config lists no folder for this language; LoadTexts then
    /// treats it as having no files.
    /// </summary>
    private string CurrentFolder()
    {
        var index = (int)_currentLanguage;
        return index >= 0 && index < LanguageNames.Count ? LanguageNames[index] : string.Empty;
    }

    private void LoadTexts()
    {
        // New collections replace the old ones before anything can fail, so a language without
        // files shows fallbacks and not the previous language's texts.
        LanguageKeyValue = new Dictionary<string, string>(StringComparer.Ordinal);
        GetValueByFile = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        Files = [];

        var folder = CurrentFolder();
        var paths = folder.Length == 0 ? [] : _resources.List(TextsFolder + folder + "/");
        if (paths.Count == 0)
        {
            Log.Error("Localization Files Not Found : " + folder);
            return;
        }

        // The sort makes the winner of a shared key independent of the order in which the store
        // lists files. If a.json and b.json both hold "ok", GetStringByKey returns the text from
        // a.json, while GetFromFile with "b" still returns the other.
        foreach (var path in paths.OrderBy(p => p, StringComparer.Ordinal))
        {
            LoadFile(path);
        }
    }

    private void LoadFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var text = _resources.LoadText(path);
        if (text is null)
        {
            return;
        }

        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // When a key is repeated within one file, its first value is kept.
                if (!entries.TryAdd(member.Name, ValueText(member.Value)))
                {
                    Log.Warning(DuplicateString + name + " : " + member.Name);
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error("Localization file unreadable : " + name + " : " + e.Message);
            return;
        }

        // Reached only after the whole file has been read, so an unreadable file adds nothing to
        // either view and the remaining files still load.
        Files.Add(name);
        GetValueByFile[name] = entries;
        foreach (var (key, value) in entries)
        {
            if (!LanguageKeyValue.TryAdd(key, value))
            {
                Log.Warning(DuplicateString + name + " : " + key);
            }
        }
    }

    /// <summary>
    /// Strings come back unescaped and without quotes; other values keep their JSON text, so 5
    /// reads as "5" and null as "null".
    /// </summary>
    private static string ValueText(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.GetRawText();
}
