using QuillHarbor.Data;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Services;

namespace QuillHarbor.Flow;

/// <summary>
/// The puzzle's events: a letter added to the selection, a word found, the level completed, a power-up paid
/// or refused. Every raise runs all listeners, in the order they were added, before it returns.
/// </summary>
public sealed class GameEventController : SingleInstance<GameEventController>
{
    public event Action? onWordCollectCompleted;

    public event Action? onWordReveal;

    public event Action? onBonusWordReveal;

    public event Action? onLevelCompleted;

    public event Action? onBeforeGotoNextLevel;

    public event Action? afterAddWordAnimation;

    /// <summary>The letter cell just added to the selection.</summary>
    public event Action<Component>? onAddWord;

    public event Action? onFingerLeftScreen;

    public event Action? onCleanAllSelectWord;

    public event Action? onRemoveAnchorPoint;

    public event Action? OnFailToHint;

    public event Action? OnFailToFan;

    public event Action? onPlayerUseHint;

    /// <summary>The pieces the hub wires itself to when it starts; the game app hands them over first.</summary>
    public GameData? gameData { get; set; }

    public GameInfoHolder? gameInfoHolder { get; set; }

    public FlurryManager? flurryManager { get; set; }

    /// <summary>Screen listeners the hub wires in its own order (the shared bar and the guides supply them).</summary>
    public Action? showBonusWordBtn { get; set; }

    public Action? foundNewBonusWord { get; set; }

    public Action? guideBonusWordReveal { get; set; }

    public Action? disableButtonOnGameComplete { get; set; }

    public void AddWord(Component wordReceiver) => onAddWord?.Invoke(wordReceiver);

    public void RemoveAnchorPoint() => onRemoveAnchorPoint?.Invoke();

    public void FingerLeftScreen()
    {
        onFingerLeftScreen?.Invoke();
        onCleanAllSelectWord?.Invoke();
    }

    public void CleanAllAnchorPoints() => onCleanAllSelectWord?.Invoke();

    public void WordReveal() => onWordReveal?.Invoke();

    public void WordCollectCompleted() => onWordCollectCompleted?.Invoke();

    public void OnAddWordAnimationComplete() => afterAddWordAnimation?.Invoke();

    public void InvokeAfterAddWordAnimation() => afterAddWordAnimation?.Invoke();

    public void LevelCompleted() => onLevelCompleted?.Invoke();

    public void BeforeGoToNextLevel() => onBeforeGotoNextLevel?.Invoke();

    public void BonusWordReveal() => onBonusWordReveal?.Invoke();

    public void PlayerUseHint() => onPlayerUseHint?.Invoke();

    public void FailToHint() => OnFailToHint?.Invoke();

    public void FailToFan() => OnFailToFan?.Invoke();

    protected override void Start()
    {
        if (gameData is { } data)
        {
            onBeforeGotoNextLevel += data.ResetMatchedWord;
            onBeforeGotoNextLevel += data.ResetDictionaryBonus;
        }

        if (gameInfoHolder is { } holder)
        {
            onLevelCompleted += holder.saveCompletedLevelInfo;
        }

        if (gameData is { } d)
        {
            onLevelCompleted += d.ResetMatchedWord;
            onLevelCompleted += d.ResetDictionaryBonus;
        }

        AddIfSet(ref onBonusWordReveal, showBonusWordBtn);
        AddIfSet(ref onBonusWordReveal, foundNewBonusWord);
        AddIfSet(ref onBonusWordReveal, guideBonusWordReveal);
        AddIfSet(ref onWordCollectCompleted, disableButtonOnGameComplete);
        if (gameData is { } g)
        {
            onPlayerUseHint += g.OnHintSuccess;
        }

        if (flurryManager is { } flurry)
        {
            onPlayerUseHint += flurry.ReportHintUse;
        }

        if (ApplicationSceneManager.Instance is { } manager)
        {
            onWordCollectCompleted += manager.OnLevelCompleted;
        }
    }

    private static void AddIfSet(ref Action? target, Action? listener)
    {
        if (listener is not null)
        {
            target += listener;
        }
    }
}
