/*
 * Pairs a MonoGame sound effect with its name and its length in seconds, read once at
 * construction.
 */
using Microsoft.Xna.Framework.Audio;
using QuillHarbor.Engine.Services.Audio;

namespace QuillHarbor.Desktop.Audio;

public sealed class MonoGameAudioClip(string name, SoundEffect effect) : IAudioClip
{
    public string Name { get; } = name;

    public float LengthSeconds { get; } = (float)effect.Duration.TotalSeconds;

    public SoundEffect Effect { get; } = effect;
}
