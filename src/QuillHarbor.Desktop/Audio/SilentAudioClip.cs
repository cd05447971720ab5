/*
 * Carries a clip's name and length without any sound data.
 */
using QuillHarbor.Engine.Services.Audio;

namespace QuillHarbor.Desktop.Audio;

public sealed record SilentAudioClip(string Name, float LengthSeconds) : IAudioClip;
