using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Animation;

/// <summary>Throws particles. Each one's path follows from its birth alone, so they cost nothing until they are drawn.</summary>
public sealed class ParticleEmitter : DynamicRenderer
{
    private const float StreakSeconds = 0.035f;
    private const float ShortestLife = 0.6f;

    /// <summary>The farthest a puff's cloud reaches from its middle, as a share of its radius.</summary>
    private const float CloudRim = 0.95f;

    /// <summary>The share of a puff's radius within which the eye sees through it.</summary>
    private const float NearClear = 0.5f;

    private static readonly RunLocal<Texture> Cloud = new(() => Pictures.Paint(32, 32, CloudAt));

    private readonly Queue<Particle> _particles = new();
    private readonly ParticleStyle _style;

    // Looks must not draw on the game's own luck.
    private Random? _random;
    private float _clock;
    private float _started;
    private float _owed;
    private bool _playSoon;

    public ParticleEmitter(ParticleStyle style)
    {
        (_style, Rate, Lifetime) = (style, style.Rate, style.Lifetime);
        Material.Texture = style.Shape == ParticleShape.Chip ? null : Cloud.Value;
        Material.Blending = style.Glows ? Blending.Additive : Blending.Translucent;
    }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>The longest life of the particles born from now on, in seconds.</summary>
    public float Lifetime { get; set; }

    /// <summary>Plays each time the emitter is enabled.</summary>
    public bool AutoPlay { get; set; } = true;
    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting, or some particle still lives.</summary>
    public bool IsAlive => IsPlaying || _playSoon || _particles.Count > 0;
    public int Count => _particles.Count;

    /// <summary>Seconds from playing until the last particle has gone.</summary>
    public float Duration => _style.Duration + Lifetime;

    public override Bounds Bounds
    {
        get
        {
            var flight =
                (_style.Velocity.Length() + _style.Scatter + _style.Acceleration.Length() * Lifetime / 2) * Lifetime;
            var reach =
                flight + _style.Offset.Length() + _style.Volume.Length() + _style.Size * MathF.Max(1, _style.Growth);
            return new Bounds(Transform.Position, new Vector3(2 * reach));
        }
    }

    public void Play()
    {
        Stir();
        (IsPlaying, _playSoon, _started) = (true, false, _clock);
        Emit(_style.Burst);
    }

    /// <summary>Stops emitting; living particles go on.</summary>
    public void Stop() => IsPlaying = _playSoon = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        if (count > 0)
            Stir();
        var random = _random ??= new Random(HashCode.Combine(Transform.Position, _style.Size));
        Vector3 InCube() =>
            new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);

        var (origin, rotation) = _style.Attached
            ? (Vector3.Zero, Quaternion.Identity)
            : (Transform.Position, Transform.Rotation);
        for (var i = 0; i < count; i++)
        {
            var place = origin + Vector3.Transform(_style.Offset + InCube() * _style.Volume, rotation);
            var scatter =
                Vector3.Normalize(InCube() + new Vector3(1e-6f))
                * _style.Scatter
                * float.Lerp(0.3f, 1, random.NextSingle());
            var life = Lifetime * float.Lerp(ShortestLife, 1, random.NextSingle());
            _particles.Enqueue(
                new Particle(
                    place,
                    Vector3.Transform(_style.Velocity + scatter, rotation),
                    _clock,
                    life,
                    random.NextSingle()
                )
            );
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Whoever makes an effect places it after it has woken, so the first particles wait for the frame's end.
        _playSoon = AutoPlay;
        if (_playSoon)
            Stir();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (_playSoon)
            Play();
        if (!IsAlive)
        {
            // A place has hundreds of emitters that wait for a blow, which then cost nothing until one comes.
            Rest();
            Show(false);
            return;
        }
        _clock += Time.Delta;
        while (_particles.TryPeek(out var oldest) && _clock - oldest.Born >= oldest.Life)
            _particles.Dequeue();
        IsPlaying &= _clock - _started < _style.Duration;
        if (!IsPlaying)
            return;
        _owed += Rate * Time.Delta;
        Emit((int)_owed);
        _owed %= 1;
    }

    private void Stir()
    {
        Wake();
        Show(true);
    }

    protected override void Build(MeshBuilder mesh, in Viewpoint view)
    {
        var light = _style.Glows ? Color.White : Daylight();
        var (origin, rotation) = _style.Attached
            ? (Transform.Position, Transform.Rotation)
            : (Vector3.Zero, Quaternion.Identity);
        foreach (var particle in _particles)
        {
            var age = _clock - particle.Born;
            var t = age / particle.Life;
            if (t >= 1)
                continue;

            var kept = MathF.Exp(-_style.Drag * age);
            var coasted = _style.Drag > 0 ? (1 - kept) / _style.Drag : age;
            var center =
                origin
                + Vector3.Transform(particle.Place + particle.Velocity * coasted, rotation)
                + _style.Acceleration * (age * age / 2);
            var radius =
                _style.Size / 2 * float.Lerp(1, _style.Growth, 1 - (1 - t) * (1 - t)) * (0.7f + 0.6f * particle.Chance);
            if (_style.RestsOnGround)
                center.Y = MathF.Max(center.Y, Transform.Position.Y + radius * CloudRim);
            var own = Color.Lerp(_style.Color, _style.EndColor ?? _style.Color, t);
            var shade = _style.Glows ? 1 : 0.85f + 0.25f * (particle.Chance * 7 % 1);
            var fade =
                _style.Shape == ParticleShape.Puff
                    ? (1 - t)
                        * (_style.Glows ? 1 : MathF.Min(1, t * 12 + 0.2f))
                        * Thinned(view.Position, center, radius)
                    : MathF.Min(1, (1 - t) * 5);
            var color = new Color(
                own.R * light.R * shade,
                own.G * light.G * shade,
                own.B * light.B * shade,
                own.A * fade
            );

            var (sin, cos) = MathF.SinCos(
                particle.Chance * 40 + age * (particle.Chance - 0.5f) * (_style.Shape == ParticleShape.Chip ? 30 : 1.5f)
            );
            var (right, up) = (
                (view.Right * cos + view.Up * sin) * radius,
                (view.Up * cos - view.Right * sin) * radius
            );
            if (_style.Shape == ParticleShape.Chip)
                up = up * 0.55f * MathF.Cos(age * 9) + right * 0.5f;
            else if (_style.Shape == ParticleShape.Streak)
            {
                up =
                    (Vector3.Transform(particle.Velocity, rotation) * kept + _style.Acceleration * age) * StreakSeconds;
                right = Vector3.Normalize(Vector3.Cross(up, center - view.Position) + new Vector3(1e-6f)) * radius;
            }
            mesh.Card(center, right, up, color, Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>
    /// A puff thins out as the eye comes into it, and is gone once the eye is halfway to its middle: its card stood
    /// flat across the view, so one standing in a thick column saw nothing but its colour, not what stood beside them.
    /// </summary>
    private static float Thinned(Vector3 eye, Vector3 center, float radius) =>
        radius <= 0
            ? 1
            : Math.Clamp((Vector3.Distance(eye, center) - radius * NearClear) / (radius * (1 - NearClear)), 0, 1);

    private static Color Daylight()
    {
        var air = Atmosphere.Current;
        return new Color(
            MathF.Min(1, air.SkyLight.R + air.Sunlight.R),
            MathF.Min(1, air.SkyLight.G + air.Sunlight.G),
            MathF.Min(1, air.SkyLight.B + air.Sunlight.B)
        );
    }

    private static Color CloudAt(float u, float v)
    {
        var offset = new Vector2(u, v) * 2 - Vector2.One;
        var edge = CloudRim - 0.07f + 0.07f * MathF.Sin(5 * MathF.Atan2(offset.Y, offset.X));
        var t = Math.Clamp((1 - offset.Length() / edge) * 1.5f, 0, 1);
        return new Color(1, 1, 1, t * t * (3 - 2 * t));
    }

    private readonly record struct Particle(Vector3 Place, Vector3 Velocity, float Born, float Life, float Chance);
}
