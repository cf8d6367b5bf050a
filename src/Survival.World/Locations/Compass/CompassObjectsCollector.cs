using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Gathers the compass's things and takes their bearings.</summary>
public sealed class CompassObjectsCollector(
    List<ICompassObjectsSource> sources,
    Movement player,
    DefinePlayerPlace place,
    FlyView raft
)
{
    public const float Side = 90;

    private readonly List<CompassObject> _things = [];

    /// <summary>The things to show now; the list is refilled by the next call.</summary>
    public IReadOnlyList<CompassObject> Get()
    {
        _things.Clear();
        var current = place.GetCurrentPlace();
        foreach (var source in sources)
        {
            // A list is walked by hand, as its enumerator would be allocated.
            var found = source.Get(current);
            if (found is IReadOnlyList<CompassObject> list)
                for (var i = 0; i < list.Count; i++)
                    Add(list[i]);
            else
                foreach (var thing in found)
                    Add(thing);
        }
        return _things;
    }

    private void Add(CompassObject thing)
    {
        if (thing.Transform.SceneObject.IsDestroyed)
            return;
        thing.MyAngle = Clamp(GetAngle(thing.Transform.Position));
        _things.Add(thing);
    }

    /// <summary>The body's yaw; at the helm, where its camera is off, that of the way the raft travels.</summary>
    public float Heading =>
        Camera.Main is { Enabled: true }
            ? player.Transform.EulerAngles.Y
            : Quaternion.LookRotation(raft.Transform.Right).EulerAngles.Y;

    public float GetAngle(Vector3 position) =>
        Bearing.Between(position - player.Position, Quaternion.Euler(0, Heading, 0) * Vector3.Forward);

    private static float Clamp(float angle) => MathF.Abs(angle) > Side ? MathF.CopySign(Side + 1, angle) : angle;
}
