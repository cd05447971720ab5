namespace QuillHarbor.Flow;

/// <summary>A screen that answers the bonus-word button; the shared bar calls it only on screens that offer it.</summary>
public interface IBonusWords
{
    void OnBonusWordBtnTap();
}
