/*
 * Builds the panel's object tree in code and hands its parts to a BackdropPanel component, which
 * does the showing. The root carries the canvas and a rectangular hit area; under it come the
 * Stage and then the Pill with its Caption. Show is called last, because Stage and Caption must
 * both be assigned by then.
 */
using System.Numerics;
using QuillHarbor.Decorations;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Layouts;

/// <summary>
/// The backdrop panel: one animated background over the whole screen and, low on the ground where nothing
/// moves, its name on an ink pill (text never sits bare on a picture). Taps anywhere step through the pictures.
/// </summary>
public static class BackdropPanelView
{
    public const string RootName = "Backdrop";
    public const float CaptionSize = 40f;
    public const float PillCornerRadius = 36f;

    public static readonly Color Ink = new(0.149f, 0.169f, 0.333f, 0.85f);

    private static readonly Vector2 PillAnchor = new(0.5f, 0.05f);
    private static readonly Vector2 PillSize = new(440f, 84f);

    public static BackdropPanel Build(World world, string? backdrop)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Runs before Show at the end, so the background templates are registered by the time a
        // picture is asked for.
        AnimatedBackground.RegisterAll(world.Templates);
        var root = world.CreateObject(RootName);
        root.AddComponent<Canvas>();
        root.Rect.StretchToParent();
        root.AddComponent<HitArea>().Shape = HitAreaShape.Rectangle;
        var panel = root.AddComponent<BackdropPanel>();

        var stage = root.CreateChild("Stage");
        stage.Rect.StretchToParent();
        panel.Stage = stage;

        var pill = root.CreateChild("Pill");
        pill.Rect.SetAnchor(PillAnchor);
        pill.Rect.SizeDelta = PillSize;
        var back = pill.AddComponent<Image>();
        back.Shape = ShapeKind.RoundedRectangle;
        back.CornerRadius = PillCornerRadius;
        back.Color = Ink;
        // Keeps the pill from taking taps, leaving them to the root's hit area.
        back.TapTarget = false;
        var caption = pill.CreateChild("Caption");
        caption.Rect.StretchToParent();
        panel.Caption = caption.AddComponent<Label>();
        panel.Caption.FontSize = CaptionSize;
        panel.Caption.Bold = true;
        panel.Caption.Color = Color.White;
        panel.Caption.Align = TextAlign.Center;

        // Only null falls back to the name NameOf gives for 1; an empty string is passed on as it
        // is.
        panel.Show(backdrop ?? BackgroundScenes.NameOf(1));
        return panel;
    }
}
