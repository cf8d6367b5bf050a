using Survival.Core;
using Survival.Locations;

namespace Survival.Player;

/// <summary>Puts its marks on the exact surface of its object's mesh, through a collider that stays switched off.</summary>
public sealed class MeshColliderDecals(DecalType prefabName) : StandardDecals(prefabName)
{
    private const float Reach = 3;

    private MeshCollider? _meshCollider;
    private List<Collider>? _otherColliders;
    private Movement? _movement;

    protected override void OnCreated() => _movement = TryResolve<Movement>();

    /// <summary>The zero vector on a miss.</summary>
    public Vector3 GetRayCastPoint()
    {
        // Our models carry no collider of their own: the exact shape is made from the look, and since few resources
        // are ever struck, it waits for the first blow.
        if (SceneObject.Get<MeshCollider>() is null && SceneObject.Get<MeshRenderer>()?.Mesh is { } look)
            SceneObject.Add(new MeshCollider(new(look.Positions(), look.Indices.ToArray())) { Enabled = false });
        if (_otherColliders is null)
        {
            var colliders = SceneObject.GetAll<Collider>().ToList();
            _meshCollider = colliders.OfType<MeshCollider>().LastOrDefault();
            _otherColliders = colliders.Where(collider => collider != _meshCollider).ToList();
        }
        if (_meshCollider is not { } mesh)
            return Vector3.Zero;
        Switch(mesh: true, others: false);
        // The resource's walk-into shape lies on its parent, around the look, and is not ours to switch off: a cast on
        // the resource layer would meet it first and leave the mark in the air, so the ray is put to the mesh alone.
        var point = Crosshair.Ray is { } aim && mesh.Raycast(aim, out var hit, Reach) ? hit.Point : Vector3.Zero;
        if (SceneObject.GetInParents<IResDestroyer>() is { IsDestroy: true })
        {
            Switch(mesh: false, others: false);
            (_meshCollider, _otherColliders) = (null, null);
        }
        else
            Switch(mesh: false, others: true);
        return point;
    }

    private void Switch(bool mesh, bool others)
    {
        _meshCollider?.Enabled = mesh;
        _otherColliders?.ForEach(collider => collider.Enabled = others);
    }
}
