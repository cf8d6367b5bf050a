namespace Survival.Quests;

/// <summary>One cut-scene of a location: its timeline, and the end and the fades that the timeline's markers report.</summary>
public sealed class PlayableDirectorWithEvents(string uid, TimelinePlayer player) : Component
{
    private const float SecondsAfterStop = 1;

    private bool _isEndDue;

    /// <summary>The cut-scene has ended.</summary>
    public event Action? OnEndCommand;

    /// <summary>A marker of the timeline asks for the screen to fade.</summary>
    public event Action<Fade>? OnFadeCommand;

    public string Uid => uid;
    public bool IsPlaying => _isEndDue;
    public Fade FadeFromLight { get; init; } = new(EFade.FromLight, 0.6f);
    public Fade FadeFromDark { get; init; } = new(EFade.FromDark, 1);

    public void Play()
    {
        _isEndDue = true;
        player.Play();
    }

    public void Resume() => player.Resume();

    public void Pause() => player.Pause();

    /// <summary>Skips to the last second.</summary>
    public void Stop()
    {
        player.Time = player.Duration - SecondsAfterStop;
        StartRoutine(EndAfterStop());
    }

    /// <summary>Reports the end, once for each play: after a stop both the marker and the timer come here.</summary>
    public void OnEnd()
    {
        if (!_isEndDue)
            return;
        _isEndDue = false;
        OnEndCommand?.Invoke();
    }

    public void OnFadeFromLight() => OnFadeCommand?.Invoke(FadeFromLight);

    public void OnFadeFromDark() => OnFadeCommand?.Invoke(FadeFromDark);

    private IEnumerator EndAfterStop()
    {
        yield return Wait.Seconds(SecondsAfterStop);
        OnEnd();
    }
}

/// <summary>Lists a location's cut-scenes, on its root.</summary>
public sealed class PlayableDirectorContainerComponent(params PlayableDirectorWithEvents[] directors) : Component
{
    public IReadOnlyList<PlayableDirectorWithEvents> Directors => directors;
}

public enum EFade
{
    None,
    FromLight,
    FromDark,
}

public readonly record struct Fade(EFade Type, float Duration);
