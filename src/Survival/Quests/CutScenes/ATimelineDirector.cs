namespace Survival.Quests;

/// <summary>Prepares the game for one cut-scene and restores it afterwards.</summary>
public interface ITimelineDirector
{
    string Uid { get; }

    void Init(PlayableDirectorWithEvents playableDirector, Timeline timeline);
    bool IsPlayAllowed();
    void Play();
    void Resume();
    void Pause();
    void Stop();
}

/// <summary>What every director works with.</summary>
public sealed record CutSceneStage(
    Shading Shading,
    IShowCameraService Cameras,
    IShowInterfaceService Interface,
    StatisticsAdd Statistics,
    ITimelineSaveService Saves,
    StopMusicSignal StopMusic,
    MusicPreventionSignal MusicPrevention,
    MovementController Movement
);

/// <summary>The steps that the directors share.</summary>
public abstract class ATimelineDirector(string uid, CutSceneStage stage) : ITimelineDirector
{
    public const string ROOT_END_EVENT = "timeline.end.";

    protected const float FadeSeconds = 0.5f;

    private PlayableDirectorWithEvents? _bound;
    private int _showLimit;

    public string Uid => uid;

    protected CutSceneStage Stage => stage;
    protected PlayableDirectorWithEvents? PlayableDirector => _bound is { IsDestroyed: false } ? _bound : null;

    public void Init(PlayableDirectorWithEvents playableDirector, Timeline timeline)
    {
        (_bound, _showLimit) = (playableDirector, timeline.ShowLimit);
        playableDirector.Ended += OnEnd;
        playableDirector.Faded += OnFade;
    }

    public bool IsPlayAllowed() => stage.Saves.GetShowCounter(uid) < _showLimit;

    /// <summary>Takes the player's view and controls away and starts the timeline.</summary>
    public virtual void Play()
    {
        ShowGame(false);
        PlayableDirector?.Play();
    }

    public void Resume() => PlayableDirector?.Resume();

    public void Pause() => PlayableDirector?.Pause();

    public void Stop() => PlayableDirector?.Stop();

    protected virtual void OnEnd()
    {
        ShowGame(true);
        stage.Statistics.Fire(ROOT_END_EVENT + uid, 1);
        stage.Saves.Set(uid, stage.Saves.GetShowCounter(uid) + 1);
    }

    protected void StopMusic(bool withFading)
    {
        stage.MusicPrevention.Fire(true);
        stage.StopMusic.Fire(true, withFading);
    }

    private void ShowGame(bool isShow)
    {
        stage.Movement.StopMoving(!isShow);
        stage.Cameras.ShowMainCamera(isShow);
        stage.Cameras.ShowFirstPersonCamera(isShow);
        stage.Interface.ShowUiControl(isShow);
    }

    private void OnFade(Fade fade)
    {
        if (fade.Type == EFade.FromDark)
            stage.Shading.ShowFromDark(null, fade.Duration);
        else if (fade.Type == EFade.FromLight)
            stage.Shading.ShowFromLight(null, fade.Duration);
    }
}
