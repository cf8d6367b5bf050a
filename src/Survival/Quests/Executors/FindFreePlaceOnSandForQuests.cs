/*
 * Searches outward in rings around a centre and returns the first point where a box cast downward
 * meets sand and nothing that rules the point out. Find walks the rings and angles, and SandUnder
 * judges each probe.
 */
using Survival.Route;

namespace Survival.Quests;

/// <summary>Finds open sand near the raft for a quest's creature to stand on.</summary>
public sealed class FindFreePlaceOnSandForQuests(FlyView raft)
{
    public const float RADIUS = 25;

    private const int Rings = 10;
    private const float RingStep = 5;
    private const int AngleStep = 15;
    private static readonly Vector3 ProbeHalfExtents = new(0.3f);
    private static readonly Vector3 FallbackOffset = new(8.5f, 1.5f, 0);

    public Vector3 Find() => Find(raft.Position + Vector3.Up * 2, RADIUS);

    public Vector3 Find(Vector3 centre, float startRadius)
    {
        for (int ring = 0; ring < Rings; ring++)
        for (int angle = -180; angle < 180; angle += AngleStep)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            // From a start radius of 25 the ten rings run from 25 to 70, with 24 probes on each.
            float radius = startRadius + RingStep * ring;
            if (SandUnder(centre + new Vector3(radius * cos, centre.Y + 10, radius * sin)) is { } sand)
                return sand;
        }
        return centre + FallbackOffset;
    }

    private static Vector3? SandUnder(Vector3 probe)
    {
        var hits = Collisions.BoxCastAll(probe + Vector3.Up * 15, ProbeHalfExtents, Vector3.Down, 50);
        // One rock or foundation hit rejects the point, even if sand was hit too.
        if (hits.Any(hit => hit.Object.Tag is "Rock" or "" || hit.Object.Layer == Layers.Get("Foundation")))
            return null;
        // The cast to a nullable makes "no sand" come out as null instead of a zero vector.
        return hits.Where(hit => hit.Object.Tag == "Sand").Select(hit => (Vector3?)hit.Point).FirstOrDefault();
    }
}
