namespace QuillHarbor.Flow;

/// <summary>The level-complete screen: the back key does nothing here; the dictionary goes to the controller.</summary>
public sealed class CompleteGameStateMachine : UISceneStateMachine, IDic, IBack
{
    public CompleteGameStateMachine(IViewControllerDelegate? viewController)
        : base(viewController, SceneType.GameComplete)
    {
    }

    public void OnDictionaryBtnTap() => (viewController as IDic)?.OnDictionaryBtnTap();

    public void OnBackBtnTap()
    {
        // Leaving is only through the screen's own continue button, which pays the rewards first.
    }
}
