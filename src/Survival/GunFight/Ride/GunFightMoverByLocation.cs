namespace Survival.GunFight;

/// <summary>Puts the rider at the level's entry and sets him off; from then on he heeds pauses.</summary>
public sealed class GunFightMoverByLocation(GunFightMovement movement, Pause pause) : IInitializable, IDisposable
{
    private IDisposable? _pauses;

    public void Initialize()
    {
        if (GunFightLoadManager.CurrentLocationGameObject.GetInChildren<LocationEnterPlace>() is not { } place)
        {
            Log.Error("you need to define location enter place");
            return;
        }
        movement.Transform.Position = place.Transform.Position;
        if (place.WatchPoint is { } watch)
            movement.Transform.LookAt(watch.Position);
        movement.StartMove(true);
        _pauses = pause.Subscribe(movement.Pause);
    }

    public void Dispose() => _pauses?.Dispose();
}
