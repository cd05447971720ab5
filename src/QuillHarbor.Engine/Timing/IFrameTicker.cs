namespace QuillHarbor.Engine.Timing;

/// <summary>A system the world advances once per frame at a fixed point of the frame (the tweens, for one).</summary>
public interface IFrameTicker
{
    void Tick(float deltaTime);
}
