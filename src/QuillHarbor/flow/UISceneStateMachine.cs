using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Flow;

/// <summary>
/// One screen's state: entered from another screen, it schedules its controller's appear step; left for
/// another, it tells its controller to disappear and enters the next one.
/// </summary>
public class UISceneStateMachine
{
    /// <summary>The appear step waits for the screen's root to settle after it is activated.</summary>
    public const float ViewWillAppearDelay = 0.1f;

    public UISceneStateMachine(IViewControllerDelegate? viewController, SceneType type)
    {
        this.viewController = viewController;
        this.type = type;
    }

    public IViewControllerDelegate? viewController { get; set; }

    public SceneType type { get; }

    public UISceneStateMachine? FromState { get; private set; }

    public UISceneStateMachine? ToState { get; private set; }

    public virtual void EnterFrom(UISceneStateMachine? fromState)
    {
        FromState = fromState;
        Next();
    }

    public virtual void Next()
    {
        if (viewController is Component component)
        {
            component.Invoke(nameof(IViewControllerDelegate.ViewWillAppear), ViewWillAppearDelay);
        }
        else
        {
            Log.Error($"The {type} screen has no controller to show it");
        }
    }

    public virtual void LeaveTo(UISceneStateMachine toState)
    {
        viewController?.ViewWillDisappear();
        ToState = toState;
        toState.EnterFrom(this);
    }
}
