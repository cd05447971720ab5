using System.Numerics;
using System.Text;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// Text in its rectangle: one or more lines (split at "\n", no wrapping), aligned horizontally and
/// vertically, optionally upper-cased, with "&lt;size=N&gt;" tags drawing parts at other sizes and extra
/// space between characters. Laid out again only when something about it changes.
/// </summary>
public sealed class Label : Visual
{
    private const float DefaultFontSize = 40f;

    private readonly List<TextRun> _runs = [];
    private readonly List<(float Width, float Height, float Bottom, float Left)> _lines = [];
    private readonly List<(string Text, float Size, bool LineBreak)> _pieces = [];
    private string _text = "";
    private float _fontSize = DefaultFontSize;
    private TextAlign _align = TextAlign.Center;
    private TextVerticalAlign _verticalAlign = TextVerticalAlign.Middle;
    private bool _bold;
    private bool _upperCase;
    private bool _richText = true;
    private float _letterSpacing;
    private float _lineSpacing = 1f;
    private bool _dirty = true;
    private Vector2 _laidOutMin = new(float.NaN);
    private Vector2 _laidOutSize;
    private string _shownText = "";
    private float _preferredWidth;
    private float _preferredHeight;

    public Label() => TapTarget = false;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public TextAlign Align
    {
        get => _align;
        set => Set(ref _align, value);
    }

    public TextVerticalAlign VerticalAlign
    {
        get => _verticalAlign;
        set => Set(ref _verticalAlign, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public bool UpperCase
    {
        get => _upperCase;
        set => Set(ref _upperCase, value);
    }

    /// <summary>Whether "&lt;size=N&gt;" tags are read as tags (on) or shown as typed (off).</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Extra space after each character, in local units.</summary>
    public float LetterSpacing
    {
        get => _letterSpacing;
        set => Set(ref _letterSpacing, value);
    }

    /// <summary>Line height as a multiple of the tallest run of the line.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The text as shown: tags removed, upper-cased if asked, line breaks kept.</summary>
    public string ShownText
    {
        get
        {
            EnsureLayout();
            return _shownText;
        }
    }

    /// <summary>Width of the widest line, in local units.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return _preferredWidth;
        }
    }

    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return _preferredHeight;
        }
    }

    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureLayout();
            return _runs;
        }
    }

    /// <summary>
    /// The box (bottom-left and size, in the label's own space) of the character at <paramref name="index"/>
    /// of <see cref="ShownText"/>; a line break has an empty box at the end of its line. False when the index
    /// is outside the text.
    /// </summary>
    public bool TryGetCharacterBox(int index, out Vector2 min, out Vector2 size)
    {
        EnsureLayout();
        min = Vector2.Zero;
        size = Vector2.Zero;
        if (index < 0 || index >= _shownText.Length)
        {
            return false;
        }

        foreach (var run in _runs)
        {
            if (index < run.FirstChar || index >= run.FirstChar + run.Text.Length)
            {
                continue;
            }

            var k = index - run.FirstChar;
            var measurer = World.TextMeasurer;
            var before = k == 0 ? 0f : measurer.Measure(run.Text[..k], run.FontSize, _bold).X + (_letterSpacing * k);
            var through = measurer.Measure(run.Text[..(k + 1)], run.FontSize, _bold).X + (_letterSpacing * k);
            min = run.Min + new Vector2(before, 0f);
            size = new Vector2(through - before, run.Size.Y);
            return true;
        }

        // A line break: count the line it ends and put an empty box after that line's last character.
        var line = 0;
        for (var i = 0; i < index; i++)
        {
            if (_shownText[i] == '\n')
            {
                line++;
            }
        }

        var (width, height, bottom, left) = _lines[line];
        min = new Vector2(left + width, bottom);
        size = new Vector2(0f, height);
        return true;
    }

    /// <summary>The centre of a character's box in layout space, or the label's pivot when there is no such character.</summary>
    public Vector2 CharacterCenterInWorld(int index) =>
        TryGetCharacterBox(index, out var min, out var size) ? Rect.LocalToWorld(min + (size * 0.5f)) : Rect.WorldPosition;

    public override void Draw(in DrawContext context)
    {
        EnsureLayout(context.RectMin, context.RectSize);
        var scale = context.Scale;
        foreach (var run in _runs)
        {
            ref var command = ref context.Add(DrawKind.Text, run.Min + (run.Size * 0.5f), run.Size, Color);
            command.Text = run.Text;
            command.FontSize = run.FontSize * scale.Y;
            command.LetterSpacing = _letterSpacing * scale.X;
            command.Bold = _bold;
            command.Align = TextAlign.Left;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private void EnsureLayout()
    {
        var (min, size) = Rect.LocalRect;
        EnsureLayout(min, size);
    }

    private void EnsureLayout(Vector2 rectMin, Vector2 rectSize)
    {
        if (!_dirty && rectMin == _laidOutMin && rectSize == _laidOutSize)
        {
            return;
        }

        _dirty = false;
        _laidOutMin = rectMin;
        _laidOutSize = rectSize;
        Layout(rectMin, rectSize);
    }

    private void Layout(Vector2 rectMin, Vector2 rectSize)
    {
        var measurer = World.TextMeasurer;
        RichTextSplitter.Split(_text, _fontSize, _richText, _pieces);
        _runs.Clear();
        _lines.Clear();
        var shown = new StringBuilder();

        // First pass: measure pieces and lines (runs are placed once the lines' heights are known).
        var measured = new List<(string Text, float Size, Vector2 Box, int First, int Line)>();
        var lineIndex = 0;
        float lineWidth = 0f, lineHeight = 0f;
        for (var i = 0; i <= _pieces.Count; i++)
        {
            var end = i == _pieces.Count;
            if (end || _pieces[i].LineBreak)
            {
                if (lineHeight <= 0f)
                {
                    lineHeight = measurer.Measure(" ", end || i == 0 ? _fontSize : _pieces[i].Size, _bold).Y;
                }

                _lines.Add((Math.Max(0f, lineWidth), lineHeight * _lineSpacing, 0f, 0f));
                if (end)
                {
                    break;
                }

                shown.Append('\n');
                lineIndex++;
                lineWidth = 0f;
                lineHeight = 0f;
                continue;
            }

            var text = _upperCase ? _pieces[i].Text.ToUpperInvariant() : _pieces[i].Text;
            var box = measurer.Measure(text, _pieces[i].Size, _bold);
            box.X += _letterSpacing * (text.Length - 1);
            if (lineWidth > 0f)
            {
                lineWidth += _letterSpacing;
            }

            measured.Add((text, _pieces[i].Size, box, shown.Length, lineIndex));
            shown.Append(text);
            lineWidth += box.X;
            lineHeight = Math.Max(lineHeight, box.Y);
        }

        _shownText = shown.ToString();
        float total = 0f, widest = 0f;
        foreach (var line in _lines)
        {
            total += line.Height;
            widest = Math.Max(widest, line.Width);
        }

        _preferredWidth = widest;
        _preferredHeight = total;
        var top = _verticalAlign switch
        {
            TextVerticalAlign.Top => rectMin.Y + rectSize.Y,
            TextVerticalAlign.Bottom => rectMin.Y + total,
            _ => rectMin.Y + (rectSize.Y * 0.5f) + (total * 0.5f),
        };

        for (var l = 0; l < _lines.Count; l++)
        {
            var (width, height, _, _) = _lines[l];
            var left = _align switch
            {
                TextAlign.Left => rectMin.X,
                TextAlign.Right => rectMin.X + rectSize.X - width,
                _ => rectMin.X + ((rectSize.X - width) * 0.5f),
            };
            top -= height;
            _lines[l] = (width, height, top, left);
        }

        var x = 0f;
        var current = -1;
        foreach (var (text, size, box, first, line) in measured)
        {
            if (line != current)
            {
                current = line;
                x = _lines[line].Left;
            }

            _runs.Add(new TextRun(text, size, new Vector2(x, _lines[line].Bottom), box, first, line));
            x += box.X + _letterSpacing;
        }
    }
}
