using System.Runtime.CompilerServices;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>The tween engine a world ticks each frame, found (or installed) for the shortcuts.</summary>
public static class WorldTweens
{
    // Only used when a world ticks something else: the shortcuts still get an engine, and the error says why
    // nothing moves.
    private static readonly ConditionalWeakTable<World, TweenEngine> Detached = [];

    /// <summary>
    /// The world's tween engine. A world with no frame ticker gets one installed, so views built before the
    /// program wires its systems still animate.
    /// </summary>
    public static TweenEngine Tweens(this World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        switch (world.Ticker)
        {
            case TweenEngine engine:
                return engine;
            case null:
                var installed = new TweenEngine();
                world.Ticker = installed;
                return installed;
            default:
                return Detached.GetValue(world, static _ =>
                {
                    Log.Error("The world ticks another frame system instead of the tween engine; tweens will not move.");
                    return new TweenEngine();
                });
        }
    }
}
