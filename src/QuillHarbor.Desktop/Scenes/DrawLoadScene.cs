/*
 * Runs frames without a World: each RunFrame empties the input queue, advances the clock and
 * rebuilds the whole draw list from constants and the elapsed time. Nothing is carried from frame
 * to frame except the time and the quit request, so the amount drawn stays constant. CanvasHeight
 * is copied into the list on each frame, so a change shows from the next RunFrame on.
 */
using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>
/// A busy frame for measuring the renderer: a 10 × 10 board where every cell is three shapes and a letter,
/// drawn interleaved the way a letter grid is (300 shapes and 100 texts), with the cells slowly turning.
/// </summary>
public sealed class DrawLoadScene : IFrameRunner
{
    private const int Side = 10;
    private const float Cell = 96f;
    private const float Top = 420f;
    private const float LetterSize = 56f;
    private const float TurnPerSecond = 0.5f;
    private const string Letters = "AÄBCČDEÉFGHIJKLŁMNŃOÖPQRŘSŠTUÜVWXYZŽЖЯあカ漢";

    private static readonly Color Page = new(0.95f, 0.93f, 0.88f);
    private static readonly Color Tile = new(0.98f, 0.98f, 0.97f);
    private static readonly Color Dot = new(0.90f, 0.70f, 0.30f, 0.5f);
    private static readonly Color Rim = new(0.35f, 0.55f, 0.85f);
    private static readonly Color Ink = new(0.15f, 0.18f, 0.25f);

    /// <summary>
    /// Split into strings once, so that no frame allocates text while the renderer is being
    /// measured.
    /// </summary>
    private readonly string[] _letters = [.. Letters.Select(c => c.ToString())];
    private float _time;

    public InputQueue Input { get; } = new();

    public DrawList DrawList { get; } = new();

    public float CanvasHeight { get; set; } = 1920f;

    public bool QuitRequested { get; private set; }

    public void RunFrame(float deltaTime)
    {
        // Pointer events are taken and dropped; nothing here reacts to them, and left alone they
        // would pile up in the queue.
        while (Input.TryTakePointer(out _))
        {
        }

        // The or-assignment keeps the request set: a later frame without a back press does not
        // withdraw it.
        QuitRequested |= Input.TakeBackPresses() > 0;
        _time += deltaTime;
        var list = DrawList;
        list.Clear();
        list.CanvasHeight = CanvasHeight;
        list.Background = Page;
        // Centres the board, which is 10 × 96 = 960 units wide, on the canvas.
        var left = (DrawList.CanvasWidth - (Side * Cell)) / 2f;
        for (var row = 0; row < Side; row++)
        {
            for (var column = 0; column < Side; column++)
            {
                var index = (row * Side) + column;
                var center = new Vector2(left + ((column + 0.5f) * Cell), Top + ((row + 0.5f) * Cell));
                // The index shifts the phase, so neighbouring cells turn out of step. The swing is
                // at most 0.2 radians, about 11 degrees, either way, and repeats after 2π / 0.5,
                // about 12.6 seconds.
                var turn = MathF.Sin(_time * TurnPerSecond + index) * 0.2f;

                // Add returns a reference, so the fields are set on the list's own entry. Each
                // entry is finished before the next Add, and no reference is used after the list
                // has grown.
                ref var tile = ref list.Add();
                tile.Kind = DrawKind.Shape;
                tile.Shape = ShapeKind.RoundedRectangle;
                tile.Center = center;
                // Eight units less than the cell, so unturned tiles are 88 wide with a gap of 8
                // between them.
                tile.Size = new Vector2(Cell - 8f);
                tile.CornerRadius = 18f;
                tile.Rotation = turn;
                tile.Color = Tile;

                ref var dot = ref list.Add();
                dot.Kind = DrawKind.Shape;
                dot.Shape = ShapeKind.Circle;
                dot.Center = center;
                dot.Size = new Vector2(Cell * 0.7f);
                dot.Color = Dot;

                ref var rim = ref list.Add();
                rim.Kind = DrawKind.Shape;
                rim.Shape = ShapeKind.Ring;
                rim.Center = center;
                rim.Size = new Vector2(Cell * 0.8f);
                rim.Thickness = 4f;
                rim.Color = Rim;

                ref var letter = ref list.Add();
                letter.Kind = DrawKind.Text;
                // There are fewer letters than cells, so the remainder starts the letters again
                // from the first.
                letter.Text = _letters[index % _letters.Length];
                letter.Center = center;
                letter.Size = new Vector2(Cell, Cell);
                letter.FontSize = LetterSize;
                letter.Align = TextAlign.Center;
                letter.Bold = index % 2 == 0;
                letter.Rotation = turn;
                letter.Color = Ink;
            }
        }
    }

    /// <summary>
    /// Pausing changes nothing here: the clock moves only by the time RunFrame is given.
    /// </summary>
    public void SetPaused(bool paused)
    {
    }

    /// <summary>
    /// Nothing to release, and QuitRequested is left as it is; only back presses set it.
    /// </summary>
    public void Quit()
    {
    }
}
