/*
 * Sends presses, drags and releases through Record, which logs the position and then moves and
 * recolours the marker if one is set. The marker stays where the last event put it, in the colour
 * of that event.
 */
using System.Globalization;
using System.Numerics;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>Logs what the one pointer does on its object, in canvas units, and moves a marker to it.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string Prefix = "pointer";

    private static readonly Color MarkerUp = new(0.40f, 0.70f, 1.00f);
    private static readonly Color MarkerDown = new(1.00f, 0.60f, 0.20f);

    public Image? Marker { get; set; }

    /// <summary>
    /// The invariant culture keeps the decimal point in any locale: Down at (540, 960) gives
    /// "pointer Down 540.0 960.0".
    /// </summary>
    public static string Describe(string kind, Vector2 canvas) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix} {kind} {canvas.X:0.0} {canvas.Y:0.0}");

    public void OnPointerDown(PointerData pointer) => Record("Down", pointer, MarkerDown);

    public void OnDrag(PointerData pointer) => Record("Move", pointer, MarkerDown);

    public void OnPointerUp(PointerData pointer) => Record("Up", pointer, MarkerUp);

    private void Record(string kind, PointerData pointer, Color marker)
    {
        // Only the log needs canvas units; the marker below takes the world position unconverted.
        Log.Info(Describe(kind, CanvasSpace.WorldToCanvas(pointer.Position, World.CanvasHeight)));
        if (Marker is not null)
        {
            Marker.Rect.WorldPosition = pointer.Position;
            Marker.Color = marker;
        }
    }
}
