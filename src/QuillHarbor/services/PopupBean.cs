/*
 * Holds the update prompt's title, content and button texts, and repairs them after
 * deserialization so that readers find no null at either level.
 */
namespace QuillHarbor.Services;

/// <summary>The update prompt's three texts, each in every language.</summary>
public sealed class PopupBean
{
    public PopupitemBean Title { get; set; } = new();

    public PopupitemBean Content { get; set; } = new();

    public PopupitemBean Button { get; set; } = new();

    internal void FillMissing()
    {
        // Nulls are replaced first, because the calls below go into each object.
        Title ??= new PopupitemBean();
        Content ??= new PopupitemBean();
        Button ??= new PopupitemBean();
        Title.FillMissing();
        Content.FillMissing();
        Button.FillMissing();
    }
}
