using Survival.Player;
using Survival.Route;

namespace Survival.Building;

/// <summary>Owns the preview's copy of a part.</summary>
public sealed class NewBuildPreviewView : Component
{
    private const float Swell = 1.02f,
        TriggerShare = 0.8f,
        TriggerLift = 0.15f,
        CornerShare = 0.75f,
        SightLift = 0.05f,
        NearGhost = 0.3f;

    private static readonly LayerMask Sight =
        LayerMask.Raycastable & PlayerTemplates.WorldLayers & ~LayerMask.Of("Player");

    private NewBuildSettings? _settings;
    private SceneObject? _obj;
    private List<MeshRenderer> _meshRenderers = [];

    // None for a copy not yet placed: a new copy stands at the view's origin, and skipping the first small move
    // would leave it there, and the part would be built there, when the aim has not moved since the last copy.
    private Vector3? _lastPosition;
    private bool _isHidden;

    // The ghost's faint twin, which shows through what stands in front of it, so that a part aimed into the engine
    // or a crate still shows where it would go.
    private Material? _rightBehind,
        _wrongBehind;

    /// <summary>The copy is hidden until it is first placed, and nothing of it collides.</summary>
    public void Create(Template template)
    {
        _obj?.SetActive(false);
        _obj?.Destroy();
        _obj = template.Build();
        _obj.SetActive(false);
        _obj.Transform.SetParent(Transform, false);
        (_obj.Layer, _obj.Transform.LocalScale) = (Layers.Default, new Vector3(Swell));
        _meshRenderers = [.. _obj.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        foreach (var collider in _obj.GetAllInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        // Our parts' components act as soon as they are made (a station registers itself, a lever offers itself, a
        // door listens), so the copy keeps only its looks, its colliders, switched off, and the components that know
        // how to stand still in a preview.
        foreach (var component in _obj.GetAllInChildren<Component>(includeInactive: true).ToList())
            if (
                component is not (MeshRenderer or ISkinComponent or Collider)
                && !(component is IDisabledComponentInBuildPreview && component.SceneObject == _obj)
            )
                component.Destroy();
        // The ghost casts no shadow: a shadow would show a part that is not there yet.
        _meshRenderers.ForEach(renderer => renderer.CastsShadows = false);
        (_lastPosition, _isHidden) = (null, false);
    }

    /// <summary>Tells the copy's own components that they stand in a preview.</summary>
    public void DisableBadComponentsForPreview()
    {
        foreach (var component in _obj?.Components.ToList() ?? [])
            (component as IDisabledComponentInBuildPreview)?.Disable();
    }

    /// <summary>
    /// The box lies on an object of its own that rays pass through: on the copy's layer the crosshair's casts, which
    /// count triggers, would meet it. Our triggers report their overlaps without a body of their own.
    /// </summary>
    public PreviewTrigger CreateTrigger(Vector3 size, bool above, bool forFloor)
    {
        var trigger = new PreviewTrigger();
        var lift = forFloor ? 0 : (size.Y / 2 + TriggerLift) * (above ? 1 : -1);
        var box = new BoxCollider
        {
            IsTrigger = true,
            Enabled = true,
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

    /// <summary>A material already in place is not set again.</summary>
    public void SetMaterial(bool isRight)
    {
        _settings ??= Resolve<NewBuildSettings>();
        var material = isRight ? _settings.RightMaterial : _settings.WrongMaterial;
        foreach (var renderer in _meshRenderers)
            if (renderer.Material != material)
                (renderer.Material, renderer.Overlay) = (material, _isHidden ? BehindOf(material) : null);
        if (_obj is { ActiveSelf: false })
            _obj.SetActive(true);
    }

    /// <summary>
    /// The faint twin that shows through what stands in front of the ghost is drawn only while most of the ghost is
    /// out of sight, as for a part aimed into the engine or a crate. Drawn always, it laid a green film over a chest
    /// in front of a floor whose ghost was plainly in view beyond it, and the floor seemed to lie on the chest.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_obj is not { ActiveSelf: true } || _settings is null || Camera.Main is not { IsDestroyed: false } eye)
            return;
        var hidden = MostlyHidden(eye.Transform.Position);
        if (hidden == _isHidden)
            return;
        _isHidden = hidden;
        foreach (var renderer in _meshRenderers)
            renderer.Overlay = hidden ? BehindOf(renderer.Material) : null;
    }

    private Material BehindOf(Material ghost) =>
        ghost == _settings!.WrongMaterial
            ? _wrongBehind ??= SeenThrough(_settings.WrongMaterial)
            : _rightBehind ??= SeenThrough(_settings.RightMaterial);

    private static Material SeenThrough(Material ghost)
    {
        var twin = Material.Ghost(ghost.Color with { A = 0.22f });
        twin.SeeThrough = true;
        return twin;
    }

    /// <summary>
    /// Whether something solid stands between the eye and all but one of the ghost's middle and upper corners. With
    /// most of them hidden, a floor beyond the analyzer with nearly half of it in plain view had the film laid over
    /// the analyzer's box and dish, and seemed to pass through them.
    /// </summary>
    private bool MostlyHidden(Vector3 eye)
    {
        if (_meshRenderers is not [var first, ..])
            return false;
        var (min, max) = (first.Bounds.Min, first.Bounds.Max);
        foreach (var renderer in _meshRenderers)
            (min, max) = (Vector3.Min(min, renderer.Bounds.Min), Vector3.Max(max, renderer.Bounds.Max));
        var (middle, half) = ((min + max) / 2, (max - min) / 2 * CornerShare);
        var top = middle.Y + half.Y + SightLift;
        Vector3[] points =
        [
            middle,
            new(middle.X - half.X, top, middle.Z - half.Z),
            new(middle.X + half.X, top, middle.Z - half.Z),
            new(middle.X - half.X, top, middle.Z + half.Z),
            new(middle.X + half.X, top, middle.Z + half.Z),
        ];
        var blocked = points.Count(point =>
            Collisions.Linecast(eye, point, out var hit, Sight, false) && Vector3.Distance(hit.Point, point) > NearGhost
        );
        return blocked >= points.Length - 1;
    }
}
