using System.Numerics;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// Lets the player drag <see cref="Content"/> (inside this object, usually larger than it) along
/// the allowed axes. The content never leaves the view: it stops at its edges, and one that is smaller than
/// the view stays pinned to the top (vertical) or left (horizontal). After a drag it glides on and slows
/// down (<see cref="DecelerationRate"/> is the share of speed kept after one second). Put a tap target (an
/// image, even transparent) on this object so drags between rows are caught.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Below this speed (units per second) the glide stops.
    private const float RestSpeed = 1f;

    // How quickly the measured drag speed follows the finger (per second).
    private const float VelocitySmoothing = 10f;

    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastContentPosition;
    private bool _dragging;

    public LayoutRect? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Off: drags are ignored (the map blocks scrolling during its unlock animation).</summary>
    public bool AllowDrag { get; set; } = true;

    /// <summary>Units per second the content is moving at, in this object's space.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Raised whenever the content moved.</summary>
    public event Action? PositionChanged;

    /// <summary>The player started dragging the content.</summary>
    public event Action? DragStarted;

    /// <summary>The player let go of the content (it may glide on; a pager snaps it here).</summary>
    public event Action? DragEnded;

    /// <summary>
    /// 0…1 along each axis: x 0 shows the content's left edge, 1 its right; y 1 shows its top, 0 its bottom.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
            {
                return new Vector2(0f, 1f);
            }

            var (viewMin, viewMax, min, max) = Bounds(Content.AnchoredPosition);
            var rangeX = (max.X - min.X) - (viewMax.X - viewMin.X);
            var rangeY = (max.Y - min.Y) - (viewMax.Y - viewMin.Y);
            return new Vector2(
                rangeX > 0f ? Math.Clamp((viewMin.X - min.X) / rangeX, 0f, 1f) : 0f,
                rangeY > 0f ? Math.Clamp(1f - ((max.Y - viewMax.Y) / rangeY), 0f, 1f) : 1f);
        }

        set
        {
            if (Content is null)
            {
                return;
            }

            var position = Content.AnchoredPosition;
            var (viewMin, viewMax, min, max) = Bounds(position);
            var rangeX = (max.X - min.X) - (viewMax.X - viewMin.X);
            var rangeY = (max.Y - min.Y) - (viewMax.Y - viewMin.Y);
            if (rangeX > 0f)
            {
                position.X += (viewMin.X - min.X) - (Math.Clamp(value.X, 0f, 1f) * rangeX);
            }

            if (rangeY > 0f)
            {
                position.Y += (viewMax.Y - max.Y) + ((1f - Math.Clamp(value.Y, 0f, 1f)) * rangeY);
            }

            MoveContent(position);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerData pointer)
    {
        if (!AllowDrag || Content is null)
        {
            return;
        }

        _dragging = true;
        Velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under the finger past the drag threshold.
        _dragStartPointer = Rect.WorldToLocal(pointer.PressPosition);
        _dragStartContent = Content.AnchoredPosition;
        _lastContentPosition = _dragStartContent;
        DragStarted?.Invoke();
    }

    public void OnDrag(PointerData pointer)
    {
        if (!_dragging || Content is null)
        {
            return;
        }

        if (!AllowDrag)
        {
            _dragging = false;
            return;
        }

        var moved = Rect.WorldToLocal(pointer.Position) - _dragStartPointer;
        MoveContent(_dragStartContent + Restrict(moved));
    }

    public void OnEndDrag(PointerData pointer)
    {
        if (!_dragging)
        {
            return;
        }

        _dragging = false;
        DragEnded?.Invoke();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = World.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            var measured = (position - _lastContentPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * VelocitySmoothing));
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
            else
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < RestSpeed)
                {
                    Velocity = Vector2.Zero;
                }

                var target = position + Restrict(Velocity * dt);
                var placed = MoveContent(target);
                Velocity = new Vector2(placed.X == target.X ? Velocity.X : 0f, placed.Y == target.Y ? Velocity.Y : 0f);
            }
        }

        _lastContentPosition = Content.AnchoredPosition;
    }

    private Vector2 Restrict(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    /// <summary>Puts the content at <paramref name="wanted"/>, pulled back inside the view; returns where it went.</summary>
    private Vector2 MoveContent(Vector2 wanted)
    {
        var content = Content!;
        var (viewMin, viewMax, min, max) = Bounds(wanted);
        var position = wanted;
        position.X += Correction(viewMin.X, viewMax.X, min.X, max.X, pinToMax: false);
        position.Y += Correction(viewMin.Y, viewMax.Y, min.Y, max.Y, pinToMax: true);
        if (position != content.AnchoredPosition)
        {
            content.AnchoredPosition = position;
            PositionChanged?.Invoke();
        }

        return position;
    }

    /// <summary>The shift that keeps one axis of the content covering the view (or pinned, when smaller).</summary>
    private static float Correction(float viewMin, float viewMax, float min, float max, bool pinToMax)
    {
        if (max - min <= viewMax - viewMin)
        {
            return pinToMax ? viewMax - max : viewMin - min;
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        return max < viewMax ? viewMax - max : 0f;
    }

    /// <summary>The view's and the content's boxes in this object's space, with the content at a position.</summary>
    private (Vector2 ViewMin, Vector2 ViewMax, Vector2 Min, Vector2 Max) Bounds(Vector2 anchoredPosition)
    {
        var (viewMin, viewSize) = Rect.LocalRect;
        var content = Content!;
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Rect.WorldToLocal(corner);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        // Objects between this one and the content are taken to be neither scaled nor turned.
        var shift = anchoredPosition - content.AnchoredPosition;
        return (viewMin, viewMin + viewSize, min + shift, max + shift);
    }
}
