namespace QuillHarbor.Flow;

/// <summary>The home screen: the back key closes the game, unless a switch is still under way.</summary>
public sealed class HomeStateMachine : UISceneStateMachine, IInvite, IBack
{
    public HomeStateMachine(IViewControllerDelegate? viewController)
        : base(viewController, SceneType.Home)
    {
    }

    public void OnInviteBtnTap()
    {
        // Inviting friends has no meaning on the desktop; the button stays for the layout's sake.
    }

    public void OnBackBtnTap()
    {
        if (ApplicationSceneManager.Instance is { isChangingScene: true })
        {
            return;
        }

        ApplicationController.Instance?.QuitGame();
    }
}
