namespace QuillHarbor.Flow;

/// <summary>The chapter map: it shows itself at once (its controller runs its own short delay); back goes home.</summary>
public sealed class ChapterStateMachine : UISceneStateMachine, IBack
{
    public ChapterStateMachine(IViewControllerDelegate? viewController)
        : base(viewController, SceneType.ChapterSelect)
    {
    }

    public override void Next() => viewController?.ViewWillAppear();

    public void OnBackBtnTap() => ApplicationSceneManager.Instance?.SwitchToHomeScene();
}
