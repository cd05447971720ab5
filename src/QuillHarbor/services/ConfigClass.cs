using System.Text.Json;
using System.Text.Json.Serialization;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Services;

/// <summary>
/// The configuration in force: amounts, rewards, ad pacing, reminders and the update prompt. Keys are read
/// by exact name; a missing key leaves its default (0, or an empty list or text), unknown keys are ignored.
/// </summary>
public sealed class ConfigClass : IGameDataConfig
{
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public float init_coins { get; set; }

    public float hint_coins { get; set; }

    public float fan_coins { get; set; }

    public float bonus_coins { get; set; }

    public float star_coins { get; set; }

    public float video_reward_coins { get; set; }

    public float chapter_reward_coins { get; set; }

    public List<int> brilliance_number { get; set; } = [];

    public List<int> review_level { get; set; } = [];

    public List<DailyRewardItem> daily_reward { get; set; } = [];

    public FullAdsConfig full_ads { get; set; } = new();

    public BannerAdsConfig banner_ads { get; set; } = new();

    public List<NotificationItem> notification { get; set; } = [];

    /// <summary>Required: a text without it is not a configuration of this game.</summary>
    public UpdateBean? Update { get; set; }

    IReadOnlyList<int> IGameDataConfig.brilliance_number => brilliance_number;

    /// <summary>The configuration in the text, or null (and the reason in the log) when it holds none.</summary>
    public static ConfigClass? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            var config = JsonSerializer.Deserialize<ConfigClass>(json, ReadOptions);
            if (config is null)
            {
                Log.Warning("『Json』configuration text holds no object");
                return null;
            }

            // An explicit null in the text must not leave the readers a missing list.
            config.brilliance_number ??= [];
            config.review_level ??= [];
            config.daily_reward ??= [];
            config.notification ??= [];
            config.full_ads ??= new FullAdsConfig();
            config.banner_ads ??= new BannerAdsConfig();
            config.daily_reward.RemoveAll(static item => item is null);
            config.notification.RemoveAll(static item => item is null);
            foreach (var gift in config.daily_reward)
            {
                gift.type ??= string.Empty;
            }

            config.Update?.FillMissing();
            return config;
        }
        catch (JsonException e)
        {
            Log.Warning("『Json』configuration text unreadable: " + e.Message);
            return null;
        }
    }
}
