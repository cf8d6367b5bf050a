using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Shows the round pointer while the newest marked interaction object is out of sight.</summary>
public sealed class InteractionObjectsExtend(QuestGuide guide, Movement player, SceneMarkerSystem markers)
    : IDisposable,
        ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>How near the player comes to the object for the round pointer to put itself away.</summary>
    private const float Arrived = 2;

    /// <summary>How far in from the screen's edge, in units of a 1280x720 screen, the object's marker must stand.</summary>
    private const float EdgeBand = Sizes.Icon;

    private InteractionObjectComponent? _followed;
    private Camera? _flyCamera;
    private bool _isShown;

    /// <summary>Filled again at each step, so that looking takes nothing from the heap.</summary>
    private readonly List<Rect> _panels = [];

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
        bool offScreen = !IsSeen(camera, _followed);
        if (offScreen != _isShown)
            guide.PointAt(offScreen ? _followed.SceneObject : null);
        _isShown = offScreen;
    }

    /// <summary>
    /// The object is in sight only while its marker is drawn where the player can see it. On the screen alone was not
    /// enough: a skull's smoke 130 m off stood in view beyond the 71 m its dot is drawn from, or at the screen's very
    /// edge, and the pointer, put away for a dot that was not there, left the player with nothing to follow.
    /// </summary>
    private bool IsSeen(Camera camera, InteractionObjectComponent followed)
    {
        var size = camera.PixelSize;
        var seen = camera.WorldToViewportPoint(followed.Transform.Position) * new Vector3(size, 1);
        var band = EdgeBand * MathF.Min(size.X / 1280, size.Y / 720);
        if (
            seen is not { Z: >= 0 }
            || seen.X < band
            || seen.Y < band
            || seen.X > size.X - band
            || seen.Y > size.Y - band
        )
            return false;
        if (
            markers.Get((followed.MarkerPosition ?? followed.Transform).SceneObject) is not { } marker
            || !IsDrawn(marker)
        )
            return false;
        _panels.Clear();
        HudDock.AddPlaced(_panels);
        foreach (var panel in _panels)
            if (panel.Contains(new Vector2(seen.X, seen.Y)))
                return false;
        return !IsHidden(camera, followed);
    }

    /// <summary>
    /// Something solid stands between the eye and the object's marker: at the helm, with the camera behind the raft,
    /// the camp under the smoke passed under the deck for the last 60 m, its dot drawn but hidden there, and the pointer,
    /// put away for it, left the player with nothing to steer by.
    /// </summary>
    private static bool IsHidden(Camera camera, InteractionObjectComponent followed)
    {
        var mark = (followed.MarkerPosition ?? followed.Transform).Position;
        return Collisions.Linecast(
                camera.Transform.Position,
                mark,
                out var block,
                LayerMask.Raycastable & PlayerTemplates.WorldLayers & ~LayerMask.Of("Player"),
                false
            )
            && !block.Transform.IsChildOf(followed.Transform)
            && Vector3.Distance(block.Point, mark) > 0.5f;
    }

    private static bool IsDrawn(MarkData marker) =>
        marker.IsOn
        && (
            marker.Icon is { IsShown: true } || marker.Dot is { IsShown: true } || marker.DotListen is { IsShown: true }
        );

    [Inject]
    private void Listen(InteractionSignal signal) => _subscriptions.AddRange([signal.Subscribe(OnInteraction)]);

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

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
