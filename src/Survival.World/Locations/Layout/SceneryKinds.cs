using Survival.Ai;
using Survival.Art;
using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Landing places, scenery, fences, lookouts and named spots.</summary>
internal static class SceneryKinds
{
    private const float LandingRoom = 10,
        FencePiece = 6,
        FenceHeight = 3.5f,
        DeckHeight = 6,
        DeckEdge = 2;

    public static void Register()
    {
        LocationKinds.Add("Landing", Landing, _ => LandingRoom, levelsGround: true);
        LocationKinds.Add("NoLanding", (thing, _) => LocationBuilder.NoLandingZone(thing.Size), _ => 0);
        LocationKinds.Add("Spot", (thing, _) => new SceneObject(thing.Uid), _ => 2);
        LocationKinds.Add("Decor", (thing, _) => Look(thing), Footprint);
        LocationKinds.Add("Scenery", Scenery, Footprint, levelsGround: true);
        LocationKinds.Add("Fence", Fence);
        LocationKinds.Add("Lookout", Lookout, _ => 4, levelsGround: true);
        LocationKinds.Add("Enemy", Enemy);
    }

    private static SceneObject Look(PlacedThing thing)
    {
        var model = Models.Create(thing.Model);
        model.Transform.LocalScale *= thing.Scale;
        return model;
    }

    private static float Footprint(PlacedThing thing) =>
        Models.Mesh(thing.Model).Bounds.Size * thing.Scale is var size ? MathF.Max(size.X, size.Z) / 2 : 0;

    private static SceneObject Scenery(PlacedThing thing, LocationBuilder site)
    {
        const float Clutter = 1.5f;
        var (tag, ground) = (
            thing.Model.StartsWith("Props/", StringComparison.Ordinal) ? "Wood" : "Stone",
            site.OnGround(thing.At).Y
        );
        var scenery = new SceneObject(thing.Model)
        {
            IsBlock(thing.Model) ? site.Block(Look(thing), tag, ground) : site.Solid(Look(thing), tag, ground),
        };
        if (Footprint(thing) > Clutter)
            scenery.Add(LocationBuilder.NoLandingZone(Footprint(thing) + 1));
        return scenery;
    }

    /// <summary>
    /// Props that nobody walks into or onto: tents, carts, lamps, bones, and the trader's marquee, whose walls are
    /// single sheets. Piers, huts and ruins keep their shape.
    /// </summary>
    private static bool IsBlock(string model) =>
        model is "Nature/Ribcage" or "Landmarks/TraderTent"
        || model.StartsWith("Props/", StringComparison.Ordinal)
            && model is not ("Props/Pier" or "Props/Hut" or "Props/Ruin");

    private static SceneObject Landing(PlacedThing thing, LocationBuilder site)
    {
        var ahead = new SceneObject("WatchPoint").Placed(Vector3.Forward * LandingRoom);
        var landing = new SceneObject("Landing")
        {
            ahead,
            new LocationEnterPlace { WatchPoint = ahead.Transform, IsConstant = thing.Constant },
        };
        // Each landing's ring of stones is turned its own way, so that no two arrivals show the same stones in view.
        if (thing.Model != "none")
            landing.Add(Models.Create("Props/LandingMark").Placed(Vector3.Zero, RingTurn(thing.At)));
        return landing.On("Default", NonStopZonesPointCollector.PlaceTag);
    }

    /// <summary>A turn of the ring that follows from where the landing lies, the same at every visit.</summary>
    private static float RingTurn(Vector2 at) =>
        (uint)((int)MathF.Round(at.X) * 73856093 ^ (int)MathF.Round(at.Y) * 19349663) % 3600 / 10f;

    private static SceneObject Fence(PlacedThing thing, LocationBuilder site)
    {
        var way = (thing.To ?? thing.At) - thing.At;
        var pieces = (int)MathF.Max(1, MathF.Round(way.Length() / FencePiece));
        var fence = new SceneObject("Fence");
        for (var i = 0; i < pieces; i++)
        {
            var piece = Models
                .Create("Props/Palisade")
                .With(BoxCollider.Standing(new(FencePiece, FenceHeight, 0.8f)))
                .On("Default", "Wood");
            piece.Transform.LocalScale = new(way.Length() / pieces / FencePiece, 1, 1);
            fence.Add(
                piece.Placed(
                    site.OnGround(thing.At + way * (i + 0.5f) / pieces) - site.OnGround(thing.At),
                    float.RadiansToDegrees(MathF.Atan2(-way.Y, way.X))
                )
            );
        }
        return thing.Level is { } level ? fence.With(new BiomeFence(level)) : fence;
    }

    private static SceneObject Lookout(PlacedThing thing, LocationBuilder site)
    {
        static BoxCollider Reach(float bottom, float top) =>
            new()
            {
                IsTrigger = true,
                Center = new(0, (bottom + top) / 2, 0.25f),
                Size = new(0.9f, top - bottom, 0.5f),
            };

        var stand = new SceneObject("Stand").Placed(new(0, 0.9f, 0.5f));
        var watch = new SceneObject("Watch").Placed(new(0, 2.5f, -1));
        var ladder = new SceneObject("Ladder")
        {
            Models.Create("Props/Ladder"),
            stand,
            watch,
            Reach(0, DeckHeight + 0.3f),
            new LadderController(),
            new MapLocationLadder(stand.Transform, watch.Transform),
            new SceneObject("Rungs") { BoxCollider.Standing(new(0.8f, DeckHeight, 0.1f)) }.On("Default", "Ladder"),
            new SceneObject("Bottom") { Reach(0, 0.5f), new LadderBottomCollider() }.On(LocationBuilder.ZoneLayer),
            new SceneObject("Top") { Reach(DeckHeight, DeckHeight + 0.5f), new LadderTopCollider() }.On(
                LocationBuilder.ZoneLayer
            ),
        };
        // The legs and braces are one block up to just under the deck: the braces slope gently enough to walk up, and
        // a walker who jumped at them climbed in among the legs and stood inside the frame.
        const float FrameHalf = 2.3f,
            FrameTop = DeckHeight - 0.5f;
        var frame = new SceneObject("Frame") { BoxCollider.Standing(new(2 * FrameHalf, FrameTop, 2 * FrameHalf)) }.On(
            "Default",
            "Wood"
        );
        return new("Lookout")
        {
            site.Solid(Models.Create("Props/Lookout"), "Wood"),
            frame,
            ladder.On(LocationBuilder.ZoneLayer, "Ladder").Placed(Vector3.Forward * (DeckEdge + 0.1f)),
            LocationBuilder.NoLandingZone(2 * DeckEdge),
        };
    }

    private static SceneObject Enemy(PlacedThing thing, LocationBuilder site)
    {
        // Below the player's priority, and falling, which is the order they are walked in.
        const int FirstPriority = 50;
        var route = $"{thing.Uid} {thing.At}";
        foreach (var (index, point) in thing.Route.Index())
            site.Add(
                new SceneObject("RoutePoint") { new CustomWayPointEnemyTarget(route, FirstPriority - index) }.Placed(
                    site.OnGround(point)
                )
            );
        // Every place may stand a bandit who walks the route of its Unique; a place with no route points gets none.
        var place = new SceneObject(thing.Uid)
        {
            new EnemyWithWaypointsPlace
            {
                EnemyUid = thing.Uid,
                Unique = thing.Route is [] ? "" : route,
                ApplyRandomRotation = thing.Route is not [] || thing.Yaw == 0,
            },
        };
        return thing.Quest == "" ? place : place.With(new IndependentEnemyForQuest { QuestUid = thing.Quest });
    }
}
