namespace QuillHarbor.Engine.Tweening;

/// <summary>What a linked tween does when its object goes away or stops showing.</summary>
public enum LinkBehaviour
{
    /// <summary>Killed (without completing) when the object is destroyed; keeps running while the object is inactive.</summary>
    KillOnDestroy,

    /// <summary>Killed (without completing) when the object is destroyed or deactivated.</summary>
    KillOnDestroyOrDeactivate,

    /// <summary>Killed when destroyed; waits, without advancing, while the object is inactive.</summary>
    PauseWhileInactive,
}
