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
    public MusicType MusicType;
    public float Delay;

    /// <summary>The silence before the track starts again; 0 for no restart.</summary>
    public float Pause;

    /// <summary>0 plays until stopped.</summary>
    public float Duration;
    public bool Loop;

    /// <summary>Whether the track goes on when the player steps back on the raft.</summary>
    public bool OnRaft;
    public List<string> Clips = [];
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
    public MixerGroup Sounds => Mixer.Current.Sounds;
    public MixerGroup Music => Mixer.Current.Music;

    public void SetSoundsVolume(float volume) => Set(Sounds, volume);

    public void SetMusicVolume(float volume) => Set(Music, volume);

    private static void Set(MixerGroup group, float volume) => group.Decibels = volume;

    public void SetVolumeForAllMixers(float volume)
    {
        SetSoundsVolume(volume);
        SetMusicVolume(volume);
    }
}
