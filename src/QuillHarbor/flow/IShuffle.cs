namespace QuillHarbor.Flow;

/// <summary>A screen that answers the turn button; the shared bar calls it only on screens that offer it.</summary>
public interface IShuffle
{
    void OnShuffleBtnTap();
}
