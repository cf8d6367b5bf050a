using Survival.Core;

namespace Survival.Route;

/// <summary>The kinds of place beside the route.</summary>
public enum NewLocationsType
{
    Small,
    Big,
    Story,
}

/// <summary>One ordinary place.</summary>
public sealed class NewLocationValue
{
    public string Uid = "",
        Condition = "";
    public int SpawnChance,
        RepeatChance,
        NextLocationDistance;
}

/// <summary>The ordinary places of one kind.</summary>
public sealed class NewLocationTypeValue
{
    public NewLocationsType Type;
    public int TypeChance;
    public List<NewLocationValue> Locations = [];
}

/// <summary>A place that the story opens with one event and closes with another.</summary>
public sealed class NewStoryLocationValue
{
    public string Uid = "",
        StartCondition = "",
        EndCondition = "";
    public int RepeatCount,
        NextLocationDistance;
}

/// <summary>The table of places beside the route.</summary>
public sealed class NewLocationData : DownloadableScriptableObject
{
    private const int DefaultDistance = 500;

    public List<NewLocationTypeValue> Data = [];
    public List<NewStoryLocationValue> Story = [];

    public IEnumerable<NewLocationValue> Ordinary => Data.SelectMany(group => group.Locations);

    public NewLocationsType GetTypeLocation(string uid) =>
        Data.Find(group => group.Locations.Exists(place => place.Uid == uid))?.Type ?? NewLocationsType.Story;

    public int GetNextDistance(string uid) =>
        Ordinary.FirstOrDefault(place => place.Uid == uid)?.NextLocationDistance
        ?? Story.Find(place => place.Uid == uid)?.NextLocationDistance
        ?? DefaultDistance;

    public bool Holds(string uid) => Ordinary.Any(place => place.Uid == uid) || Story.Exists(place => place.Uid == uid);
}
