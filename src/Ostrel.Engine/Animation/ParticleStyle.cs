namespace Ostrel.Engine.Animation;

/// <summary>The outline of one particle.</summary>
public enum ParticleShape
{
    /// <summary>A soft cloud.</summary>
    Puff,

    /// <summary>A hard, tumbling splinter.</summary>
    Chip,

    /// <summary>A line along its own motion.</summary>
    Streak,
}

/// <summary>How an emitter's particles are born, move and look. Distances are metres in the emitter's space.</summary>
public sealed record ParticleStyle(ParticleShape Shape, Color Color)
{
    /// <summary>What the colour turns into over a life; none keeps it.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Gives off light, instead of taking the day's.</summary>
    public bool Glows { get; init; }

    /// <summary>Particles thrown at once on playing.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds for which the rate holds; infinite for a loop.</summary>
    public float Duration { get; init; }
    public float Lifetime { get; init; } = 1;
    public float Size { get; init; } = 0.1f;

    /// <summary>The size at the end of a life, as a multiple of the first.</summary>
    public float Growth { get; init; } = 1;
    public Vector3 Offset { get; init; }

    /// <summary>The box that particles are born in.</summary>
    public Vector3 Volume { get; init; }
    public Vector3 Velocity { get; init; }

    /// <summary>The most speed added in a random direction.</summary>
    public float Scatter { get; init; }

    /// <summary>Gravity and wind, in the world.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>How quickly the first speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles move with the emitter, as a muzzle flash does.</summary>
    public bool Attached { get; init; }

    /// <summary>
    /// Puffs keep their cloud above the emitter's height, the ground the dust rises from: a puff that sank into the
    /// ground was cut by it along a hard line.
    /// </summary>
    public bool RestsOnGround { get; init; }
}
