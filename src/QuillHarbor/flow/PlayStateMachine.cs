namespace QuillHarbor.Flow;

/// <summary>
/// The play screen: the power-up bar's taps go to the play controller's callbacks, the dictionary and bonus
/// words to the controller itself; back goes home.
/// </summary>
public sealed class PlayStateMachine : UISceneStateMachine, IBack, IDic, IBonusWords, IHint, IShuffle, IFan
{
    public PlayStateMachine(IViewControllerDelegate? viewController)
        : base(viewController, SceneType.GamePlay)
    {
    }

    public void OnBackBtnTap() => ApplicationSceneManager.Instance?.SwitchToHomeScene();

    public void OnDictionaryBtnTap() => (viewController as IDic)?.OnDictionaryBtnTap();

    public void OnBonusWordBtnTap() => (viewController as IBonusWords)?.OnBonusWordBtnTap();

    public void OnHintBtnTap() => (viewController as IPowerUpHandlers)?.handleHintEvent?.Invoke();

    public void OnShuffleBtnTap() => (viewController as IPowerUpHandlers)?.handleShuffleEvent?.Invoke();

    public void OnFanBtnTap() => (viewController as IPowerUpHandlers)?.handleFanEvent?.Invoke();
}
