namespace QuillHarbor.Flow;

/// <summary>A screen that answers the dictionary button; the shared bar calls it only on screens that offer it.</summary>
public interface IDic
{
    void OnDictionaryBtnTap();
}
