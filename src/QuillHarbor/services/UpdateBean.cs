namespace QuillHarbor.Services;

/// <summary>The update prompt: its texts, which versions to remind how often, and the store entry it opens.</summary>
public sealed class UpdateBean
{
    public PopupBean Popup { get; set; } = new();

    public List<TypeitemBean> Type { get; set; } = [];

    public string NewAppID { get; set; } = string.Empty;
}
