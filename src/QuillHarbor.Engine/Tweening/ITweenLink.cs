namespace QuillHarbor.Engine.Tweening;

/// <summary>
/// Something a tween's life can follow: a scene object, for one. The tween engine reads it once per frame,
/// so the answers must be cheap and must not allocate.
/// </summary>
public interface ITweenLink
{
    /// <summary>False once the object is destroyed; a tween linked to it is then killed.</summary>
    bool IsLinkAlive { get; }

    /// <summary>Whether the object is currently shown (active in its hierarchy).</summary>
    bool IsLinkActive { get; }
}
