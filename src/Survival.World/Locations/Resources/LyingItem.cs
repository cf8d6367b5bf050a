using Survival.Player;

namespace Survival.Locations;

/// <summary>Keeps a loose item that was picked up out of its location until that respawns.</summary>
public sealed class LyingItem(string location) : Component
{
    private IDisposable? _taken;

    protected override void OnStart()
    {
        var saver = Resolve<MapLocationResourcesSaver>();
        if (saver.IsTaken(location, SceneObject))
        {
            SceneObject.SetActive(false);
            return;
        }
        _taken = Resolve<GetPickable>()
            .Subscribe(id =>
            {
                if (id == SceneObject.Id)
                    saver.SaveTaken(location, SceneObject);
            });
    }

    protected override void OnDestroyed() => _taken?.Dispose();
}
