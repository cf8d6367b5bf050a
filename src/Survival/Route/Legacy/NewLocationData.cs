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

/// <summary>The table of places beside the route.</summary>
public sealed class NewLocationData
{
    public List<NewLocationTypeValue> Data = [];

    public NewLocationsType GetTypeLocation(string uid) =>
        Data.Find(group => group.Locations.Exists(place => place.Uid == uid))?.Type ?? NewLocationsType.Story;
}
