using System.Numerics;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// A burst of simple particles thrown from the object's pivot: each flies at a random speed in a random
/// direction of the spread, falls with gravity, and fades and shrinks from its start look to its end look
/// over its lifetime. Particles live in the object's own space and their storage is reused from burst to burst.
/// </summary>
public sealed class ParticleBurst : Visual
{
    private Particle[] _particles = [];
    private int _alive;

    public ParticleBurst() => TapTarget = false;

    public int Count { get; set; } = 20;

    public float MinSpeed { get; set; } = 200f;

    public float MaxSpeed { get; set; } = 500f;

    public float MinLifetime { get; set; } = 0.4f;

    public float MaxLifetime { get; set; } = 0.8f;

    /// <summary>Units per second squared, y up.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -800f);

    /// <summary>Middle of the throwing directions, in degrees counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions, in degrees (360: all around).</summary>
    public float Spread { get; set; } = 360f;

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; } = 8f;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public ShapeKind Shape { get; set; } = ShapeKind.Circle;

    /// <summary>A picture for each particle instead of a shape.</summary>
    public string? Picture { get; set; }

    public bool IsPlaying => _alive > 0;

    public int AliveCount => _alive;

    /// <summary>Throws <see cref="Count"/> new particles; ones still flying go on.</summary>
    public void Play()
    {
        var random = World.Random;
        var needed = _alive + Math.Max(0, Count);
        if (_particles.Length < needed)
        {
            // Overlapping bursts need a little more room each time; doubling settles the storage after a few.
            Array.Resize(ref _particles, Math.Max(needed, _particles.Length * 2));
        }

        for (var i = 0; i < Count; i++)
        {
            var angle = (Direction + random.Range(-Spread * 0.5f, Spread * 0.5f)) * (MathF.PI / 180f);
            var speed = random.Range(MinSpeed, MaxSpeed);
            _particles[_alive++] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(1e-3f, random.Range(MinLifetime, MaxLifetime)),
            };
        }
    }

    public void Clear() => _alive = 0;

    public override void Draw(in DrawContext context)
    {
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = StartSize + ((EndSize - StartSize) * t);
            var kind = Picture is null ? DrawKind.Shape : DrawKind.Picture;
            ref var command = ref context.Add(kind, p.Position, new Vector2(size, size), Color.Lerp(Color, EndColor, t));
            command.Shape = Shape;
            command.Picture = Picture;
        }
    }

    protected override void Update()
    {
        var dt = World.Clock.DeltaTime;
        var i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the live ones packed at the front: the last live particle takes this slot.
                _particles[i] = _particles[--_alive];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    protected override void OnDisable() => _alive = 0;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
