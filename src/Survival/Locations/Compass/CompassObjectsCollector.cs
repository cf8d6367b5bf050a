using Survival.Core;
using Survival.Player;
using Survival.Progression;
using Survival.Route;

namespace Survival.Locations;

/// <summary>One thing on the compass; its angle is negative to the player's right.</summary>
public record CompassObject(CompassIconType Type, Transform Transform, float MyAngle = 0)
{
    /// <summary>Set by the collector each time it hands the thing out, so that a source can keep handing out one thing.</summary>
    public float MyAngle { get; set; } = MyAngle;
}

/// <summary>Where the player is, as far as the compass cares.</summary>
public enum PlayerPlaceType
{
    OutLocation,
    Location,
    House,
}

/// <summary>Tells the compass where the player is; with no places along the route, that is always the open.</summary>
public class DefinePlayerPlace
{
    public virtual PlayerPlaceType GetCurrentPlace() => PlayerPlaceType.OutLocation;
}

/// <summary>Finds things for the compass.</summary>
public interface ICompassObjectsSource
{
    IEnumerable<CompassObject> Get(PlayerPlaceType place);
}

// The compass asks every frame, so the sources below hand out the things they made before while those still stand.

/// <summary>The raft, while the player is off it.</summary>
public sealed class ObjectsSourceForPlayerRaft(FlyView raft, Movement player) : ICompassObjectsSource
{
    private readonly CompassObject[] _raft = [new(CompassIconType.PlayerRaft, raft.Transform)];

    public IEnumerable<CompassObject> Get(PlayerPlaceType place) =>
        place != PlayerPlaceType.House && player.IsOutRaftNow ? _raft : [];
}

/// <summary>The player's last body.</summary>
public sealed class ObjectSourceForPlayerDrop(DropManCreator corpse) : ICompassObjectsSource
{
    private CompassObject[] _body = [];

    public IEnumerable<CompassObject> Get(PlayerPlaceType place)
    {
        if (corpse.Get() is not { } body)
            return [];
        if (_body is not [{ } known] || known.Transform != body.Transform)
            _body = [new(CompassIconType.PlayerDrop, body.Transform)];
        return _body;
    }
}

/// <summary>The perk cards within reach.</summary>
public sealed class ObjectSourceForPerks(ExtraSettings settings, PerkCardsFabric cards, Movement player)
    : ICompassObjectsSource
{
    // Cards come and go: past this many the ones made are let go and made again as they are needed.
    private const int MostKept = 64;
    private readonly Dictionary<Transform, CompassObject> _made = [];
    private readonly List<CompassObject> _near = [];

    public IEnumerable<CompassObject> Get(PlayerPlaceType place)
    {
        _near.Clear();
        if (_made.Count > MostKept)
            _made.Clear();
        foreach (var card in cards.Perks)
            if (
                !card.IsDestroyed
                && Vector3.Distance(card.Transform.Position, player.Position) <= settings.MaxDistanceForPerks
            )
            {
                if (!_made.TryGetValue(card.Transform, out var thing))
                    _made[card.Transform] = thing = new CompassObject(CompassIconType.PerkCard, card.Transform);
                _near.Add(thing);
            }
        return _near;
    }
}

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

/// <summary>Angles on the ground plane.</summary>
public static class Bearing
{
    /// <summary>In degrees, positive when the second direction lies clockwise of the first, seen from above.</summary>
    public static float Between(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Atan2(from.Z * to.X - from.X * to.Z, from.X * to.X + from.Z * to.Z));
}
