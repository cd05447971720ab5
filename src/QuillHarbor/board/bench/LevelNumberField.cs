using System.Globalization;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Board.Bench;

/// <summary>
/// The bench's level number entry. The desktop has no text input, so the number is typed with step buttons;
/// the field still holds text, as a typed entry would, and the screen parses it when asked.
/// </summary>
public sealed class LevelNumberField : Component
{
    private string _text = "0";

    public Label? Display { get; set; }

    /// <summary>The highest number the steps go to; the level file decides it once it is read.</summary>
    public int Maximum { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            if (Display is not null)
            {
                Display.Text = value;
            }
        }
    }

    /// <summary>Moves the number by <paramref name="delta"/>, kept inside 0 … <see cref="Maximum"/>.</summary>
    public void Step(int delta)
    {
        var current = int.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var next = Math.Clamp((long)current + delta, 0, Math.Max(0, Maximum));
        Text = next.ToString(CultureInfo.InvariantCulture);
    }
}
