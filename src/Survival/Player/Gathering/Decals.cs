using Survival.Core;
using Survival.GlobalMap;

namespace Survival.Player;

/// <summary>Marks where a tool has struck a resource.</summary>
public interface IDecals
{
    void Show(Vector3 point);
}

public enum DecalType
{
    DPWoodCut,
    DPRockHit,
    DPCactusCut,
}

public class StandardDecals(DecalType type) : Component, IDecals
{
    /// <summary>The wood cut's template has always been spelt with a Cyrillic Es.</summary>
    public static string TemplateName(DecalType type) =>
        type == DecalType.DPWoodCut ? "DPWood\u0421ut" : type.ToString();

    public void Show(Vector3 point)
    {
        if (SceneObject.GetInParents<IResDestroyer>() is { IsDestroy: true })
            return;
        if (
            ResourceManager.GetPrefab(ResourceFolders.Environment, TemplateName(type))?.Instantiate(Transform)
            is not { } mark
        )
            return;
        mark.Transform.Position = point;
        if (Crosshair.Ray is { } aim)
            mark.Transform.Rotation = Quaternion.LookRotation(-aim.Direction);
    }
}

/// <summary>Puts its marks on the exact surface of its object's mesh, through a collider that stays switched off.</summary>
public sealed class MeshColliderDecals(DecalType type) : StandardDecals(type)
{
    /// <summary>The zero vector on a miss.</summary>
    public Vector3 GetRayCastPoint()
    {
        // Few resources are ever struck, so the exact shape waits for the first blow.
        if (SceneObject.Get<MeshCollider>() is null && SceneObject.Get<MeshRenderer>()?.Mesh is { } look)
            SceneObject.Add(new MeshCollider(new(look.Positions(), look.Indices.ToArray())) { Enabled = false });
        var colliders = SceneObject.GetAll<Collider>().ToList();
        if (colliders.OfType<MeshCollider>().LastOrDefault() is not { } mesh || Crosshair.Ray is not { } aim)
            return Vector3.Zero;
        var isSpent = SceneObject.GetInParents<IResDestroyer>() is { IsDestroy: true };
        foreach (var collider in colliders)
            collider.Enabled = !isSpent && collider != mesh;
        return mesh.Raycast(aim, out var hit, 2 * HelperRaycastForPickRes.Reach) ? hit.Point : Vector3.Zero;
    }
}
