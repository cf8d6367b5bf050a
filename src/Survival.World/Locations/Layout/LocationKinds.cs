using Survival.Art;

namespace Survival.Locations;

/// <summary>The kinds of thing that a location file may place, and the code that adds to a location once they stand.</summary>
public static class LocationKinds
{
    private static readonly RunLocal<Dictionary<string, Kind>> Kinds = new(() => []);
    private static readonly RunLocal<List<Action<string, SceneObject>>> Dressers = new(() => []);

    /// <param name="make">Builds the thing around its own origin; it is placed afterwards.</param>
    /// <param name="room">The radius that scatter keeps clear of.</param>
    /// <param name="levelsGround">Whether the ground within that radius is made flat.</param>
    public static void Add(
        string kind,
        Func<PlacedThing, LocationBuilder, SceneObject> make,
        Func<PlacedThing, float>? room = null,
        bool levelsGround = false
    ) => Kinds.Value.Add(kind, new(make, room ?? (_ => 1), levelsGround));

    public static void Dress(Action<string, SceneObject> dresser) => Dressers.Value.Add(dresser);

    internal static float RoomOf(PlacedThing thing) => Of(thing).Room(thing);

    internal static Clearing ClearingOf(PlacedThing thing) => new(thing.At, RoomOf(thing), Of(thing).LevelsGround);

    internal static SceneObject Make(PlacedThing thing, LocationBuilder site) => Of(thing).Make(thing, site);

    internal static void ApplyDressing(string uid, SceneObject root) =>
        Dressers.Value.ForEach(dress => dress(uid, root));

    private static Kind Of(PlacedThing thing) =>
        Kinds.Value.GetValueOrDefault(thing.Kind)
        ?? throw new InvalidDataException($"No kind of thing is called '{thing.Kind}'.");

    private sealed record Kind(
        Func<PlacedThing, LocationBuilder, SceneObject> Make,
        Func<PlacedThing, float> Room,
        bool LevelsGround
    );
}
