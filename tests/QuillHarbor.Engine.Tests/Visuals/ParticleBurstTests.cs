/*
 * Plays one particle burst in a headless world and checks the draw list midway through its life
 * and after its end.
 */
using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Visuals;

public sealed class ParticleBurstTests
{
    [Fact]
    public void ABurstFliesFadesAndEndsWithinItsLifetime()
    {
        var host = new HeadlessHost();
        var burst = host.CreateCanvas().CreateChild("Boom").AddComponent<ParticleBurst>();
        burst.Count = 12;
        burst.MinLifetime = 0.5f;
        burst.MaxLifetime = 0.5f;
        burst.Color = new Color(0f, 0.5f, 1f);
        host.RunFrame();
        burst.Play();
        // Ten frames of 1/60 s are about 0.17 s, a third of the 0.5 s lifetime, so the particles
        // are in flight and partly faded.
        host.RunFrames(10);

        var drawn = host.LastFrame.Where(c => c.Kind == DrawKind.Shape).ToList();
        Assert.Equal(12, drawn.Count);
        Assert.All(drawn, c => Assert.InRange(c.Color.A, 0.01f, 0.99f));
        Assert.Contains(drawn, c => Vector2.Distance(c.Center, new Vector2(540f, 960f)) > 20f);

        // With the 0.17 s already run, this passes the fixed lifetime of 0.5 s.
        host.RunSeconds(0.5);
        Assert.False(burst.IsPlaying);
        Assert.Empty(host.LastFrame);
    }
}
