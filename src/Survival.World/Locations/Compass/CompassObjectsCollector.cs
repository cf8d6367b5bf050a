using Survival.Core;
using Survival.Player;

namespace Survival.Locations;

/// <summary>Gathers the compass's things and takes their bearings.</summary>
public sealed class CompassObjectsCollector(
    List<ICompassObjectsSource> sources,
    Movement player,
    DefinePlayerPlace place
)
{
    internal const float Side = 90;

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
        thing.MyAngle = GetAngle(thing.Transform.Position);
        if (thing.MyAngle > Side)
            thing.MyAngle = Side + 1;
        else if (thing.MyAngle < -Side)
            thing.MyAngle = -Side - 1;
        _things.Add(thing);
    }

    /// <summary>Degrees from the way to the thing round to the way the player faces; negative to his right.</summary>
    public float GetAngle(Vector3 position)
    {
        var eye = player.Transform.Position;
        var toThing = new Vector3(position.X, 1, position.Z) - new Vector3(eye.X, 1, eye.Z);
        var facing = player.Transform.Forward with { Y = 0 };
        return Bearing.Between(toThing, facing);
    }

    /// <summary>The part of a vector that lies along another, on the ground plane's two first axes.</summary>
    public static Vector2 GetVectorProjectionOfThis(Vector2 source, Vector2 target) =>
        target == Vector2.Zero
            ? Vector2.Zero
            : target * ((source.X * target.X + source.Y * target.Y) / (target.X * target.X + target.Y * target.Y));
}
