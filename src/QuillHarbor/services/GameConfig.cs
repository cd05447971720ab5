using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using QuillHarbor.Engine.Services.Http;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Flow;
using QuillHarbor.Settings;

namespace QuillHarbor.Services;

/// <summary>
/// The launch: fetches the game's configuration while the loading bar fills, keeps the last good download,
/// falls back to it or to the built-in copy, and then opens the main scene. Also asks for the player's
/// country once, when a geolocation address is configured.
/// </summary>
public sealed class GameConfig : SingleInstance<GameConfig>
{
    public const string FirstInKey = "IsFirstIn_Lanternmoss";
    public const string LanguageKey = "language";
    public const string RemindCountVersionKey = "remindCountVersion";
    public const string CountryCodeKey = "countryCode";

    public const string RemotePath = "/WordServer/quillharbor.json";
    public const string CacheFileName = "ws_config_online.json";
    public const string BuiltInResource = "Data/ws_config";
    public const string GeolocationPath = "/json";
    public const string CountryCodeMember = "countryCode";

    public const float StartProcess = 0.1f;
    public const float BarTarget = 0.6f;
    public const float BarStep = 0.01f;
    public const float BarStepSeconds = 0.02f;
    public const float BarSettleSeconds = 0.2f;

    private const int HttpOk = 200;

    // One wait serves every step, so the bar's climb allocates nothing per frame.
    private static readonly WaitSeconds BarStepWait = Wait.Seconds(BarStepSeconds);
    private static readonly WaitSeconds BarSettleWait = Wait.Seconds(BarSettleSeconds);

    /// <summary>Versions are compared as tenths: 1.3 → 13.</summary>
    private const decimal VersionScale = 10m;

    private static ConfigClass? _config;
    private bool _launched;

    public static ConfigClass? config
    {
        get => _config;
        set => _config = value;
    }

    /// <summary>Set when this launch is the first after installation.</summary>
    public static bool IsInstallPlay { get; set; }

    public static bool IsShowTestBtn { get; set; }

    public bool Ready { get; private set; }

    public LoadingBar? jinduBar { get; set; }

    public float process { get; private set; } = StartProcess;

    public IHttpGet? http { get; set; }

    public IResources? resources { get; set; }

    public IPreferenceStore? store { get; set; }

    public BuildSettings settings { get; set; } = new();

    /// <summary>The player's data folder, where the last good download is kept; none keeps no copy.</summary>
    public string? dataFolder { get; set; }

    public string applicationVersion { get; set; } = "1.0";

    /// <summary>Opens the main scene once the bar is full.</summary>
    public Action? activateMainScene { get; set; }

    public string? CachePath => dataFolder is null ? null : Path.Combine(dataFolder, CacheFileName);

    public bool isOnlineFileExist => CachePath is { } path && File.Exists(path);

    /// <summary>A run in the same process starts with no configuration in force.</summary>
    public static void ResetForNewRun()
    {
        _config = null;
        IsInstallPlay = false;
    }

    public void TryFetchConfigFileOnline() => StartRoutine(DownloadConfig());

    public void TryDownloadCountryCode()
    {
        if (store is null || store.HasKey(CountryCodeKey))
        {
            return;
        }

        if (http is null || settings.GeolocationUrl.Length == 0)
        {
            return;
        }

        var request = http.Get(BuildSettings.Join(settings.GeolocationUrl, GeolocationPath), TimeSpan.FromSeconds(HttpPost.TimeOut), HttpPost.MaxBodyBytes);
        StartRoutine(HttpPost.DoHttpRequest(this, request, ok => StoreCountryCode(ok, request)));
    }

    /// <summary>The update prompt's title (upper case), text and button in the current language.</summary>
    public string[] GetUpdateStr()
    {
        var popup = config?.Update?.Popup ?? new PopupBean();
        return
        [
            popup.Title.getValue().ToUpper(CultureInfo.InvariantCulture),
            popup.Content.getValue(),
            popup.Button.getValue(),
        ];
    }

    /// <summary>How many times the running version is reminded of an update; 0 (and stored) when it is not listed.</summary>
    public int GetRemindTimes()
    {
        if (VersionTenths(applicationVersion) is { } tenths && config?.Update is { } update)
        {
            foreach (var item in update.Type)
            {
                foreach (var piece in item.RemindVersion.Split(','))
                {
                    if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == tenths)
                    {
                        return item.RemindTimes;
                    }
                }
            }
        }

        store?.SetInt(RemindCountVersionKey, 0);
        return 0;
    }

    /// <summary>
    /// A version read as tenths: "1.3" is 13. Only the major and minor numbers count, so "1.3.7" is 13 as well;
    /// a minor number of two digits reads as a decimal ("1.25" is 12.5, which no listed version matches).
    /// </summary>
    public static int? VersionTenths(string version)
    {
        var parts = version.Trim().Split('.');
        var text = parts.Length >= 2 ? parts[0] + "." + parts[1] : parts[0];
        // A number too large to count in tenths matches no listed version.
        if (!decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v)
            || v > int.MaxValue / VersionScale)
        {
            return null;
        }

        var scaled = v * VersionScale;
        return scaled == decimal.Truncate(scaled) ? (int)scaled : null;
    }

    /// <summary>
    /// Puts a configuration in force. With no text the last good download is read, else the built-in copy; a
    /// text that holds no configuration is passed over for the next fallback. <see cref="Ready"/> always ends true.
    /// </summary>
    public void UpdateAppEditor(string? json)
    {
        var parsed = WithUpdate(ConfigClass.Parse(json));
        if (parsed is null && isOnlineFileExist)
        {
            Log.Info("『Json』Use Cache Or Online");
            parsed = WithUpdate(ConfigClass.Parse(ReadCache()));
        }

        if (parsed is null)
        {
            Log.Info("『Json』Use Default");
            parsed = WithUpdate(ConfigClass.Parse(resources?.LoadText(BuiltInResource)));
            if (parsed is null)
            {
                Log.Error("The built-in configuration is unreadable; amounts are zero until the next launch");
            }
        }

        if (parsed is not null)
        {
            config = parsed;
        }
        else
        {
            // The readers expect a configuration once Ready is true.
            config ??= new ConfigClass { Update = new UpdateBean() };
        }

        Ready = true;
    }

    protected override void OnEnable()
    {
        if (_launched)
        {
            return;
        }

        _launched = true;
        TryDownloadCountryCode();
        SetBar(process);
        StartRoutine(FillBar());
        StartRoutine(Launch());
    }

    private static ConfigClass? WithUpdate(ConfigClass? c) => c?.Update is null ? null : c;

    private IEnumerator FillBar()
    {
        while (process < BarTarget)
        {
            Step();
            yield return BarStepWait;
        }
    }

    private IEnumerator Launch()
    {
        yield return DownloadConfig();
        yield return Wait.EndOfFrame;
        var climbed = false;
        while (process < BarTarget)
        {
            Step();
            climbed = true;
            yield return BarStepWait;
        }

        if (climbed)
        {
            yield return BarSettleWait;
        }

        SetBar(1f);
        yield return Wait.EndOfFrame;
        activateMainScene?.Invoke();
    }

    private IEnumerator DownloadConfig()
    {
        if (http is null || settings.ConfigServerUrl.Length == 0)
        {
            Log.Info("『Json』No configuration server in this build");
            UpdateAppEditor(null);
            yield break;
        }

        var request = http.Get(BuildSettings.Join(settings.ConfigServerUrl, RemotePath), TimeSpan.FromSeconds(HttpPost.TimeOut), HttpPost.MaxBodyBytes);
        var succeeded = false;
        yield return HttpPost.DoHttpRequest(this, request, ok => succeeded = ok);
        var text = succeeded ? request.Text : null;
        if (succeeded && WithUpdate(ConfigClass.Parse(text)) is not null)
        {
            // Cached only once it proved to be a configuration, so one bad answer cannot spoil the last good copy.
            WriteCache(text!);
            UpdateAppEditor(text);
            Log.Info("『Json』Load Json Succeed");
        }
        else
        {
            Log.Warning("『Json』Load Json faild");
            UpdateAppEditor(null);
        }
    }

    private void Step()
    {
        process += BarStep;
        SetBar(process);
    }

    private void SetBar(float fill)
    {
        if (jinduBar is not null)
        {
            jinduBar.FillAmount = Math.Clamp(fill, 0f, 1f);
        }
    }

    private string? ReadCache()
    {
        try
        {
            return File.ReadAllText(CachePath!, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("『Json』cached configuration unreadable: " + e.Message);
            return null;
        }
    }

    private void WriteCache(string text)
    {
        if (CachePath is not { } path)
        {
            return;
        }

        try
        {
            // Written beside and moved over, so a crash mid-write never leaves half a file as the cache.
            var temp = path + ".tmp";
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("『Json』configuration not cached: " + e.Message);
        }
    }

    private void StoreCountryCode(bool ok, IHttpRequest request)
    {
        if (!ok || request.StatusCode != HttpOk || string.IsNullOrEmpty(request.Text))
        {
            Log.Info("Country lookup gave no answer; the next launch asks again");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(request.Text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(CountryCodeMember, out var code)
                && code.ValueKind == JsonValueKind.String
                && code.GetString() is { Length: > 0 } value)
            {
                store?.SetString(CountryCodeKey, value);
            }
        }
        catch (JsonException e)
        {
            Log.Warning("Country lookup answer unreadable: " + e.Message);
        }
    }
}
