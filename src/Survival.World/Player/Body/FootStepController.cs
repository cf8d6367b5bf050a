using Survival.Ui;

namespace Survival.Player;

public enum Surfaces
{
    Undefined,
    Zavu,
    Sand,
    Stone,
    Wood,
    Ladder,
}

/// <summary>The step sounds of each surface.</summary>
public sealed class FootStepsSoundSettings
{
    public string[] SoundRaft = [];
    public string[] SoundSand = [];
    public string[] SoundStone = [];
    public string[] SoundWood = [];
    public string[] SoundLadder = [];
    public string[] SoundDefault = [];
}

/// <summary>Plays the player's steps, and remembers what they were on for the creatures that listen.</summary>
public sealed class FootStepController(FootStepsSoundSettings settings, PlaySoundSignalWithVolume playSound)
{
    public const float STEP_TIME = 0.6f;

    private const float Volume = 0.1f;

    private static readonly RunLocal<Surfaces> s_surface = new();

    private readonly FootStepsSoundSettings _settings = settings;
    private readonly PlaySoundSignalWithVolume _playSound = playSound;

    private float _lastStepSound;
    private RayHit _hit;

    public static Surfaces CurrentSurface => s_surface.Value;

    public void Footstep(Transform body, bool isOutRaft)
    {
        if (Time.RealTime < _lastStepSound)
            return;
        // Triggers are left out: the raft's and the places' zones stand over the boards, and a step on them would
        // sound of nothing and read as no surface to the noise rules.
        var tag = Collisions.SphereCast(body.Position, 0.25f, -body.Up, out _hit, 1, triggers: false)
            ? _hit.Object.Tag
            : "";
        (s_surface.Value, var sounds) = tag switch
        {
            "Sand" => (Surfaces.Sand, _settings.SoundSand),
            "Stone" => (Surfaces.Stone, _settings.SoundStone),
            "Wood" => (Surfaces.Wood, _settings.SoundWood),
            "Ladder" => (Surfaces.Ladder, _settings.SoundLadder),
            _ => (Surfaces.Undefined, _settings.SoundDefault),
        };
        sounds = isOutRaft ? sounds : _settings.SoundRaft;
        _lastStepSound = Time.RealTime + STEP_TIME;
        if (sounds.Length > 0)
            _playSound.Fire(sounds[Rng.Range(0, sounds.Length)], Volume);
    }
}
