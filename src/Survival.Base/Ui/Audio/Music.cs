namespace Survival.Ui;

public enum MusicType
{
    None,
    Fly,
    GameOver,
    Location,
    Main,
    Map,
    Monster,
    CrashRaft,
    ChuniaAttack,
}

/// <summary>The tracks of the game; the first row of a type is its track.</summary>
public sealed class Music
{
    public List<MusicValue> List = [];
}

/// <summary>How one kind of music is played. Times are in seconds.</summary>
public sealed class MusicValue
{
    public MusicType MusicType { get; set; }
    public float Delay { get; set; }

    /// <summary>The silence before the track starts again; 0 for no restart.</summary>
    public float Pause { get; set; }

    /// <summary>0 plays until stopped.</summary>
    public float Duration { get; set; }
    public bool Loop { get; set; }

    /// <summary>Whether the track goes on when the player steps back on the raft.</summary>
    public bool OnRaft { get; set; }
    public List<string> Clips { get; set; } = [];
}

/// <summary>The type, whether it plays even while music is prevented, and whether it needs the content packages.</summary>
public sealed class PlayMusicSignal : Signal<MusicType, bool, bool>;

/// <summary>Whether the pending track is dropped too, and whether the music fades.</summary>
public sealed class StopMusicSignal : Signal<bool, bool>;

public sealed class MusicPreventionSignal : Signal<bool>;

public sealed class PlaySoundSignal : Signal<string>;

public sealed class PlaySoundSignalWithVolume : Signal<string, float>;

/// <summary>The master volumes, in decibels.</summary>
public sealed class RoduRazuvIzoru
{
    /// <summary>The settings' full volume boosts a group by about this many decibels; the master takes it back, so
    /// that loud sounds keep their room under the limiter.</summary>
    private const float Headroom = 8;

    public MixerGroup Sounds => Mixer.Current.Sounds;
    public MixerGroup Music => Mixer.Current.Music;

    public void SetSoundsVolume(float volume) => Set(Sounds, volume);

    public void SetMusicVolume(float volume) => Set(Music, volume);

    private static void Set(MixerGroup group, float volume)
    {
        Mixer.Current.Master.Decibels = -Headroom;
        group.Decibels = volume;
    }

    public void SetVolumeForAllMixers(float volume)
    {
        SetSoundsVolume(volume);
        SetMusicVolume(volume);
    }
}
