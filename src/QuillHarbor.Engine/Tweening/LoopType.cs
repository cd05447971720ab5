namespace QuillHarbor.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,

    /// <summary>Play forward, then backward, then forward again.</summary>
    Yoyo,

    /// <summary>Each pass starts where the last one ended and adds the same change again.</summary>
    Incremental,
}
