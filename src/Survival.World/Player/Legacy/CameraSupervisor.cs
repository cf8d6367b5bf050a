using Survival.Interaction;

namespace Survival.Player;

/// <summary>Keeps the sea map's two tutorial markers over the points they stand for.</summary>
public sealed class CameraSupervisor(ISeaMapPoints map) : Component
{
    private static readonly Vector2 OffScreen = new(-30000);

    private List<InteractableComponent> _components = [];

    protected override void OnStart() => _components = SceneObject.GetAllInChildren<InteractableComponent>();

    protected override void OnUpdate()
    {
        if (map.GetCamera() is not { } camera)
            return;
        foreach (var marker in _components)
            if (marker.ComponentUid == "TutorialIsland")
                marker.Widget.ScreenPosition = camera.WorldToScreenPoint(map.GetIslandPos()).AsVector2();
            else if (marker.ComponentUid == "Enter")
                marker.Widget.ScreenPosition = map.IsEnterButton()
                    ? camera.WorldToScreenPoint(map.GetEnterPos()).AsVector2()
                    : OffScreen;
    }
}
