namespace QuillHarbor.Flow;

/// <summary>A screen's controller: told when its screen is about to appear and to disappear.</summary>
public interface IViewControllerDelegate
{
    /// <summary>Also reached as a delayed call by its name, so it keeps exactly this name.</summary>
    void ViewWillAppear();

    void ViewWillDisappear();
}
