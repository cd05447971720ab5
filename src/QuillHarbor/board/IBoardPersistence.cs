namespace QuillHarbor.Board;

/// <summary>
/// What the board generator asks of the board keeper: the tutorial board of the first level, and the saved
/// board of the frontier level (restored instead of a new one, saved after a new one is laid).
/// </summary>
public interface IBoardPersistence
{
    /// <summary>True when the tutorial board is to be laid instead of a generated one.</summary>
    bool UseGuidedLayout { get; }

    void GuiedLayout(string[] words);

    /// <summary>Fills the board result from the saved board; false when there is none for these words.</summary>
    bool LoadLayout();

    void SaveLayout();
}
