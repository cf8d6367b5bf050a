using Survival.Core;
using Survival.Locations;

namespace Survival.GunFight;

/// <summary>Puts the rider at the level's entry and sets him off; from then on he heeds pauses.</summary>
public sealed class GunFightMoverByLocation(GunFightMovement movement, Pause pause) : IInitializable, IDisposable
{
    private IDisposable? _pauses;

    public void Initialize() =>
        OnLevelCreated(GunFightLoadManager.CurrentLocation, GunFightLoadManager.CurrentLocationGameObject);

    /// <summary>Places the rider at the entry of the given level's root and sets him off.</summary>
    public void OnLevelCreated(string uid, SceneObject root)
    {
        if (root.GetInChildren<LocationEnterPlace>() is not { } place)
        {
            Log.Error("you need to define location enter place");
            return;
        }
        movement.Transform.Position = place.Transform.Position;
        if (place.WatchPoint is { } watch)
            movement.Transform.LookAt(watch.Position);
        movement.StartMove(true);
        _pauses ??= pause.Subscribe(OnPause);
    }

    public void OnPause(bool isPause) => movement.Pause(isPause);

    public void Dispose() => _pauses?.Dispose();
}
