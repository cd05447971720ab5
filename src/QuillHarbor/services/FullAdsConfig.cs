namespace QuillHarbor.Services;

/// <summary>Interstitial pacing.</summary>
public sealed class FullAdsConfig
{
    /// <summary>Interstitials only from this unlocked level on.</summary>
    public int after_level { get; set; }

    /// <summary>Least seconds between two interstitials.</summary>
    public int time_restrict { get; set; }
}
