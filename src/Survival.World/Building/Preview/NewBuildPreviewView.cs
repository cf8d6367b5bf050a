using Survival.Route;

namespace Survival.Building;

/// <summary>Owns the preview's copy of a part.</summary>
public sealed class NewBuildPreviewView : Component
{
    private const float Swell = 1.02f,
        TriggerShare = 0.8f,
        TriggerLift = 0.15f;

    private SceneObject? _obj;
    private List<MeshRenderer> _meshRenderers = [];

    // None for a copy not yet placed: a new copy stands at the view's origin, and skipping the first small move
    // would leave it there, and the part would be built there, when the aim has not moved since the last copy.
    private Vector3? _lastPosition;

    /// <summary>The copy keeps only its looks, and stays hidden until it is first placed.</summary>
    public void Create(Template template)
    {
        _obj?.SetActive(false);
        _obj?.Destroy();
        _obj = template.Build();
        _obj.SetActive(false);
        (_obj.Layer, _obj.Transform.LocalScale) = (Layers.Default, new Vector3(Swell));
        foreach (var component in _obj.GetAllInChildren<Component>(includeInactive: true).ToList())
        {
            (component as IDisabledComponentInBuildPreview)?.Disable();
            if (component is not (MeshRenderer or ISkinComponent))
                component.Destroy();
        }
        _meshRenderers = [.. _obj.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        _lastPosition = null;
        _meshRenderers.ForEach(renderer => renderer.CastsShadows = false);
        _obj.Transform.SetParent(Transform, false);
    }

    public PreviewTrigger CreateTrigger(Vector3 size, bool above, bool forFloor)
    {
        var trigger = new PreviewTrigger();
        var lift = forFloor ? 0 : (size.Y / 2 + TriggerLift) * (above ? 1 : -1);
        var box = new BoxCollider
        {
            IsTrigger = true,
            Center = new(0, lift, 0),
            Size = size * TriggerShare,
        };
        var probe = new SceneObject("Trigger") { box, trigger };
        probe.Layer = Layers.IgnoreRaycast;
        probe.Transform.SetParent(_obj?.Transform, false);
        return trigger;
    }

    public void SetSkin(string skinId) => _obj?.Get<ISkinComponent>()?.Set(skinId, true);

    public Vector3 GetPosition() => _obj?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>A move of less than a hundredth is not worth making.</summary>
    public void SetPosition(Vector3 position)
    {
        if (_obj is null || _lastPosition is { } last && Vector3.Distance(position, last) < 0.01f)
            return;
        (_obj.Transform.LocalPosition, _lastPosition) = (position, position);
    }

    /// <summary>The angle is in the world's frame.</summary>
    public void SetRotation(float angle) => _obj?.Transform.EulerAngles = _obj.Transform.EulerAngles with { Y = angle };

    public void SetMaterial(Material material, Material? behind = null)
    {
        _meshRenderers.ForEach(renderer => (renderer.Material, renderer.Overlay) = (material, behind));
        _obj?.SetActive(true);
    }
}
