namespace QuillHarbor.Services;

/// <summary>Banner pacing.</summary>
public sealed class BannerAdsConfig
{
    /// <summary>Banners only once the unlocked level is above this one.</summary>
    public int after_level { get; set; }
}
