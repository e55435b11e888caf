namespace TideLark.Engine;

/// <summary>Emits and draws particles, in the world or on the canvas it lies on, in its object's units.</summary>
/// <remarks>Disabling it hides the particles and holds them; deactivating its object ends them.</remarks>
public sealed partial class ParticleEmitter : Renderer
{
    // However near the camera stands, a particle keeps this much of its distance.
    const float NearestShare = 0.6f;

    /// <summary>Seconds that one round of emission lasts.</summary>
    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts as though it had been running for a while already.</summary>
    public bool Prewarm { get; set; }
    public bool PlayOnActivate { get; set; } = true;
    public float PlaybackSpeed { get; set; } = 1;

    /// <summary>Particles each second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; set; } = 400;

    public EmitShape Shape { get; set; }
    public float Radius { get; set; }
    public float ConeAngle { get; set; } = 20;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    public bool WorldSpace { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly particles lose their speed, each second.</summary>
    public float Drag { get; set; }
    public Spread Size { get; set; } = 1;

    /// <summary>The size at the end of life, as a multiple of that at its start.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Length over width.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>Degrees at the start, and degrees each second.</summary>
    public Spread Angle { get; set; }
    public Spread Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the end of life; null keeps the first.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The shares of its life that a particle spends appearing and vanishing.</summary>
    public float FadeIn { get; set; }
    public float FadeOut { get; set; } = 0.5f;

    public ParticleLook Look { get; set; }

    /// <summary>A picture in place of the stock look.</summary>
    public Texture? Texture { get; set; }
    public ParticleFacing Facing { get; set; }
    public bool Additive { get; set; } = true;

    /// <summary>World units by which particles come forward, no larger, to clear a body or floor they lie in.</summary>
    public float Nearer { get; set; }

    protected override Shader DefaultShader => Shaders.AlphaBlended;

    public override void Draw(DrawList list, Camera? camera)
    {
        var toWorld = Object.LocalToWorld;
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        var (right, up) = Facing switch
        {
            ParticleFacing.Ground => (x, z),
            ParticleFacing.Upright => (x, y),
            _ when camera is null || Surface is not null => (x, y),
            _ => (camera.Object.Right * x.Length(), camera.Object.Up * x.Length()),
        };
        // On a canvas the groups above fade the particles as they do its pictures, so that a faded or hidden layer
        // (the system layer, left out of the picture behind a popup) leaves no sparks behind.
        var groupAlpha = Surface is null ? 1 : UIGeometry.GroupAlpha(Object);
        if (groupAlpha <= 0)
            return;
        list.Texture = Texture ?? SharedMaterial?.MainTexture ?? ParticleLooks.Of(Look);
        (list.Material, list.Additive) = (SharedMaterial, Additive);
        foreach (var particle in m_particles)
        {
            var life = particle.Age / particle.Lifetime;
            var (sin, cos) = MathF.SinCos(particle.Angle * Maths.DegreesToRadians);
            var heading = new Vector2(sin, cos);
            if (Facing == ParticleFacing.Flight && particle.Velocity != Vector3.Zero)
            {
                var flight = Vector3.TransformNormal(particle.Velocity, toWorld).Normalized;
                heading = new Vector2(
                    Vector3.Dot(flight, right.Normalized),
                    Vector3.Dot(flight, up.Normalized)
                ).Normalized;
            }
            // Growth is quick at first, as that of a shock wave is.
            var half = particle.Size * Maths.Lerp(1, Growth, life * (2 - life)) / 2;
            var along = (right * heading.X + up * heading.Y) * half * Stretch;
            var across = (right * heading.Y - up * heading.X) * half;
            var centre = WorldSpace ? particle.Position : Vector3.Transform(particle.Position, toWorld);
            if (Nearer > 0 && camera is { Orthographic: false } && Surface is null)
            {
                var eye = camera.Object.Position;
                var share = Math.Max(1 - Nearer / Vector3.Distance(eye, centre), NearestShare);
                (centre, along, across) = (Vector3.Lerp(eye, centre, share), along * share, across * share);
            }
            var color = ColorAt(life);
            color = color.WithAlpha(color.A * groupAlpha);
            list.AddQuad(
                new(centre - across - along, Vector2.Zero, color),
                new(centre - across + along, Vector2.UnitY, color),
                new(centre + across + along, Vector2.One, color),
                new(centre + across - along, Vector2.UnitX, color)
            );
        }
    }

    Color ColorAt(float life)
    {
        var color = Color.Lerp(Color, EndColor ?? Color, life);
        var shown = Math.Min(life < FadeIn ? life / FadeIn : 1, 1 - life < FadeOut ? (1 - life) / FadeOut : 1);
        return color.WithAlpha(color.A * shown);
    }
}
