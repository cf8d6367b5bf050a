using Survival.Interaction;
using Survival.Locations;
using Survival.Player;

namespace Survival.Quests;

/// <summary>Shows the round pointer while the newest marked interaction object is off the screen.</summary>
public sealed class InteractionObjectsExtend(QuestGuide guide, Movement player) : Subscriber, ITickable
{
    /// <summary>How near the player comes to the object for the round pointer to put itself away.</summary>
    private const float Arrived = 2;

    private InteractionObjectComponent? _followed;
    private Camera? _flyCamera;
    private bool _isShown;

    public void Tick()
    {
        // The pointer stays as it is; whoever points it next moves it.
        if (_followed is { IsActiveAndEnabled: false })
            _followed = null;
        if (_followed is null || (Camera.Main ?? FlyCamera()) is not { } camera)
            return;

        // Within reach the pointer puts itself away. A player who walks on without using the object, past it with it
        // under the view, is pointed back to it once out of reach again.
        if (Vector3.Distance(player.Position, _followed.Transform.Position) <= Arrived)
        {
            _isShown = false;
            return;
        }
        bool offScreen =
            camera.WorldToViewportPoint(_followed.Transform.Position)
            is not { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 };
        if (offScreen != _isShown)
            guide.PointAt(offScreen ? _followed.SceneObject : null);
        _isShown = offScreen;
    }

    [Inject]
    private void Listen(InteractionSignal signal) => Keep(signal.Subscribe(OnInteraction));

    private Camera? FlyCamera() => _flyCamera ??= SceneObject.FindWithTag("FlyCamera")?.Get<Camera>();

    private void OnInteraction(InteractionObjectComponent component, InteractionAction action)
    {
        if (action == InteractionAction.IWasBorn && component is { MarkerPosition: not null, IsPointedAt: true })
            Follow(component);
        else if (action == InteractionAction.IDestroyed && _followed?.Uid == component.Uid)
            _followed = null;
    }

    // A newer object takes the pointer over; it shows again as soon as the newer one is out of sight.
    private void Follow(InteractionObjectComponent? component)
    {
        if (_isShown)
            guide.HidePointer();
        (_followed, _isShown) = (component, false);
    }
}
