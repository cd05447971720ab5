namespace QuillHarbor.Content.Sound;

/// <summary>A clip the game plays by name ("AudioClip/" + <see cref="Name"/>), how to make it, and how loud it
/// should sit.</summary>
public sealed record ClipRecipe(string Name, Func<float[]> Render, double TargetLoudnessDb);
