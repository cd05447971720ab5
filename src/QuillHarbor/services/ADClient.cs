using QuillHarbor.Data;
using QuillHarbor.Flow;

namespace QuillHarbor.Services;

/// <summary>The ad pacing. Here: the banner switch, which once on stays on for good.</summary>
public sealed class ADClient : SingletonMono<ADClient>
{
    public const string ShowBannerAdKey = "ShowBannerAd_QuillHarbor";

    private const int SwitchedOn = 1;

    /// <summary>
    /// True once the player's unlock level has passed the configured banner level; the first such read stores
    /// the switch, so a later lower unlock level (another language) or configuration leaves it on.
    /// </summary>
    public bool ShouldShowBannerAD
    {
        get
        {
            if (GUIPrefs.HasKey(ShowBannerAdKey))
            {
                return true;
            }

            var afterLevel = GameConfig.config?.banner_ads.after_level ?? 0;
            if (afterLevel >= GameData.Instance.UnlockLevel)
            {
                return false;
            }

            GUIPrefs.SetInt(ShowBannerAdKey, SwitchedOn);
            return true;
        }
    }
}
