namespace Survival.Player;

/// <summary>Finds the creature that a blow or a shot has met.</summary>
internal static class Targets
{
    /// <summary>A swing has some width: a snake in the sand need not be exactly under the crosshair.</summary>
    private const float SwingRadius = 0.25f;

    public static LayerMask Layers => LayerMask.Of("Enemy", "Default");
    public static LayerMask Enemies => LayerMask.Of("Enemy");

    /// <summary>The object or its nearest ancestor that is tagged as an enemy.</summary>
    public static SceneObject? EnemyOf(SceneObject? part)
    {
        while (part is not null && !(part.Tag.Contains("Enemy") && part.Tag != "EnemyHead"))
            part = part.Transform.Parent?.SceneObject;
        return part;
    }

    public static SceneObject? Grazed(Ray ray, float range) => FirstInTheOpen(ray, SwingRadius, range - SwingRadius);

    /// <summary>The first creature within a radius of a ray that no scenery shields.</summary>
    public static SceneObject? FirstInTheOpen(Ray ray, float radius, float range) =>
        Collisions
            .SphereCastAll(ray.Origin, radius, ray.Direction, range, Enemies)
            .Where(hit =>
                Vector3.Dot(hit.Collider.Bounds.Center - ray.Origin, ray.Direction) > 0
                || hit.Collider.Bounds.Contains(ray.Origin)
            )
            .Where(hit =>
                !Collisions.Raycast(
                    ray,
                    out _,
                    Vector3.Distance(ray.Origin, hit.Point) - radius,
                    LayerMask.Of("Default"),
                    triggers: false
                )
            )
            .Select(hit => EnemyOf(hit.Object))
            .FirstOrDefault(enemy => enemy is not null);

    public static bool IsAimedAtHead(float range) =>
        Crosshair.Ray is { } ray
        && Collisions.RaycastAll(ray, 2 * range, LayerMask.All).Exists(hit => hit.Object.Tag == "EnemyHead");
}
