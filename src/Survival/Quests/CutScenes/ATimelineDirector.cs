using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Prepares the game for one cut-scene and restores it afterwards.</summary>
public interface ITimelineDirector
{
    string Uid { get; }

    /// <summary>The end of the cut-scene that the director is bound to.</summary>
    TimelineEndCommand? OnEndCommand { get; }

    void Init(PlayableDirectorWithEvents playableDirector, Timeline timeline);
    bool IsPlayAllowed();
    void Play();
    void Resume();
    void Pause();
    void Stop();
}

/// <summary>The steps that the directors share.</summary>
public abstract class ATimelineDirector : ITimelineDirector
{
    public const string ROOT_END_EVENT = "timeline.end.";

    protected const float FadeSeconds = 0.5f;

    protected readonly Shading Shading;
    protected readonly IShowCameraService ShowCameraService;
    protected readonly IShowInterfaceService ShowInterfaceService;
    protected readonly StatisticsAdd StatisticsAdd;
    private readonly ITimelineSaveService _saveService;
    private readonly StopMusicSignal _stopMusicSignal;
    private readonly MusicPreventionSignal _musicPreventionSignal;

    protected ATimelineDirector(
        Shading shading,
        IShowCameraService showCameraService,
        IShowInterfaceService showInterfaceService,
        StatisticsAdd statisticsAdd,
        ITimelineSaveService saveService,
        StopMusicSignal stopMusicSignal,
        MusicPreventionSignal musicPreventionSignal
    )
    {
        (Shading, ShowCameraService, ShowInterfaceService, StatisticsAdd) = (
            shading,
            showCameraService,
            showInterfaceService,
            statisticsAdd
        );
        (_saveService, _stopMusicSignal, _musicPreventionSignal) = (
            saveService,
            stopMusicSignal,
            musicPreventionSignal
        );
    }

    public PlayableDirectorWithEvents? PlayableDirector { get; set; }

    public Timeline? Timeline { get; set; }

    public abstract string Uid { get; }

    public TimelineEndCommand? OnEndCommand => PlayableDirector?.OnEndCommand;

    public void Init(PlayableDirectorWithEvents playableDirector, Timeline timeline)
    {
        (PlayableDirector, Timeline) = (playableDirector, timeline);
        playableDirector.OnEndCommand.Listen(OnEnd);
        playableDirector.OnFadeCommand.Listen(OnFade);
    }

    public virtual bool IsPlayAllowed() => Timeline is { } row && _saveService.GetShowCounter(row.Uid) < row.ShowLimit;

    public virtual void Play() => Bound?.Play();

    public void Resume() => Bound?.Resume();

    public void Pause() => Bound?.Pause();

    public void Stop() => Bound?.Stop();

    /// <summary>Each director first gives back what it took, in its own order.</summary>
    protected virtual void OnEnd()
    {
        SendEndStatistics(1);
        IncreaseShowCounter();
    }

    protected virtual void OnFade(Fade fade)
    {
        if (fade.Type == EFade.FromDark)
            Shading.ShowFromDark(null, fade.Duration);
        else if (fade.Type == EFade.FromLight)
            Shading.ShowFromLight(KeepDark, fade.Duration);
    }

    protected virtual void SendEndStatistics(int amount) =>
        StatisticsAdd.Fire(ROOT_END_EVENT + (Timeline?.Uid ?? Uid), amount);

    protected void IncreaseShowCounter()
    {
        string uid = Timeline?.Uid ?? Uid;
        _saveService.Set(uid, _saveService.GetShowCounter(uid) + 1);
    }

    protected void StopMusic(bool withFading)
    {
        _musicPreventionSignal.Fire(true);
        _stopMusicSignal.Fire(true, withFading);
    }

    /// <summary>The main and the first-person cameras together.</summary>
    protected void ShowCameras(bool isShow)
    {
        ShowCameraService.ShowMainCamera(isShow);
        ShowCameraService.ShowFirstPersonCamera(isShow);
    }

    // A cut-scene of a location that has gone stands unplayed: its component went with the location's scene.
    private PlayableDirectorWithEvents? Bound => PlayableDirector is { IsDestroyed: false } bound ? bound : null;

    /// <summary>
    /// Our shade clears itself once a fade to black is over, unless its action darkens it again: a scene's fade to
    /// black holds until the scene's own fade back in.
    /// </summary>
    private void KeepDark()
    {
        if (Bound is { IsPlaying: true })
            Shading.BlackScreen();
    }
}
