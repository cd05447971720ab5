using System.Numerics;
using System.Text;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// Text in its rectangle: one or more lines (split at "\n", and at spaces when <see cref="Wrap"/> is on), aligned horizontally and
/// vertically, optionally upper-cased, with "&lt;size=N&gt;" tags drawing parts at other sizes and extra
/// space between characters. Laid out again only when something about it changes.
/// </summary>
public sealed class Label : Visual
{
    private const float DefaultFontSize = 40f;

    // Where a line's baseline sits in its box, as a share of the box height from the bottom (the game's
    // rounded fonts: descent and line gap over the line height). Smaller runs are raised by this share of
    // the height difference so every run of a line stands on one baseline.
    private const float BaselineShare = 0.25f;

    // Shrinking to fit measures again at most this many times (wrapping can change with the size).
    private const int ShrinkAttempts = 3;

    private readonly List<TextRun> _runs = [];
    private readonly List<(float Width, float Height, float Bottom, float Left)> _lines = [];
    private readonly List<(string Text, float Size, bool LineBreak)> _pieces = [];
    private readonly List<(int Char, int Line)> _breaks = [];

    // Working storage of a layout, kept from one layout to the next so a label whose text keeps changing
    // does not allocate it again each time.
    private readonly StringBuilder _shownBuilder = new();
    private readonly List<Vector2> _boxes = [];
    private readonly List<List<(string Text, float Size, int First)>> _lineParts = [];
    private int _lineCount;
    private string _text = "";
    private float _fontSize = DefaultFontSize;
    private TextAlign _align = TextAlign.Center;
    private TextVerticalAlign _verticalAlign = TextVerticalAlign.Middle;
    private bool _bold;
    private bool _upperCase;
    private bool _richText = true;
    private bool _wrap;
    private bool _shrinkToFit;
    private float _minFontSize = 10f;
    private float _fitScale = 1f;
    private float _letterSpacing;
    private float _lineSpacing = 1f;
    private bool _dirty = true;
    private Vector2 _laidOutMin = new(float.NaN);
    private Vector2 _laidOutSize;
    private ITextMeasurer? _laidOutWith;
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

    /// <summary>Whether lines longer than the rectangle's width break before the word that does not fit.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Whether text that does not fit the rectangle is drawn smaller (down to <see cref="MinFontSize"/>).</summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set => Set(ref _shrinkToFit, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    /// <summary>The share of the font sizes the text is drawn at after shrinking to fit (1: full size).</summary>
    public float FitScale
    {
        get
        {
            EnsureLayout();
            return _fitScale;
        }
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

        // A line break: an empty box after the last character of the line it ends.
        foreach (var (at, line) in _breaks)
        {
            if (at == index)
            {
                var (width, height, bottom, left) = _lines[line];
                min = new Vector2(left + width, bottom);
                size = new Vector2(0f, height);
                return true;
            }
        }

        return false;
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
        var measurer = World.TextMeasurer;
        if (!_dirty && rectMin == _laidOutMin && rectSize == _laidOutSize && ReferenceEquals(measurer, _laidOutWith))
        {
            return;
        }

        _dirty = false;
        _laidOutWith = measurer;
        _laidOutMin = rectMin;
        _laidOutSize = rectSize;
        Layout(rectMin, rectSize);
    }

    /// <summary>Lays out at full size and, when shrinking is on and the text does not fit, again smaller.</summary>
    private void Layout(Vector2 rectMin, Vector2 rectSize)
    {
        _fitScale = 1f;
        Layout(rectMin, rectSize, 1f);
        if (!_shrinkToFit || rectSize.X <= 0f || rectSize.Y <= 0f || _fontSize <= 0f)
        {
            return;
        }

        var smallest = Math.Clamp(_minFontSize / _fontSize, 0f, 1f);
        for (var attempt = 0; attempt < ShrinkAttempts && _fitScale > smallest; attempt++)
        {
            var fit = MathF.Min(
                _preferredWidth > rectSize.X ? rectSize.X / _preferredWidth : 1f,
                _preferredHeight > rectSize.Y ? rectSize.Y / _preferredHeight : 1f);
            if (fit >= 1f)
            {
                return;
            }

            _fitScale = Math.Max(smallest, _fitScale * fit);
            Layout(rectMin, rectSize, _fitScale);
        }
    }

    private void Layout(Vector2 rectMin, Vector2 rectSize, float sizeScale)
    {
        RichTextSplitter.Split(_text, _fontSize, _richText, _pieces);
        if (sizeScale != 1f)
        {
            for (var i = 0; i < _pieces.Count; i++)
            {
                _pieces[i] = _pieces[i] with { Size = _pieces[i].Size * sizeScale };
            }
        }

        _runs.Clear();
        _lines.Clear();
        _breaks.Clear();
        var shown = _shownBuilder.Clear();
        BreakIntoLines(rectSize.X, shown);
        _shownText = ShownString(shown);

        // Measure each line: its runs, its height (the tallest run) and its width without trailing spaces.
        var measurer = World.TextMeasurer;
        var boxes = _boxes;
        boxes.Clear();
        float total = 0f, widest = 0f;
        for (var n = 0; n < _lineCount; n++)
        {
            var line = _lineParts[n];
            float width = 0f, height = 0f;
            for (var i = 0; i < line.Count; i++)
            {
                var box = RunBox(line[i].Text, line[i].Size);
                boxes.Add(box);
                width += box.X + (i > 0 ? _letterSpacing : 0f);
                height = Math.Max(height, box.Y);
            }

            if (line.Count > 0)
            {
                var (lastText, lastSize, _) = line[^1];
                var trimmed = lastText.TrimEnd(' ');
                width -= RunBox(lastText, lastSize).X - (trimmed.Length == 0 ? -_letterSpacing : RunBox(trimmed, lastSize).X);
            }
            else
            {
                height = measurer.Measure(" ", _fontSize * sizeScale, _bold).Y;
            }

            _lines.Add((Math.Max(0f, width), height * _lineSpacing, 0f, 0f));
            total += height * _lineSpacing;
            widest = Math.Max(widest, width);
        }

        _preferredWidth = widest;
        _preferredHeight = total;
        var top = _verticalAlign switch
        {
            TextVerticalAlign.Top => rectMin.Y + rectSize.Y,
            TextVerticalAlign.Bottom => rectMin.Y + total,
            _ => rectMin.Y + (rectSize.Y * 0.5f) + (total * 0.5f),
        };

        var boxIndex = 0;
        for (var l = 0; l < _lineCount; l++)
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

            var x = left;
            var tallest = height / _lineSpacing;
            foreach (var (text, size, first) in _lineParts[l])
            {
                var box = boxes[boxIndex++];
                var raise = BaselineShare * Math.Max(0f, tallest - box.Y);
                _runs.Add(new TextRun(text, size, new Vector2(x, top + raise), box, first, l));
                x += box.X + _letterSpacing;
            }
        }
    }

    /// <summary>
    /// Cuts the pieces into lines: at every line break, and, when wrapping, before a word that would pass the
    /// width (a word longer than the width keeps a line of its own). Neighbouring parts of one size merge.
    /// </summary>
    private void BreakIntoLines(float width, StringBuilder shown)
    {
        var wrapWidth = _wrap && width > 0f ? width : float.PositiveInfinity;
        var wrapping = !float.IsPositiveInfinity(wrapWidth);
        _lineCount = 0;
        StartLine();
        var lineWidth = 0f;
        foreach (var (pieceText, size, lineBreak) in _pieces)
        {
            if (lineBreak)
            {
                _breaks.Add((shown.Length, _lineCount - 1));
                shown.Append('\n');
                StartLine();
                lineWidth = 0f;
                continue;
            }

            var text = _upperCase ? pieceText.ToUpperInvariant() : pieceText;
            var start = 0;
            while (start < text.Length)
            {
                // Without wrapping no word can start a new line, so the piece goes on as one run, uncut.
                var end = wrapping ? start : text.Length;
                while (end < text.Length && text[end] != ' ')
                {
                    end++;
                }

                while (end < text.Length && text[end] == ' ')
                {
                    end++;
                }

                var token = start == 0 && end == text.Length ? text : text[start..end];
                start = end;
                var line = _lineParts[_lineCount - 1];
                var gap = line.Count > 0 || lineWidth > 0f ? _letterSpacing : 0f;
                if (wrapping && lineWidth > 0f && lineWidth + gap + RunBox(token.TrimEnd(' '), size).X > wrapWidth)
                {
                    line = StartLine();
                    lineWidth = 0f;
                    gap = 0f;
                }

                if (line.Count > 0 && line[^1].Size == size)
                {
                    line[^1] = (line[^1].Text + token, size, line[^1].First);
                }
                else
                {
                    line.Add((token, size, shown.Length));
                }

                if (wrapping)
                {
                    lineWidth += gap + RunBox(token, size).X;
                }

                shown.Append(token);
            }
        }
    }

    /// <summary>The next line's list of runs, emptied (lists of earlier layouts are reused).</summary>
    private List<(string Text, float Size, int First)> StartLine()
    {
        if (_lineCount == _lineParts.Count)
        {
            _lineParts.Add([]);
        }

        var line = _lineParts[_lineCount++];
        line.Clear();
        return line;
    }

    /// <summary>The shown text as a string, reusing the text or the last shown text when it reads the same.</summary>
    private string ShownString(StringBuilder shown)
    {
        if (shown.Equals(_text.AsSpan()))
        {
            return _text;
        }

        return shown.Equals(_shownText.AsSpan()) ? _shownText : shown.ToString();
    }

    /// <summary>A run's box: its measured size plus the letter spacing between its characters.</summary>
    private Vector2 RunBox(string text, float size)
    {
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }

        var box = World.TextMeasurer.Measure(text, size, _bold);
        box.X += _letterSpacing * (text.Length - 1);
        return box;
    }
}
