using Survival.Core;
using Survival.Player;
using Survival.Progression;
using Survival.Route;

namespace Survival.Locations;

/// <summary>One thing on the compass; its angle is negative to the player's right.</summary>
public record CompassObject(CompassIconType Type, Transform Transform, float MyAngle = 0);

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

/// <summary>The raft, while the player is off it.</summary>
public sealed class ObjectsSourceForPlayerRaft(FlyView raft, Movement player) : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get(PlayerPlaceType place) =>
        place != PlayerPlaceType.House && player.IsOutRaftNow ? [new(CompassIconType.PlayerRaft, raft.Transform)] : [];
}

/// <summary>The player's last body.</summary>
public sealed class ObjectSourceForPlayerDrop(DropManCreator corpse) : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get(PlayerPlaceType place) =>
        corpse.Get() is { } body ? [new(CompassIconType.PlayerDrop, body.Transform)] : [];
}

/// <summary>The perk cards within reach.</summary>
public sealed class ObjectSourceForPerks(ExtraSettings settings, PerkCardsFabric cards, Movement player)
    : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get(PlayerPlaceType place) =>
        cards
            .Perks.Where(card =>
                !card.IsDestroyed
                && Vector3.Distance(card.Transform.Position, player.Position) <= settings.MaxDistanceForPerks
            )
            .Select(card => new CompassObject(CompassIconType.PerkCard, card.Transform));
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
        foreach (var thing in source.Get(current))
            if (!thing.Transform.SceneObject.IsDestroyed)
                _things.Add(thing with { MyAngle = Clamp(GetAngle(thing.Transform.Position)) });
        return _things;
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
