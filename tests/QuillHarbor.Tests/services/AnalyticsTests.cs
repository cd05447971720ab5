/*
 * Checks which analytics events the game reports and how the desktop client stores and posts them.
 * The launch test runs the whole game against a recording client, while the level and day tests
 * need only one component on a bare host. The client tests work with real files in a temporary
 * folder and a loopback server, and dispose the client before they look at the outcome.
 */
using System.Text.Json;
using QuillHarbor.Data;
using QuillHarbor.Flow;
using QuillHarbor.Services;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;
using QuillHarbor.Tests.Data;
using QuillHarbor.Tests.Flow;

namespace QuillHarbor.Tests.Services;

[Collection(SingleInstanceCollection.Name)]
public sealed class AnalyticsTests
{
    [Fact]
    public void Each_launch_reports_its_four_counters_in_order()
    {
        using var run = new GameAppRun().StartToHome();
        // The counters are sent only after this delay, so reading the events right at home would
        // be too early.
        run.Host.RunSeconds(FlurryManager.LaunchReportDelay);
        // Events without parameters are skipped, which leaves the four counters as the first
        // entries.
        var counters = run.Analytics.Events.Where(e => e.Parameters is not null).Take(4).ToList();
        Assert.Equal(["HintTimes", "Levels", "Days", "Coins"], counters.Select(e => e.Name));
        Assert.Equal("0", counters[0].Parameters!["times"]);
        Assert.Equal("1", counters[1].Parameters!["level"]);
        Assert.Equal("0", counters[2].Parameters!["days"]);
        Assert.Equal("200", counters[3].Parameters!["coin"]);
    }

    /// <summary>
    /// The group is the level divided by 95 without the remainder: 94 gives 0, 95 and 189 give 1,
    /// and 190 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, "group0")]
    [InlineData(94, "group0")]
    [InlineData(95, "group1")]
    [InlineData(189, "group1")]
    [InlineData(190, "group2")]
    public void A_passed_level_is_reported_in_its_group_of_ninety_five(int level, string key)
    {
        var host = new HeadlessHost();
        var flurry = host.World.CreateObject("Flurry").AddComponent<FlurryManager>();
        var analytics = new RecordingAnalytics();
        flurry.client = analytics;
        flurry.language = new CatalogueFixture().Language();
        flurry.ReportLevelPassed(level);
        var sent = Assert.Single(analytics.Events);
        Assert.Equal("LevelPassed_English", sent.Name);
        // The group is the parameter's key and the level its value, so a wrong group fails here on
        // the missing key.
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), sent.Parameters![key]);
    }

    [Fact]
    public void Installed_days_count_whole_days_since_the_first_launch()
    {
        var host = new HeadlessHost(start: new DateTime(2026, 3, 1, 9, 0, 0));
        GUIPrefs.Store = host.Preferences;
        var stats = host.World.CreateObject("Stats").AddComponent<GUIStatisticalData>();
        Assert.Equal(0, stats.InstalledDays);
        // After 23 hours the calendar shows the next day, yet the count stays at 0. Another 13
        // hours make 36, which is one whole day.
        host.Clock.ShiftCalendar(TimeSpan.FromHours(23));
        Assert.Equal(0, stats.InstalledDays);
        host.Clock.ShiftCalendar(TimeSpan.FromHours(13));
        Assert.Equal(1, stats.InstalledDays);
    }

    [Fact]
    public void The_desktop_client_appends_one_json_line_per_event_in_the_player_folder()
    {
        using var folder = new TempFolder();
        using (var client = new JsonLinesAnalyticsClient(folder.Path, string.Empty))
        {
            client.LogEvent("PageLoading");
            client.LogEventWithParameters("Levels", FlurryManager.GetDictionary("level", "12"));
        }

        var bytes = File.ReadAllBytes(folder.File(JsonLinesAnalyticsClient.FileName));
        // A first byte of { rules out a byte order mark, which ReadAllLines would silently strip.
        Assert.Equal((byte)'{', bytes[0]);
        var lines = File.ReadAllLines(folder.File(JsonLinesAnalyticsClient.FileName));
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Levels", second.RootElement.GetProperty("event").GetString());
        Assert.Equal("12", second.RootElement.GetProperty("parameters").GetProperty("level").GetString());
    }

    [Fact]
    public void With_a_collector_address_each_event_is_also_posted_there()
    {
        using var folder = new TempFolder();
        using var server = new LoopbackHttpServer().Answer("/collect", 200, "ok");
        using (var client = new JsonLinesAnalyticsClient(folder.Path, server.Url("/collect")))
        {
            client.LogEvent("HintUse");
        }

        // The client is already disposed here, so Dispose must not drop a post that is still under
        // way.
        Assert.Contains("/collect", server.RequestedPaths);
    }
}
