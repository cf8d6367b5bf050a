/*
 * Gives each cut-scene its own preparation and clean-up around the playing done by
 * ATimelineDirector. Play takes the cameras and interface controls away, along with movement or
 * building where the scene needs it, and then calls base.Play; OnEnd hands the same things back
 * before base.OnEnd. Two directors switch at once, while the other two do it in a callback passed
 * to Shading.ShowFromLight. Whatever a Play switches off has to be switched on again in the
 * matching OnEnd, or the player is left without it.
 */
using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The storm and the crash that open the game, out of a black screen.</summary>
public sealed class CrashRaftTimelineDirector(
    Shading shading,
    IShowCameraService showCameraService,
    IShowInterfaceService showInterfaceService,
    StatisticsAdd statisticsAdd,
    ITimelineSaveService saveService,
    StopMusicSignal stopMusicSignal,
    MusicPreventionSignal musicPreventionSignal,
    Shading shade,
    MovementController movementController
)
    : ATimelineDirector(
        shading,
        showCameraService,
        showInterfaceService,
        statisticsAdd,
        saveService,
        stopMusicSignal,
        musicPreventionSignal
    )
{
    private readonly Shading _shading = shade;
    private readonly MovementController _movementController = movementController;

    /// <summary>
    /// Has to equal the Uid of both the scene in the location's container and its table row;
    /// TimelineDirectorSystem pairs the three by this text.
    /// </summary>
    public override string Uid => "CrashRaft";

    /// <summary>
    /// No fade comes first: the screen is blackened before the cameras are switched, so the change
    /// is not seen.
    /// </summary>
    public override void Play()
    {
        StopMusic(withFading: false);
        _movementController.StopMoving(true);
        _shading.BlackScreen();
        ShowCameras(false);
        ShowInterfaceService.ShowUiControl(false);
        base.Play();
    }

    /// <summary>
    /// Undoes the three switches made in Play, then lets the base finish with the player back in
    /// control.
    /// </summary>
    protected override void OnEnd()
    {
        ShowCameras(true);
        ShowInterfaceService.ShowUiControl(true);
        _movementController.StopMoving(false);
        base.OnEnd();
    }
}

/// <summary>The monster falling on the bandits.</summary>
public sealed class FightWithMonstersTimelineDirector(
    Shading shading,
    IShowCameraService showCameraService,
    IShowInterfaceService showInterfaceService,
    StatisticsAdd statisticsAdd,
    ITimelineSaveService saveService,
    StopMusicSignal stopMusicSignal,
    MusicPreventionSignal musicPreventionSignal,
    MovementController movementController
)
    : ATimelineDirector(
        shading,
        showCameraService,
        showInterfaceService,
        statisticsAdd,
        saveService,
        stopMusicSignal,
        musicPreventionSignal
    )
{
    private readonly MovementController _movementController = movementController;

    public override string Uid => "FightWithMonsters";

    public override void Play()
    {
        StopMusic(withFading: false);
        // The switches and base.Play sit in the callback, so the player keeps the cameras, the
        // interface and movement until the shading calls it. Moved out of it, they would take
        // effect while the ordinary view is still showing.
        Shading.ShowFromLight(
            () =>
            {
                _movementController.StopMoving(true);
                ShowCameras(false);
                ShowInterfaceService.ShowUiControl(false);
                base.Play();
            },
            FadeSeconds
        );
    }

    /// <summary>
    /// Returns what the callback in Play took; the music stopped there is not restarted by this
    /// method.
    /// </summary>
    protected override void OnEnd()
    {
        _movementController.StopMoving(false);
        ShowCameras(true);
        ShowInterfaceService.ShowUiControl(true);
        base.OnEnd();
    }
}

/// <summary>The narrow escape from the crash site.</summary>
public sealed class MonstersAppearTimelineDirector(
    Shading shading,
    IShowCameraService showCameraService,
    IShowInterfaceService showInterfaceService,
    StatisticsAdd statisticsAdd,
    ITimelineSaveService saveService,
    StopMusicSignal stopMusicSignal,
    MusicPreventionSignal musicPreventionSignal,
    MovementController movementController,
    PlayerLookAt playerLookAt,
    MusicPreventionSignal musicPrevention,
    Movement player
)
    : ATimelineDirector(
        shading,
        showCameraService,
        showInterfaceService,
        statisticsAdd,
        saveService,
        stopMusicSignal,
        musicPreventionSignal
    )
{
    private readonly MovementController _movementController = movementController;
    private readonly PlayerLookAt _playerLookAt = playerLookAt;
    private readonly MusicPreventionSignal _musicPreventionSignal = musicPrevention;

    public override string Uid => "MonstersAppear";

    /// <summary>
    /// Turns the view towards the scene and fades before the switch. With no PlayableDirector, or a
    /// destroyed one, only the turn is skipped: the fade and the cut-scene still follow.
    /// </summary>
    public override void Play()
    {
        // The view turns to where the scene is staged at the height of the eyes: the place lies on the sand under the
        // lever, and turned to it from the deck the view came back from the cut-scene looking down at the boards.
        if (PlayableDirector is { IsDestroyed: false } scene)
        {
            var eye = player.CameraPosition;
            // Dropping Y keeps the target level with the eye. From an eye at (0, 2, 0) and a scene
            // at (3, 0, 4), the way is (3, 0, 4) and the view turns to (3, 2, 4).
            var way = (scene.Transform.Position - eye) with { Y = 0 };
            // Within 0.1 units horizontally (0.1 squared is 0.01) the way is too short to give a
            // direction, so the level part of the camera's own forward is used and the heading
            // stays.
            _playerLookAt.Fire(
                eye + (way.LengthSquared() > 0.01f ? way : player.CameraForward with { Y = 0 }),
                FadeSeconds
            );
        }
        // The fade gets the same FadeSeconds as the turn above, so the two run over equal times.
        // Changing one alone would let the switch cut into the turn or lag behind it.
        Shading.ShowFromLight(
            () =>
            {
                ShowCameras(false);
                ShowInterfaceService.ShowUiControl(false);
                _movementController.StopMoving(true);
                base.Play();
            },
            FadeSeconds
        );
    }

    protected override void OnEnd()
    {
        // This director also sends false on the music prevention signal, which the other OnEnd
        // overrides here leave out.
        _musicPreventionSignal.Fire(false);
        _movementController.StopMoving(false);
        ShowCameras(true);
        ShowInterfaceService.ShowUiControl(true);
        base.OnEnd();
    }
}

/// <summary>The first landing at the base, in which a stand-in plays the raft.</summary>
public sealed class LandingOnBaseTimelineDirector(
    Shading shading,
    IShowCameraService showCameraService,
    IShowInterfaceService showInterfaceService,
    StatisticsAdd statisticsAdd,
    ITimelineSaveService saveService,
    StopMusicSignal stopMusicSignal,
    MusicPreventionSignal musicPreventionSignal,
    INewBuild newBuild
)
    : ATimelineDirector(
        shading,
        showCameraService,
        showInterfaceService,
        statisticsAdd,
        saveService,
        stopMusicSignal,
        musicPreventionSignal
    )
{
    private readonly INewBuild _newBuild = newBuild;

    public override string Uid => "LandingOnBase";

    /// <summary>
    /// Movement is left alone here; what is hidden besides cameras and interface is the building
    /// control, so OnEnd has no movement to release.
    /// </summary>
    public override void Play()
    {
        ShowCameras(false);
        ShowInterfaceService.ShowUiControl(false);
        _newBuild.Show(false);
        base.Play();
    }

    /// <summary>
    /// Shows the building control again together with the cameras and interface, before the base
    /// ends the scene.
    /// </summary>
    protected override void OnEnd()
    {
        ShowCameras(true);
        ShowInterfaceService.ShowUiControl(true);
        _newBuild.Show(true);
        base.OnEnd();
    }
}
