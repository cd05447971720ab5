namespace QuillHarbor.Services;

/// <summary>The update prompt: its texts, which versions to remind how often, and the store entry it opens.</summary>
public sealed class UpdateBean
{
    public PopupBean Popup { get; set; } = new();

    public List<TypeitemBean> Type { get; set; } = [];

    public string NewAppID { get; set; } = string.Empty;

    /// <summary>An explicit null anywhere in the server's text reads as the empty value, so the prompt never meets one.</summary>
    internal void FillMissing()
    {
        Popup ??= new PopupBean();
        Popup.FillMissing();
        Type ??= [];
        Type.RemoveAll(static item => item is null);
        foreach (var item in Type)
        {
            item.RemindVersion ??= string.Empty;
        }

        NewAppID ??= string.Empty;
    }
}
