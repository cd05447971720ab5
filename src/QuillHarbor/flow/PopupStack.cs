namespace QuillHarbor.Flow;

/// <summary>
/// The popups on screen, newest on top. The back key asks it first: closing the top popup takes precedence
/// over every other meaning of the key.
/// </summary>
public sealed class PopupStack
{
    private readonly List<IPopupView> _views = [];

    public int Count => _views.Count;

    public bool IsAnyPopupShowing => _views.Count > 0;

    public void Push(IPopupView view)
    {
        _views.Remove(view);
        _views.Add(view);
    }

    /// <summary>Takes a popup off the stack without closing it (it closed itself).</summary>
    public void Remove(IPopupView view) => _views.Remove(view);

    /// <summary>Closes the top popup; false when none is showing.</summary>
    public bool TryHidePresendingView()
    {
        if (_views.Count == 0)
        {
            return false;
        }

        var top = _views[^1];
        _views.RemoveAt(_views.Count - 1);
        top.HideView();
        return true;
    }
}
