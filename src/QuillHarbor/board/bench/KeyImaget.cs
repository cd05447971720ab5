using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Board.Bench;

/// <summary>
/// One letter tile of the bench's board. A click paints its background a random opaque colour, so a developer
/// can mark the cells of a word while reading the board.
/// </summary>
public sealed class KeyImaget : Component
{
    /// <summary>Distance between tile centres, in layout units, for a board position.</summary>
    public const float Spacing = 100f;

    public LayoutRect rt => Rect;

    public Label? text { get; set; }

    public Image? image { get; set; }

    /// <summary>The letter shown; the zero character for an empty cell.</summary>
    public char Letter { get; private set; }

    public void Init(Point point, char letter) => Init(point.x, point.y, letter);

    public void Init(int x, int y, char letter)
    {
        SetText(letter);
        SetPos(x, y);
    }

    public void Init(Vector2 pos, char letter)
    {
        SetText(letter);
        rt.AnchoredPosition = pos;
    }

    public void SetText(char letter)
    {
        Letter = letter;
        if (text is not null)
        {
            text.Text = letter == '\0' ? string.Empty : letter.ToString();
        }
    }

    public void SetPos(Point point) => SetPos(point.x, point.y);

    public void SetPos(int x, int y) => rt.AnchoredPosition = new Vector2(Spacing * x, Spacing * y);

    public void OnBtnClick()
    {
        if (image is null)
        {
            return;
        }

        var random = World.Random;
        image.Color = new Color(random.Value, random.Value, random.Value);
    }
}
