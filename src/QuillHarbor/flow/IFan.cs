namespace QuillHarbor.Flow;

/// <summary>A screen that answers the fan button; the shared bar calls it only on screens that offer it.</summary>
public interface IFan
{
    void OnFanBtnTap();
}
