/*
 * Turns game events into requests to MusicPlayer, which does the timing and the fading. Initialize
 * hooks up the flight, monster, raft and signal events, and Dispose lets go of them. Two flags,
 * for the monster's presence and for being off the raft, pick the track on the ground. A third
 * holds back new tracks unless the caller overrides it.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Chooses the music by what the player is doing: flying, walking a location or running from the monster.</summary>
public sealed class MusicManager(
    MusicPlayer player,
    FlyManager fly,
    MonsterManager monster,
    PlayerOutRaft playerOutRaft,
    PlayMusicSignal play,
    StopMusicSignal stop,
    MusicPreventionSignal prevention
) : IInitializable, IDisposable
{
    private IDisposable? _flight;
    private IDisposable[] _subscriptions = [];
    private bool _preventPlaying;
    private bool _monsterIsHere;
    private bool _isPlayerOutRaft;

    public void Initialize()
    {
        _flight = fly.Listen(() => PlayMusic(MusicType.Fly), OnLanding);
        monster.Listen(OnMonsterCame, OnMonsterGone, OnMonsterGone);
        _subscriptions =
        [
            playerOutRaft.Subscribe(OnPlayerOutRaft),
            play.Subscribe(PlayMusic),
            stop.Subscribe(StopMusic),
            prevention.Subscribe(SetPreventPlaying),
        ];
    }

    public void Dispose()
    {
        _flight?.Dispose();
        monster.Unlisten();
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
    }

    public void PlayMusic(MusicType type, bool overridePrevention = false, bool checkAssetBundles = true)
    {
        // Prevention is checked when a track is asked for, so it neither stops what is playing nor
        // holds back a track already pending in the player.
        if (!_preventPlaying || overridePrevention)
            player.PlayMusic(type, checkAssetBundles);
    }

    /// <summary>The pending track is dropped whatever is asked.</summary>
    public void StopMusic(bool stopNext, bool withFading = true) => player.StopMusic(true, withFading);

    public void SetPreventPlaying(bool preventPlaying) => _preventPlaying = preventPlaying;

    private void OnLanding()
    {
        if (player.CurrentMusicValue?.MusicType == MusicType.Fly)
            StopMusic(true);
    }

    private void OnMonsterCame()
    {
        _monsterIsHere = true;
        PlayForTheGround();
    }

    private void OnMonsterGone()
    {
        // This handler serves two of the monster's events. The flag lets the first through and
        // makes a second do nothing, so the location track is not stopped and started again.
        if (!_monsterIsHere)
            return;
        StopMusic(true);
        _monsterIsHere = false;
        PlayForTheGround();
    }

    private void OnPlayerOutRaft(bool isOut)
    {
        _isPlayerOutRaft = isOut;
        PlayForTheGround();
        // On the raft PlayForTheGround does nothing, so the land music is ended here. A current
        // track marked OnRaft plays on, unless another is pending.
        if (!isOut && (player.CurrentMusicValue is { OnRaft: false } || player.NextMusicValue is not null))
            StopMusic(true);
    }

    private void PlayForTheGround()
    {
        if (_isPlayerOutRaft)
            PlayMusic(_monsterIsHere ? MusicType.Monster : MusicType.Location);
    }
}

public sealed class MusicManagerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<MusicManager>();
        Container.DeclareSignal<PlayMusicSignal>();
        Container.DeclareSignal<StopMusicSignal>();
        Container.DeclareSignal<MusicPreventionSignal>();
    }
}
