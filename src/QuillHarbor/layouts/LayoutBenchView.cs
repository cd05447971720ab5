/*
 * Builds the bench's object tree and wires it to a CreateTest component, which receives the
 * resources, the language, the tile template and the nodes it works with. Build creates the parts
 * from top to bottom, using Text for labels, MakeButton for buttons and Place to lay the bottom
 * row out from left to right. Clicks leave this code through delegates: the step buttons call the
 * LevelNumberField, the Show button calls the bench. The Tile template is only described here; its
 * lambda runs when a tile is made from it.
 */
using System.Numerics;
using QuillHarbor.Board.Bench;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Settings;

namespace QuillHarbor.Layouts;

/// <summary>
/// The layout bench screen: a caption, the square board in the middle, the level's words under it and, at the
/// bottom, the level number with its step buttons and the button that shows the level.
/// </summary>
public static class LayoutBenchView
{
    public const string RootName = "LayoutBench";
    public const string TileTemplateName = "KeyImaget";
    public const float TileSide = 92f;
    public const float TileCornerRadius = 18f;
    public const float LetterSize = 56f;
    public const float CaptionSize = 44f;
    public const float WordsSize = 36f;
    public const float FieldSize = 56f;
    public const float ButtonLabelSize = 40f;
    public const float ButtonHeight = 110f;
    public const float ButtonCornerRadius = 36f;
    /// <summary>
    /// Taken off both sides, so the texts and the controls are the canvas width less 120.
    /// </summary>
    public const float PageMargin = 60f;

    /// <summary>Steps of the number buttons, left to right around the field.</summary>
    public static readonly int[] Steps = [-10, -1, 1, 10];

    public static readonly Color Page = new(0.149f, 0.169f, 0.333f);
    public static readonly Color Ink = new(0.149f, 0.169f, 0.333f);
    public static readonly Color Paper = new(1f, 0.973f, 0.925f);
    public static readonly Color Teal = new(0.043f, 0.478f, 0.431f);

    private static readonly Vector2 BoardAnchor = new(0.5f, 0.56f);
    private static readonly Vector2 CaptionAnchor = new(0.5f, 0.9f);
    private static readonly Vector2 WordsAnchor = new(0.5f, 0.22f);
    private static readonly Vector2 ControlsAnchor = new(0.5f, 0.08f);
    private const float StepButtonWidth = 120f;
    private const float FieldWidth = 180f;
    private const float ShowButtonWidth = 200f;
    private const float ControlGap = 16f;
    private const float WordsHeight = 200f;

    /// <summary>The tile: a white rounded square with its letter; a click recolours it.</summary>
    public static ViewTemplate Tile { get; } = new(TileTemplateName, root =>
    {
        root.Rect.SizeDelta = new Vector2(TileSide, TileSide);
        var image = root.AddComponent<Image>();
        image.Shape = ShapeKind.RoundedRectangle;
        image.CornerRadius = TileCornerRadius;
        var button = root.AddComponent<Button>();
        button.PlaysClickSound = false;
        var tile = root.AddComponent<KeyImaget>();
        // The tile component is given its image and label here, before its click handler is
        // attached, so a click finds both in place.
        tile.image = image;
        var letter = root.CreateChild("Text");
        letter.Rect.StretchToParent();
        tile.text = letter.AddComponent<Label>();
        tile.text.FontSize = LetterSize;
        tile.text.Bold = true;
        tile.text.UpperCase = true;
        tile.text.Color = Ink;
        tile.text.Align = TextAlign.Center;
        button.Clicked += tile.OnBtnClick;
    });

    /// <summary>Builds the bench as a root of <paramref name="world"/>, reading levels of <paramref name="language"/>.</summary>
    public static CreateTest Build(World world, IResources resources, LanguageType language)
    {
        // This changes the whole world's draw list and not just the bench's root, so anything else
        // drawn in the same world gets this background too.
        world.DrawList.Background = Page;
        var root = world.CreateObject(RootName);
        root.AddComponent<Canvas>();
        root.Rect.StretchToParent();

        var bench = root.AddComponent<CreateTest>();
        bench.Resources = resources;
        bench.Language = language;
        bench.kit = Tile;

        var board = root.CreateChild("Board");
        board.Rect.SetAnchor(BoardAnchor);
        // The board node gets no size of its own here; it serves as a point at BoardAnchor that
        // the bench is given to build on.
        board.Rect.SizeDelta = Vector2.Zero;
        bench.Board = board;

        bench.Caption = Text(root, "Caption", CaptionAnchor, new Vector2(DrawList.CanvasWidth - (2 * PageMargin), CaptionSize * 2), CaptionSize, Color.White);
        bench.Caption.Text = "Layout bench";
        bench.words = Text(root, "Words", WordsAnchor, new Vector2(DrawList.CanvasWidth - (2 * PageMargin), WordsHeight), WordsSize, Paper);
        bench.words.Wrap = true;

        var controls = root.CreateChild("Controls");
        controls.Rect.SetAnchor(ControlsAnchor);
        controls.Rect.SizeDelta = new Vector2(DrawList.CanvasWidth - (2 * PageMargin), ButtonHeight);
        var field = controls.CreateChild("Field").AddComponent<LevelNumberField>();
        bench.inputField = field;

        // Laid out from the left, the row centred: −10, −1, the number, +1, +10, then the show button.
        var row = (Steps.Length * StepButtonWidth) + FieldWidth + ShowButtonWidth + ((Steps.Length + 1) * ControlGap);
        // x is the left edge of the next item, measured from the row's centre. The six items have
        // five gaps between them, hence Steps.Length + 1: 4 × 120 + 180 + 200 + 5 × 16 = 940, so
        // the row starts at −470 and the Show button ends at +470. An item added to the row must
        // be added to this sum too, or the row goes off centre.
        var x = -(row / 2f);
        for (var k = 0; k < Steps.Length; k++)
        {
            // Half of the four steps is 2, so the field is placed just before the third button,
            // between −1 and +1. With an empty Steps the loop would not run and the field would
            // never be placed.
            if (k == Steps.Length / 2)
            {
                Place(field.SceneObject, ref x, FieldWidth);
                var back = field.SceneObject.AddComponent<Image>();
                back.Shape = ShapeKind.RoundedRectangle;
                back.CornerRadius = ButtonCornerRadius;
                back.Color = Paper;
                back.TapTarget = false;
                // Display is assigned before Text is set, so the label is already there when the
                // number arrives.
                field.Display = Text(field.SceneObject, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, FieldSize, Ink);
                field.Display.Rect.StretchToParent();
                field.Text = "0";
            }

            // A copy made afresh in each pass, for the click lambda to capture. Capturing k
            // instead would share one variable among the buttons, and by the time of a click it
            // would be 4, past the end of Steps.
            var step = Steps[k];
            // Negative steps are negated and given a true minus sign, so −10 reads "−10" and 10
            // reads "+10". The label is also part of the object's name, which keeps the four names
            // distinct.
            var label = step > 0 ? $"+{step}" : $"−{-step}";
            Place(MakeButton(controls, $"Step{label}", label, Paper, Ink, () => field.Step(step)), ref x, StepButtonWidth);
        }

        Place(MakeButton(controls, "Show", "Show", Teal, Color.White, bench.OnBtnClick), ref x, ShowButtonWidth);
        return bench;
    }

    /// <summary>
    /// Turns the left edge x into the item's centre and moves x past the item and one gap. The
    /// first button, with x = −470 and width 120, is centred at −410 and leaves x at −334. Calls
    /// must therefore come in the order the items stand on screen.
    /// </summary>
    private static void Place(SceneObject item, ref float x, float width)
    {
        item.Rect.SizeDelta = new Vector2(width, ButtonHeight);
        item.Rect.AnchoredPosition = new Vector2(x + (width / 2f), 0f);
        x += width + ControlGap;
    }

    /// <summary>
    /// The fill image and the Button share one object, and the caption is a child stretched over
    /// it, so resizing the item in Place resizes the caption with it.
    /// </summary>
    private static SceneObject MakeButton(SceneObject parent, string name, string caption, Color fill, Color ink, Action onClick)
    {
        var item = parent.CreateChild(name);
        var image = item.AddComponent<Image>();
        image.Shape = ShapeKind.RoundedRectangle;
        image.CornerRadius = ButtonCornerRadius;
        image.Color = fill;
        item.AddComponent<Button>().Clicked += onClick;
        // The anchor and the zero size only fill the parameters; StretchToParent on the next line
        // settles the rectangle.
        var label = Text(item, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonLabelSize, ink);
        label.Rect.StretchToParent();
        label.Text = caption;
        label.Bold = true;
        return item;
    }

    /// <summary>
    /// Leaves the label without a string: the caller sets it, or hands the label to the component
    /// that will.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Vector2 anchor, Vector2 size, float fontSize, Color color)
    {
        var item = parent.CreateChild(name);
        item.Rect.SetAnchor(anchor);
        item.Rect.SizeDelta = size;
        var label = item.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = TextAlign.Center;
        return label;
    }
}
