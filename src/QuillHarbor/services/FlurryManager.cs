/*
 * Sends named usage events to the analytics client, and sends nothing while no client is set. The
 * first enable schedules one delayed batch of launch counters, read from the game data and the
 * installation statistics. The remaining events go out when other code calls the matching report
 * method. Numbers are formatted with the invariant culture, so the player's regional settings do
 * not change the reported text.
 */
using System.Globalization;
using QuillHarbor.Data;
using QuillHarbor.Flow;
using QuillHarbor.Settings;

namespace QuillHarbor.Services;

/// <summary>Turns game facts into named usage events: launch counters, first-run page visits, ads, hints, levels.</summary>
public sealed class FlurryManager : SingleInstance<FlurryManager>
{
    /// <summary>The launch counters wait for the rest of the start-up to settle.</summary>
    public const float LaunchReportDelay = 1f;

    /// <summary>Levels are reported in groups of this many, so one parameter key does not hold every level.</summary>
    public const int LevelGroupSize = 95;

    /// <summary>
    /// Set by the first enable and not cleared here, so enabling this instance again does not send
    /// the launch counters twice.
    /// </summary>
    private bool _launchReported;

    public IAnalyticsClient? client { get; set; }

    public GameData? gameData { get; set; }

    public LanguageService? language { get; set; }

    public static Dictionary<string, string> GetDictionary(string key, string value) => new(StringComparer.Ordinal) { [key] = value };

    public void OnAppLaunch()
    {
        ReportHintTimes();
        ReportLevels();
        ReportDays();
        ReportCoins();
    }

    public void ReportHintTimes() => Send("HintTimes", "times", Text(gameData?.HintTimes ?? 0));

    /// <summary>
    /// Missing game data is reported as level 0, which looks the same as a real 0 in the events.
    /// </summary>
    public void ReportLevels() => Send("Levels", "level", Text(gameData?.UnlockLevel ?? 0));

    public void ReportDays() => Send("Days", "days", Text(GUIStatisticalData.Instance?.InstalledDays ?? 0));

    public void ReportCoins() =>
        Send("Coins", "coin", (gameData?.CoinBalance ?? 0f).ToString(CultureInfo.InvariantCulture));

    public void ReportFullAdsShow() => client?.LogEvent("FullAdsShow");

    public void ReportRewardAdsShow() => client?.LogEvent("RewardAdsShow");

    public void ReportRewardAdsDone() => client?.LogEvent("RewardAdsDone");

    public void ReportHintUse() => client?.LogEvent("HintUse");

    public void ReportPageLoading() => client?.LogEvent("PageLoading");

    public void ReportPageHome() => client?.LogEvent("PageHome");

    public void ReportPageGame() => client?.LogEvent("PageGame");

    public void ReportLevelPassed(int level)
    {
        // The language is part of the event name, so each language's levels are counted apart;
        // with no known language the name ends at the underscore.
        var name = string.Format(CultureInfo.InvariantCulture, "LevelPassed_{0}", LanguageFolder());
        // Integer division picks the group: levels 0 to 94 give group0, 95 gives group1, and level
        // 200 gives group2 with the value "200".
        var key = string.Format(CultureInfo.InvariantCulture, "group{0}", level / LevelGroupSize);
        client?.LogEventWithParameters(name, GetDictionary(key, Text(level)));
    }

    protected override void OnEnable()
    {
        if (_launchReported)
        {
            return;
        }

        _launchReported = true;
        // Scheduled by method name, so the target must keep a signature without parameters. The
        // counters are read when the delay ends, not now.
        Invoke(nameof(OnAppLaunch), LaunchReportDelay);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void Send(string name, string key, string value) => client?.LogEventWithParameters(name, GetDictionary(key, value));

    private string LanguageFolder()
    {
        if (language is null)
        {
            return string.Empty;
        }

        var index = (int)language.CurrentLanguage;
        // The enum value serves as an index into the names, so both must keep the same order; a
        // value outside the list gives an empty text instead of throwing.
        return index >= 0 && index < language.LanguageNames.Count ? language.LanguageNames[index] : string.Empty;
    }
}
