namespace QuillHarbor.Flow;

/// <summary>A popup on the popup stack; the back key closes the top one before anything else.</summary>
public interface IPopupView
{
    void HideView();
}
