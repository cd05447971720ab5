namespace QuillHarbor.TestSupport.Services;

/// <summary>One sound a game test heard: which clip, how loud, and how it was started.</summary>
public sealed record PlayedSound(string ClipName, float Volume, bool Loop, bool OneShot);
