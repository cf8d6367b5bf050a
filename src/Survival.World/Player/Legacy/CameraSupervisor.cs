/*
 * Projects world points given by ISeaMapPoints onto the screen at every update and moves the
 * matching child widgets there. The children are gathered once in OnStart and told apart by
 * ComponentUid; others are left where they are.
 */
using Survival.Interaction;

namespace Survival.Player;

/// <summary>Keeps the sea map's two tutorial markers over the points they stand for.</summary>
public sealed class CameraSupervisor(ISeaMapPoints map) : Component
{
    /// <summary>
    /// Parks the "Enter" marker far outside the screen while there is no enter button, so it needs
    /// no hiding or showing.
    /// </summary>
    private static readonly Vector2 OffScreen = new(-30000);

    private readonly ISeaMapPoints _mapIslandGenerator = map;
    private Camera? _camera;
    private List<InteractableComponent> _components = [];

    protected override void OnStart() => _components = SceneObject.GetAllInChildren<InteractableComponent>();

    protected override void OnUpdate()
    {
        // Asks again at each update until the map has a camera, then keeps that one.
        if ((_camera ??= _mapIslandGenerator.GetCamera()) is not { } camera)
            return;
        foreach (var marker in _components)
            if (marker.ComponentUid == "TutorialIsland")
                marker.Widget.ScreenPosition = camera
                    .WorldToScreenPoint(_mapIslandGenerator.GetIslandPos())
                    .AsVector2();
            else if (marker.ComponentUid == "Enter")
                marker.Widget.ScreenPosition = _mapIslandGenerator.IsEnterButton()
                    ? camera.WorldToScreenPoint(_mapIslandGenerator.GetEnterPos()).AsVector2()
                    : OffScreen;
    }
}
