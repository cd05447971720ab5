namespace QuillHarbor.Engine.Tweening;

/// <summary>One entry on a sequence's timeline: a nested tween over [Start, End], or a callback at Start.</summary>
internal readonly record struct SequenceItem(Tween? Child, Action? Callback, float Start, float End);
