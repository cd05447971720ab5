namespace QuillHarbor.Flow;

/// <summary>A series' level list: back returns to the chapter map.</summary>
public sealed class LevelStateMachine : UISceneStateMachine, IBack
{
    public LevelStateMachine(IViewControllerDelegate? viewController)
        : base(viewController, SceneType.LevelSelect)
    {
    }

    public void OnBackBtnTap() => ApplicationSceneManager.Instance?.SwitchToSelectChapterScene();
}
