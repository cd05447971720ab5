using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Input;

/// <summary>
/// The one pointer (finger or mouse) and the routing of its events to handlers. It behaves like a finger:
/// enter and exit happen only while it is held (it enters what it goes down on and exits what it is lifted
/// over). Down goes to the nearest down handler at or above the hit, click to the nearest click handler if
/// the pointer comes up over the same one, and a drag, once the pointer has moved
/// <see cref="DragThreshold"/> units, to the nearest drag handler (which takes the press away from a
/// different press handler, so a scrolled list does not click its row).
/// </summary>
public sealed class Pointer
{
    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly PointerData _data = new();
    private SceneObject? _hovered;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _clickEligible;
    private bool _movedThisFrame;
    private Vector2 _pressCanvas;

    internal Pointer(World world) => _world = world;

    public bool IsHeld { get; private set; }

    /// <summary>The pointer went down during this frame's input.</summary>
    public bool WentDownThisFrame { get; private set; }

    public bool WentUpThisFrame { get; private set; }

    /// <summary>Last known position in layout space (y up).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Last known position in canvas units (y down), as the host reported it.</summary>
    public Vector2 CanvasPosition { get; private set; }

    /// <summary>The object the held pointer is over (the topmost tap target), if any.</summary>
    public SceneObject? Hovered => _hovered;

    public bool IsDragging => _data.IsDragging;

    /// <summary>Whether the pointer is over an interface control: a tap-target visual, not a bare hit area.</summary>
    public bool IsOverControl()
    {
        _world.HitTest(CanvasPosition, out var isControl);
        return isControl;
    }

    internal void BeginFrame()
    {
        WentDownThisFrame = false;
        WentUpThisFrame = false;
        _movedThisFrame = false;
    }

    /// <summary>
    /// A finger held still still slides over what moves under it (the board turning), so when no event came
    /// this frame the held pointer looks again at what it is over.
    /// </summary>
    internal void EndInput()
    {
        if (IsHeld && !_movedThisFrame)
        {
            SetHovered(_world.HitTest(CanvasPosition, out _));
        }
    }

    internal void Handle(PointerEvent e)
    {
        _movedThisFrame = true;
        var previous = Position;
        CanvasPosition = e.Position;
        Position = CanvasSpace.CanvasToWorld(e.Position, _world.CanvasHeight);
        _data.Position = Position;
        _data.Delta = Position - previous;
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                Down();
                break;
            case PointerEventKind.Move:
                Move();
                break;
            case PointerEventKind.Up:
                Up();
                break;
        }
    }

    private void Down()
    {
        if (IsHeld)
        {
            // A down without an up in between (the window lost the release): finish the old press first.
            Up();
        }

        IsHeld = true;
        WentDownThisFrame = true;
        _pressCanvas = CanvasPosition;
        _data.PressPosition = Position;
        _data.IsDragging = false;
        _data.Delta = Vector2.Zero;
        var hit = _world.HitTest(CanvasPosition, out _);
        SetHovered(hit);
        _pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        _clickEligible = true;
        Send<IPointerDownHandler>(_pressTarget, static (h, d) => h.OnPointerDown(d));
    }

    private void Move()
    {
        if (!IsHeld)
        {
            return;
        }

        SetHovered(_world.HitTest(CanvasPosition, out _));
        if (!_data.IsDragging && _dragTarget is not null && Vector2.Distance(_pressCanvas, CanvasPosition) >= DragThreshold)
        {
            _data.IsDragging = true;
            if (_pressTarget is not null && _pressTarget != _dragTarget)
            {
                Send<IPointerUpHandler>(_pressTarget, static (h, d) => h.OnPointerUp(d));
                _pressTarget = null;
                _clickEligible = false;
            }

            Send<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d));
        }

        if (_data.IsDragging)
        {
            Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
        }
    }

    private void Up()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        WentUpThisFrame = true;
        var hit = _world.HitTest(CanvasPosition, out _);
        Send<IPointerUpHandler>(_pressTarget, static (h, d) => h.OnPointerUp(d));
        if (_clickEligible && _clickTarget is not null && FindHandler<IPointerClickHandler>(hit) == _clickTarget)
        {
            Send<IPointerClickHandler>(_clickTarget, static (h, d) => h.OnPointerClick(d));
        }

        if (_data.IsDragging)
        {
            Send<IEndDragHandler>(_dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        SetHovered(null);
        _data.IsDragging = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>Exits the objects left behind and enters the new ones, below their nearest common ancestor.</summary>
    private void SetHovered(SceneObject? hit)
    {
        if (hit == _hovered)
        {
            return;
        }

        var common = CommonAncestor(_hovered, hit);
        for (var o = _hovered; o is not null && o != common; o = o.Parent)
        {
            Send<IPointerExitHandler>(o, static (h, d) => h.OnPointerExit(d));
        }

        _hovered = hit;
        EnterDownTo(hit, common);
    }

    private void EnterDownTo(SceneObject? o, SceneObject? stop)
    {
        if (o is null || o == stop)
        {
            return;
        }

        EnterDownTo(o.Parent, stop);
        Send<IPointerEnterHandler>(o, static (h, d) => h.OnPointerEnter(d));
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerData> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, _data);
                }
                catch (Exception e)
                {
                    Log.Error($"Pointer handler {components[i].GetType().Name} at {target.Path} failed: {e}");
                }
            }
        }
    }
}
