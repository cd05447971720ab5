namespace QuillHarbor.Engine.Tweening;

/// <summary>
/// The fluent settings every tween and sequence shares. They return the tween itself, with its own type, so a
/// whole animation reads as one line: <c>image.FadeTo(0, 0.3f).SetDelay(0.2f).OnComplete(Hide)</c>.
/// Timing settings (delay, loops) are fixed once the tween has started or been put in a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes; −1 repeats until killed.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.SetLoopsCore(loops, loopType);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.SetEaseCore(ease, EaseFunctions.DefaultParameterFor(ease), EaseFunctions.DefaultPeriod);
        return tween;
    }

    /// <summary>A named curve with the back overshoot or the elastic amplitude, and the elastic period.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = EaseFunctions.DefaultPeriod)
        where T : Tween
    {
        tween.SetEaseCore(ease, overshootOrAmplitude, period);
        return tween;
    }

    /// <summary>A curve of our own: share of time (0 to 1) in, share of the change out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        tween.SetEaseCore(curve);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Ties the tween to an object's life: see <see cref="LinkBehaviour"/>.</summary>
    public static T SetLink<T>(this T tween, ITweenLink link, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy)
        where T : Tween
    {
        tween.SetLinkCore(link, behaviour);
        return tween;
    }

    /// <summary>Kills the tween (without completing) on the first frame <paramref name="isAlive"/> answers false.</summary>
    public static T SetLink<T>(this T tween, Func<bool> isAlive)
        where T : Tween
    {
        tween.SetLinkCore(isAlive);
        return tween;
    }

    /// <summary>With false, the tween stays after completing so it can be restarted; kill it when done with it.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween.SetAutoKillCore(autoKill);
        return tween;
    }

    /// <summary>Runs on unscaled frame time, for animations that must play while the game is slowed or stopped.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true)
        where T : Tween
    {
        tween.SetIgnoreTimeScaleCore(ignore);
        return tween;
    }

    /// <summary>Fires once, when the tween leaves its delay and captures its start values.</summary>
    public static T OnStart<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.SetOnStart(action);
        return tween;
    }

    /// <summary>Fires every frame the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Fires at the end of every pass, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.SetOnStepComplete(action);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Fires once when the tween is killed, whether it completed or was stopped.</summary>
    public static T OnKill<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.SetOnKill(action);
        return tween;
    }
}
