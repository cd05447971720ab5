namespace QuillHarbor.Settings;

/// <summary>
/// Keeps one text label in the current language. The label is reached through two callbacks so this logic
/// stays free of the scene; the label's own text is the fallback, so a missing key keeps the template's text.
/// </summary>
public sealed class LanguageText
{
    private readonly Func<string> _readLabel;
    private readonly Action<string> _writeLabel;
    private LanguageService? _localization;

    public LanguageText(Func<string> readLabel, Action<string> writeLabel)
    {
        _readLabel = readLabel;
        _writeLabel = writeLabel;
    }

    /// <summary>Kept for the view templates; not read.</summary>
    public string Language { get; set; } = string.Empty;

    /// <summary>Kept for the view templates; not read.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>The text file (group) that holds the key.</summary>
    public string File { get; set; } = string.Empty;

    public string Key { get; set; } = string.Empty;

    public bool isToUpper { get; set; }

    /// <summary>First activation: show the text and follow language changes.</summary>
    public void Start(LanguageService service)
    {
        _localization = service;
        Refresh();
        service.ChangeLanguageEvent += Refresh;
    }

    public void OnDestroy()
    {
        if (_localization is not null)
        {
            _localization.ChangeLanguageEvent -= Refresh;
            _localization = null;
        }
    }

    private void Refresh()
    {
        if (_localization is null)
        {
            return;
        }

        var text = _localization.GetFromFile(File, Key, _readLabel());
        _writeLabel(isToUpper ? text.ToUpperInvariant() : text);
    }
}
