namespace QuillHarbor.Flow;

/// <summary>A screen that answers the invite button; the shared bar calls it only on screens that offer it.</summary>
public interface IInvite
{
    void OnInviteBtnTap();
}
