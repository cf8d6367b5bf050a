using Survival.Building;
using Survival.Core;
using Survival.Player;

namespace Survival.Quests;

/// <summary>The storm and the crash that open the game, out of a black screen.</summary>
public sealed class CrashRaftTimelineDirector(CutSceneStage stage) : ATimelineDirector("CrashRaft", stage)
{
    public override void Play()
    {
        StopMusic(withFading: false);
        Freeze(true);
        Stage.Shading.BlackScreen();
        ShowCameras(false);
        ShowHud(false);
        base.Play();
    }

    protected override void OnEnd()
    {
        ShowCameras(true);
        ShowHud(true);
        Freeze(false);
        base.OnEnd();
    }
}

/// <summary>The monster falling on the bandits.</summary>
public sealed class FightWithMonstersTimelineDirector(CutSceneStage stage)
    : ATimelineDirector("FightWithMonsters", stage)
{
    public override void Play()
    {
        StopMusic(withFading: false);
        Stage.Shading.ShowFromLight(
            () =>
            {
                Freeze(true);
                ShowCameras(false);
                ShowHud(false);
                base.Play();
            },
            FadeSeconds
        );
    }

    protected override void OnEnd()
    {
        Freeze(false);
        ShowCameras(true);
        ShowHud(true);
        base.OnEnd();
    }
}

/// <summary>The narrow escape from the crash site.</summary>
public sealed class MonstersAppearTimelineDirector(CutSceneStage stage, PlayerLookAt lookAt, Movement player)
    : ATimelineDirector("MonstersAppear", stage)
{
    public override void Play()
    {
        // The view turns to where the scene is staged at the height of the eyes: the place lies on the sand under the
        // lever, and turned to it from the deck the view came back from the cut-scene looking down at the boards.
        if (PlayableDirector is { } scene)
        {
            var eye = player.CameraPosition;
            var way = (scene.Transform.Position - eye) with { Y = 0 };
            lookAt.Fire(eye + (way.LengthSquared() > 0.01f ? way : player.CameraForward with { Y = 0 }), FadeSeconds);
        }
        Stage.Shading.ShowFromLight(
            () =>
            {
                ShowCameras(false);
                ShowHud(false);
                Freeze(true);
                base.Play();
            },
            FadeSeconds
        );
    }

    protected override void OnEnd()
    {
        Stage.MusicPrevention.Fire(false);
        Freeze(false);
        ShowCameras(true);
        ShowHud(true);
        base.OnEnd();
    }
}

/// <summary>The first landing at the base, in which a stand-in plays the raft.</summary>
public sealed class LandingOnBaseTimelineDirector(CutSceneStage stage, INewBuild raft)
    : ATimelineDirector("LandingOnBase", stage)
{
    public override void Play()
    {
        ShowCameras(false);
        ShowHud(false);
        // The deck is among the parts switched off, so the player is held where they stand until it is back.
        Freeze(true);
        raft.Show(false);
        base.Play();
    }

    protected override void OnEnd()
    {
        ShowCameras(true);
        ShowHud(true);
        raft.Show(true);
        Freeze(false);
        base.OnEnd();
    }
}
