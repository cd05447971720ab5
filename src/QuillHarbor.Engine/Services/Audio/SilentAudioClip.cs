namespace QuillHarbor.Engine.Services.Audio;

/// <summary>A clip known by name and length, with no samples behind it.</summary>
public sealed record SilentAudioClip(string Name, float LengthSeconds) : IAudioClip;
