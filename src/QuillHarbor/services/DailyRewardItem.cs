namespace QuillHarbor.Services;

/// <summary>One gift of the daily reward draw: coins, or minutes of half-price hints for any other type.</summary>
public sealed class DailyRewardItem
{
    public const string CoinsType = "coins";

    public string type { get; set; } = string.Empty;

    public int count { get; set; }

    /// <summary>Relative weight in the draw; the weights need not add up to 1.</summary>
    public float prob { get; set; }
}
