using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    private const float Precision = 1e-4f;

    private readonly TweenEngine _engine = new() { DefaultEase = Ease.Linear };
    private float _value;

    [Fact]
    public void Float_tween_moves_linearly_and_lands_exactly_on_the_end_value()
    {
        var completed = 0;
        _engine.To(() => _value, v => _value = v, 10f, 1f).OnComplete(() => completed++);

        _engine.Tick(0.25f);
        Assert.Equal(2.5f, _value, Precision);
        _engine.Tick(0.5f);
        Assert.Equal(7.5f, _value, Precision);
        _engine.Tick(0.5f);

        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_value_is_read_when_the_delay_ends()
    {
        var started = 0;
        _engine.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f).OnStart(() => started++);

        _engine.Tick(0.4f);
        _value = 4f;
        Assert.Equal(0, started);
        _engine.Tick(0.1f);
        Assert.Equal(1, started);
        Assert.Equal(4f, _value, Precision);
        _engine.Tick(0.5f);
        Assert.Equal(7f, _value, Precision);
    }
}
