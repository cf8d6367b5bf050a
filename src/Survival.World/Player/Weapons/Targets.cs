namespace Survival.Player;

/// <summary>Finds the creature that a blow or a shot has met.</summary>
internal static class Targets
{
    public static LayerMask Layers => LayerMask.Of("Enemy", "Default");
    public static LayerMask Enemies => LayerMask.Of("Enemy");

    /// <summary>The object or its nearest ancestor that is tagged as an enemy.</summary>
    public static SceneObject? EnemyOf(SceneObject? part)
    {
        while (part is not null && !part.Tag.Contains("Enemy"))
            part = part.Transform.Parent?.SceneObject;
        return part;
    }

    public static bool IsAimedAtHead(float range) =>
        Crosshair.Ray is { } ray
        && Collisions.RaycastAll(ray, 2 * range, LayerMask.All).Exists(hit => hit.Object.Tag == "EnemyHead");
}
