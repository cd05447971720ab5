namespace QuillHarbor.Flow;

/// <summary>A screen that answers the back key or the back button; the shared bar calls it only on screens that offer it.</summary>
public interface IBack
{
    void OnBackBtnTap();
}
