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
        playableDirector.OnEndCommand.Listen(OnEnd);
        playableDirector.OnFadeCommand.Listen(OnFade);
    }

    public TimelineEndCommand? OnEndCommand => _bound?.OnEndCommand;

    public bool IsPlayAllowed() => stage.Saves.GetShowCounter(uid) < _showLimit;

    /// <summary>Starts the timeline; each director first takes away what its scene must not show.</summary>
    public virtual void Play() => PlayableDirector?.Play();

    public void Resume() => PlayableDirector?.Resume();

    public void Pause() => PlayableDirector?.Pause();

    public void Stop() => PlayableDirector?.Stop();

    /// <summary>Each director first gives back what it took, in its own order.</summary>
    protected virtual void OnEnd()
    {
        SendEndStatistics(1);
        IncreaseShowCounter();
    }

    protected virtual void SendEndStatistics(int amount) => stage.Statistics.Fire(ROOT_END_EVENT + uid, amount);

    protected void IncreaseShowCounter() => stage.Saves.Set(uid, stage.Saves.GetShowCounter(uid) + 1);

    protected void StopMusic(bool withFading)
    {
        stage.MusicPrevention.Fire(true);
        stage.StopMusic.Fire(true, withFading);
    }

    protected void Freeze(bool freeze) => stage.Movement.StopMoving(freeze);

    protected void ShowCameras(bool isShow)
    {
        stage.Cameras.ShowMainCamera(isShow);
        stage.Cameras.ShowFirstPersonCamera(isShow);
    }

    protected void ShowHud(bool isShow) => stage.Interface.ShowUiControl(isShow);

    private void OnFade(Fade fade)
    {
        if (fade.Type == EFade.FromDark)
            stage.Shading.ShowFromDark(null, fade.Duration);
        else if (fade.Type == EFade.FromLight)
            stage.Shading.ShowFromLight(KeepDark, fade.Duration);
    }

    /// <summary>A fade to black within the scene is followed by its fade back in; the screen stays dark until then.</summary>
    private void KeepDark()
    {
        if (PlayableDirector is { IsPlaying: true })
            stage.Shading.BlackScreen();
    }
}
