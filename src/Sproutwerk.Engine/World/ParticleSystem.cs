using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// A small burst-particle system. Particles fly out from the object, slow under gravity and fade; at most
/// <see cref="MaxParticles"/> live at once. Offsets, speeds and sizes are in the units of the object's space (canvas
/// units on a canvas, world units in the world), with y growing the way that space grows.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly Particle[] particles;
    private int alive;

    public ParticleSystem() : this(64) { }

    public ParticleSystem(int capacity) => particles = new Particle[capacity];

    /// <summary>How many particles may live at once, at most the capacity.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Clamp(value, 0, particles.Length);
    }

    public SpriteId Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float MinSpeed { get; set; } = 150f;
    public float MaxSpeed { get; set; } = 320f;
    public float Lifetime { get; set; } = 0.6f;
    public float StartSize { get; set; } = 28f;
    public Vector2 Gravity { get; set; } = new(0f, 600f);

    /// <summary>How many particles <see cref="Play"/> sends out.</summary>
    public int BurstOnPlay { get; set; }

    /// <summary>Paused particles stay where they are, neither moving nor ageing, until the system plays again.</summary>
    public bool IsPaused { get; private set; }

    public int AliveCount => alive;

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, alive);

    private int maxParticles = 16;

    /// <summary>Sends out up to <paramref name="count"/> particles in random directions, as many as the limit allows.</summary>
    public void Emit(int count)
    {
        var random = Scene.Random;
        for (var i = 0; i < count && alive < maxParticles; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var speed = random.Range(MinSpeed, MaxSpeed);
            particles[alive++] = new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Lifetime * random.Range(0.7f, 1.1f),
                Size = StartSize * random.Range(0.6f, 1.2f),
            };
        }
    }

    /// <summary>Resumes this system and every one below its object, each sending out its burst.</summary>
    public void Play()
    {
        foreach (var system in WithChildren())
        {
            system.IsPaused = false;
            system.Emit(system.BurstOnPlay);
        }
    }

    /// <summary>Pauses this system and every one below its object.</summary>
    public void Pause()
    {
        foreach (var system in WithChildren()) system.IsPaused = true;
    }

    private List<ParticleSystem> WithChildren()
    {
        var systems = new List<ParticleSystem>();
        Collect(GameObject, systems);
        return systems;

        static void Collect(GameObject node, List<ParticleSystem> into)
        {
            node.GetComponents(into);
            foreach (var child in node.Children) Collect(child, into);
        }
    }

    protected internal override void Update()
    {
        if (IsPaused) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < alive;)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime || i >= maxParticles)
            {
                particles[i] = particles[--alive];
                continue;
            }
            particle.Velocity += Gravity * dt;
            particle.Offset += particle.Velocity * dt;
            i++;
        }
    }
}
