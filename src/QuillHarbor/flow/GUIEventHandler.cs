namespace QuillHarbor.Flow;

/// <summary>
/// The screens' and the advertising's events. Nothing is wired by the hub itself; listeners add themselves.
/// The two rewarded-video raises are also reached as delayed calls by their names.
/// </summary>
public sealed class GUIEventHandler : SingleInstance<GUIEventHandler>
{
    public event Action? onFinishSeriesAtChapterSelectPage;

    public event Action? onEnterPlayGameView;

    public event Action? onRewardVideoCompleted;

    public event Action? onRewardVideoInterrupted;

    public event Action? onInterstitialCompleted;

    public event Action? onRateViewDisplay;

    public event Action? onRateCompleted;

    public event Action? onBannerADAboutToShow;

    public void FinishSeriesAtChapterSelectPage() => onFinishSeriesAtChapterSelectPage?.Invoke();

    public void EnterPlayGameView() => onEnterPlayGameView?.Invoke();

    public void RewardVideoCompleted() => onRewardVideoCompleted?.Invoke();

    public void RewardVideoInterrupted() => onRewardVideoInterrupted?.Invoke();

    public void InterstitialCompleted() => onInterstitialCompleted?.Invoke();

    public void DisplayRateView() => onRateViewDisplay?.Invoke();

    public void RateCompleted() => onRateCompleted?.Invoke();

    public void BannerADAboutToShow() => onBannerADAboutToShow?.Invoke();
}
