using Survival.Core;
using Survival.Locations;

namespace Survival.GunFight;

/// <summary>Puts the rider at the level's entry and sets him off; from then on he heeds pauses.</summary>
public sealed class GunFightMoverByLocation : IInitializable, IDisposable
{
    private readonly GunFightMovement _movement;
    private readonly Pause _pause;
    private bool _isInit;

    public GunFightMoverByLocation(GunFightMovement movement, Pause pause)
    {
        _movement = movement;
        _pause = pause;
        _pause.Listen(OnPause);
    }

    public void Initialize() =>
        OnLevelCreated(GunFightLoadManager.CurrentLocation, GunFightLoadManager.CurrentLocationGameObject!);

    /// <summary>Places the rider at the entry of the given level's root and sets him off.</summary>
    public void OnLevelCreated(string uid, SceneObject root)
    {
        if (root.GetInChildren<LocationEnterPlace>() is not { } place)
        {
            Log.Error("you need to define location enter place");
            return;
        }
        _movement.Transform.Position = place.Transform.Position;
        if (place.WatchPoint is { } watch)
            _movement.Transform.LookAt(watch.Position);
        _movement.StartMove(true);
        _isInit = true;
    }

    public void OnPause(bool isPause)
    {
        if (_isInit)
            _movement.Pause(isPause);
    }

    public void Dispose()
    {
        if (_pause.Contains(OnPause))
            _pause.Unlisten(OnPause);
    }
}
