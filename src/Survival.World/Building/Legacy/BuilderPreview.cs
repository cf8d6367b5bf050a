/*
 * Shows a ghost of a construction at a given place in one of two materials, and reports whether it
 * touches a built part. PreviewFactory makes each ghost once and gives it a
 * BuilderPreviewCollider; BuilderPreview hangs it under itself, and reads that collider in
 * IsEmpty. HorizontalPlane supplies the aimed point and is independent of the other classes. A
 * caller casts first, then asks IsEmpty, then calls Right, Wrong or Hide, so the answer concerns
 * the place shown before.
 */
using Survival.Core;
using Survival.Player;

namespace Survival.Building;

/// <summary>The preview of the older free builder.</summary>
public sealed class BuilderPreview(Material right, Material wrong, PreviewFactory factory) : Component
{
    private SceneObject? _mesh;
    private BuilderPreviewCollider? _builderPreviewCollider;
    /// <summary>
    /// Mirrors the object's active state, so that repeated calls to Show or Hide do not switch it
    /// again.
    /// </summary>
    private bool _isActive = true;

    /// <summary>The game time of the last show.</summary>
    public float LastShown { get; private set; }

    public void Right(Construction construction, Vector3 position, Quaternion rotation) =>
        Show(right, factory.Get(construction), position, rotation);

    public void Wrong(Construction construction, Vector3 position, Quaternion rotation) =>
        Show(wrong, factory.Get(construction), position, rotation);

    public void Hide()
    {
        if (!_isActive)
            return;
        SceneObject.SetActive(false);
        _isActive = false;
    }

    /// <summary>
    /// False also while no ghost has been shown or its prefab is missing, so a caller starts with
    /// the wrong look until a ghost is up.
    /// </summary>
    public bool IsEmpty() => _builderPreviewCollider is { IsCollide: false };

    private void Show(Material material, SceneObject? copy, Vector3 position, Quaternion rotation)
    {
        if (!_isActive)
        {
            SceneObject.SetActive(true);
            _isActive = true;
        }
        LastShown = Time.Now;
        // Reparenting and the collider lookup happen only when the construction changes. The old
        // ghost is switched off, not destroyed, because the factory keeps it for later.
        if (copy != _mesh)
        {
            _mesh?.SetActive(false);
            _mesh = copy;
            if (copy is not null)
            {
                copy.SetActive(true);
                copy.Transform.SetParent(Transform, false);
                // Square to the world when it is hung on the preview; the preview's own turn then turns it.
                (copy.Transform.LocalPosition, copy.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
            }
            _builderPreviewCollider = copy?.Get<BuilderPreviewCollider>();
        }
        // Repeated on each show, since the same ghost may change between right and wrong.
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>())
            renderer.Material = material;
        (Transform.Position, Transform.Rotation) = (position, rotation);
    }
}

/// <summary>Says whether a free-builder copy touches a built part.</summary>
public sealed class BuilderPreviewCollider : Component, ITriggerListener
{
    public bool IsCollide { get; private set; }

    /// <summary>
    /// Only ever raises the flag, so a collider with another tag cannot hide a touch already seen.
    /// </summary>
    public void OnTriggerStay(Collider other) => IsCollide |= other.SceneObject.Tag == "Build";

    /// <summary>
    /// Leaving one built part lowers the flag; another part still touched raises it again at its
    /// next stay call.
    /// </summary>
    public void OnTriggerExit(Collider other) => IsCollide &= other.SceneObject.Tag != "Build";
}

/// <summary>Makes and keeps one free-builder copy of each construction.</summary>
public sealed class PreviewFactory
{
    private readonly Dictionary<string, SceneObject> _copies = [];

    public SceneObject? Get(Construction construction)
    {
        // Returns early with a kept copy or with null. A missing prefab is not remembered, so it
        // is looked up again on the next call.
        if (
            _copies.TryGetValue(construction.Uid, out var copy)
            || (
                copy = ResourceManager
                    .GetPrefab(ResourceFolders.ConstructionVarkon, string.Format("{0}.{1}", construction.Uid, 0))
                    ?.Build()
            )
                is null
        )
            return copy;
        copy.Add(new BuilderPreviewCollider());
        // The ghost must not block anything; its trigger boxes stay on to report touches.
        foreach (var box in copy.GetAllInChildren<BoxCollider>(includeInactive: true))
            if (!box.IsTrigger)
                box.Enabled = false;
        if (copy.Get<RigidBody>() is null)
            copy.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Get<LadderController>()?.Disable();
        (copy.Tag, copy.Layer) = ("BuildPreview", Layers.Default);
        return _copies[construction.Uid] = copy;
    }
}

/// <summary>Finds the aimed point on a level of the older grid.</summary>
public sealed class HorizontalPlane(Coordinates coordinates)
{
    private readonly Camera? _camera = Camera.Main;

    public bool Cast(Vector3 position, float alt, out Vector3 hit)
    {
        hit = default;
        if (_camera is null)
            return false;
        // The ray through the middle of the screen.
        var ray = new Ray(_camera.Transform.Position, _camera.Transform.Forward);
        if (Maths.Approximately(ray.Direction.Y, 0))
            return false;
        // Solves the ray for the height of the level: from height 2 with a direction Y of -0.5,
        // level 0 lies at distance 4. Direction Y near zero was turned away above, as it would
        // divide by nearly nothing.
        var distance =
            ((alt > 0 ? coordinates.Floor(position) : coordinates.Ceil(position)).Y - ray.Origin.Y) / ray.Direction.Y;
        hit = ray.Origin + ray.Direction * distance;
        // A negative distance means the level is behind the camera; hit is then filled in but must
        // not be used.
        return distance > 0;
    }
}
