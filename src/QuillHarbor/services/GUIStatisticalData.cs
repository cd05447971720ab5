using QuillHarbor.Data;
using QuillHarbor.Flow;

namespace QuillHarbor.Services;

/// <summary>Remembers the moment of the first launch, for the days-since-installation counter.</summary>
public sealed class GUIStatisticalData : SingleInstance<GUIStatisticalData>
{
    public const string FirstLaunchKey = "hajimemashite";

    public DateTime FirstLaunchTime => GUIPrefs.GetDate(FirstLaunchKey, World.Clock.Now);

    /// <summary>Whole days since the first launch, fractions dropped.</summary>
    public int InstalledDays => (int)(World.Clock.Now - FirstLaunchTime).TotalDays;

    protected override void Awake()
    {
        base.Awake();
        if (!GUIPrefs.HasKey(FirstLaunchKey))
        {
            GUIPrefs.SetDate(FirstLaunchKey, World.Clock.Now);
        }
    }
}
