namespace QuillHarbor.Engine.Tweening;

/// <summary>How a path tween spends its time along the path.</summary>
public enum PathSpacing
{
    /// <summary>The same speed everywhere, so long segments take longer.</summary>
    ConstantSpeed,

    /// <summary>Every sampled step takes the same time, whatever its length.</summary>
    EqualTimePerStep,
}
