namespace Survival.Quests;

/// <summary>A cut-scene has ended.</summary>
public sealed class TimelineEndCommand : Signal;

/// <summary>A marker of a cut-scene asks for the screen to fade.</summary>
public sealed class TimelineFadeCommand : Signal<Fade>;

/// <summary>One cut-scene of a location: its timeline, and the end and the fades that the timeline's markers report.</summary>
public sealed class PlayableDirectorWithEvents(string uid, TimelinePlayer player, Fade fadeFromLight, Fade fadeFromDark)
    : Component
{
    private const float SecondsAfterStop = 1;

    private readonly TimelineEndCommand _onEnd = new();
    private readonly TimelineFadeCommand _onFade = new();
    private readonly string _uid = uid;
    private readonly TimelinePlayer _playableDirector = player;
    private readonly Fade _fadeFromLight = fadeFromLight;
    private readonly Fade _fadeFromDark = fadeFromDark;
    private float _duration = 0;
    private bool _isEndDue;

    /// <summary>The end of the cut-scene, once for each play.</summary>
    public TimelineEndCommand OnEndCommand => _onEnd;
    public TimelineFadeCommand OnFadeCommand => _onFade;
    public string Uid => _uid;

    /// <summary>Played and not yet ended.</summary>
    // Our shade clears itself once a fade to black is over; the directors read this to darken it again, so that a
    // scene's fade to black holds until the scene's own fade back in.
    public bool IsPlaying => _isEndDue;

    protected override void OnStart() => _duration = MathF.Max(_duration, _playableDirector.Duration);

    public void Play()
    {
        _isEndDue = true;
        _playableDirector.Play();
    }

    public void Resume() => _playableDirector.Resume();

    public void Pause() => _playableDirector.Pause();

    /// <summary>Skips to the last second, and tells the end a second later.</summary>
    public void Stop()
    {
        _playableDirector.Time = _duration - SecondsAfterStop;
        StartRoutine(EndAfterStop());
    }

    // After a stop both the timeline's own end marker and the second's wait come here: told twice, the end would
    // count the cut-scene as shown twice and send its end statistics twice.
    public void OnEnd()
    {
        if (!_isEndDue)
            return;
        _isEndDue = false;
        _onEnd.Fire();
    }

    public void OnFadeFromLight() => _onFade.Fire(_fadeFromLight);

    public void OnFadeFromDark() => _onFade.Fire(_fadeFromDark);

    private IEnumerator EndAfterStop()
    {
        yield return Wait.Seconds(SecondsAfterStop);
        OnEnd();
    }
}

/// <summary>Lists a location's cut-scenes, on its root.</summary>
public sealed class PlayableDirectorContainerComponent(params PlayableDirectorWithEvents[] directors) : Component
{
    private readonly PlayableDirectorWithEvents[] _directors = directors;

    public IReadOnlyList<PlayableDirectorWithEvents> Directors => _directors;
}

public enum EFade
{
    None,
    FromLight,
    FromDark,
}

public readonly record struct Fade
{
    public readonly EFade Type;
    public readonly float Duration;

    public Fade(EFade type, float duration) => (Type, Duration) = (type, duration);
}
