using Survival.Core;
using Survival.Locations;
using Survival.Services;

namespace Survival.GunFight;

public sealed class GunFightLevelLoad : Signal<string>;

public sealed class GunFightLevelDestroy : Signal;

/// <summary>Replaces the current scene with a stage, and knows which stage is being played.</summary>
public sealed class GunFightLoadManager : IDisposable
{
    private static readonly RunLocal<(string Name, SceneObject? Root)> Location = new(() => ("", null));

    private readonly MapLocationCreator _mapLocationCreator;
    private readonly GunFightLevelLoad _gunFightLevelLoad;
    private readonly GunFightLevelDestroy _gunFightLevelDestroy;
    private readonly VavizavidIvur _vavizavidIvur;
    private readonly R3.CompositeDisposable _subscriptions;
    private string? _lastLoadedLevel;

    public GunFightLoadManager(
        MapLocationCreator mapLocationCreator,
        GunFightLevelDestroy destroy,
        GunFightLevelLoad load,
        VavizavidIvur analytics
    )
    {
        (_mapLocationCreator, _gunFightLevelLoad, _gunFightLevelDestroy, _vavizavidIvur) = (
            mapLocationCreator,
            load,
            destroy,
            analytics
        );
        _subscriptions = [_gunFightLevelLoad.Subscribe(LoadLevel), _gunFightLevelDestroy.Subscribe(OnDestroy)];
    }

    // The process-wide values are kept per run of the game, as every static of the game is, so that runs side by side
    // in one process see their own. The flag itself is the base layer's: the shared pause window, which stands below the
    // gun fight and cannot see this class, reads it there.
    public static bool IsGunFight => FightProgress.IsGunFight;
    public static string CurrentLocation => Location.Value.Name;

    /// <summary>None until a level has been loaded.</summary>
    public static SceneObject? CurrentLocationGameObject => Location.Value.Root;

    public void LoadLevel(string uid) => _mapLocationCreator.Create(uid, OnLoad, LoadMode.Single);

    public void SendAnalytics(string uid) => _vavizavidIvur.StartGunFightLevel(uid);

    public void OnDestroy()
    {
        if (string.IsNullOrEmpty(_lastLoadedLevel))
            return;
        _mapLocationCreator.Destroy(_lastLoadedLevel, () => { });
        (_lastLoadedLevel, FightProgress.IsGunFight) = (null, false);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        FightProgress.IsGunFight = false;
    }

    public void OnLoad(string uid, SceneObject root)
    {
        (_lastLoadedLevel, Location.Value, FightProgress.IsGunFight) = (uid, (uid, root), true);
        SendAnalytics(uid);
    }
}

/// <summary>Runs a stage's routines and delays, which therefore end with the stage.</summary>
public sealed class GunFightLevelHost : Component;
