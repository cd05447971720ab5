namespace QuillHarbor.Services;

/// <summary>The update prompt's three texts, each in every language.</summary>
public sealed class PopupBean
{
    public PopupitemBean Title { get; set; } = new();

    public PopupitemBean Content { get; set; } = new();

    public PopupitemBean Button { get; set; } = new();
}
