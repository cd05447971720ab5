namespace QuillHarbor.Flow;

/// <summary>A screen that answers the hint button; the shared bar calls it only on screens that offer it.</summary>
public interface IHint
{
    void OnHintBtnTap();
}
