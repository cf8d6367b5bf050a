using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Picks where the monster comes up: near its target, on sand, and away from anything built.</summary>
public sealed class PlaceForMonster(IEnemyTargetsManager targets)
{
    private const float ProbeHeight = 140,
        ProbeLength = 150,
        BuildingProbe = 20,
        RandomRadius = 9,
        SandProbeRadius = 1;

    /// <summary>How far from its target the monster comes up, in metres.</summary>
    public readonly Core.Range MinMaxRadiusAppear = new(9, 12);

    /// <summary>How far beyond its target the monster digs out, in metres.</summary>
    public readonly Core.Range MinMaxRadiusUndig = new(6, 9);

    /// <summary>How far the monster's coming up turns from the way its target faces, in degrees.</summary>
    public readonly Core.Range MinMaxAngle = new(-45, 45);

    private Vector3 TargetPosition => GetTarget()?.GetPosition() ?? default;

    /// <returns>The point on the highest sand under it; the zero vector where there is no sand.</returns>
    public static Vector3 GetPositionOnSand(Vector3 point) =>
        Collisions
            .SphereCastAll(point + Vector3.Up * ProbeHeight, SandProbeRadius, Vector3.Down, ProbeLength)
            .Where(hit => hit.Object.Tag == "Sand")
            .OrderBy(hit => hit.Distance)
            .Select(sand => point with { Y = sand.Point.Y })
            .FirstOrDefault();

    /// <summary>Whether the point is refused: no sand under it, or a building within the radius below it.</summary>
    public static bool RestrictedArea(Vector3 point, float radius, out string reason)
    {
        reason = "";
        if (point == default)
        {
            reason = "No sand";
            return true;
        }
        foreach (var hit in Collisions.SphereCastAll(point, radius, Vector3.Down, BuildingProbe))
            if (hit.Object.Tag is "Build" or "Wood")
            {
                reason = hit.Object.Tag;
                return true;
            }
        return false;
    }

    public IEnemyTarget? GetTarget() => targets.GetMorePriority(MonsterManager.MonsterUID);

    /// <summary>A point ahead of the target, within the turn of the way it faces; the heading comes back as a rotation.</summary>
    public Vector3 GetTowardsTarget(out Quaternion rotation)
    {
        float radius = MinMaxRadiusAppear.Random();
        var angles = (GetTarget()?.GetRotation() ?? Quaternion.Identity).EulerAngles;
        angles.Y += MinMaxAngle.Random();
        rotation = Quaternion.Euler(0, angles.Y, 0);
        return TargetPosition + Vector3.Transform(Vector3.Forward, rotation) * radius;
    }

    public Vector3 GetBehindPlayer(Vector3 start) =>
        TargetPosition + Vector3.Normalize(TargetPosition - start) * MinMaxRadiusUndig.Random();

    public Vector3 GetRandomFromPlayer() =>
        Rng.InsideUnitCircle * RandomRadius is var offset
            ? TargetPosition + new Vector3(offset.X, 0, offset.Y)
            : default;
}
