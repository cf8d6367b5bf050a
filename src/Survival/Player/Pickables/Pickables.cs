/*
 * Holds two tables of loose items, one for what a uid yields and one for how it is spawned.
 */
namespace Survival.Player;

/// <summary>What each kind of loose item yields.</summary>
public sealed class Pickables
{
    public List<Pickable> List = [];

    /// <summary>
    /// An unknown uid gives null, but two rows with the same uid throw.
    /// </summary>
    public Pickable? Get(string uid) => List.SingleOrDefault(row => row.Uid == uid);
}

/// <summary>The weights with which loose items are spawned.</summary>
public sealed class ItemGenerator : DownloadableScriptableObject
{
    public List<PickableRandom> Generators = [];

    /// <summary>
    /// Throws unless exactly one row has this id, so callers must pass a known one.
    /// </summary>
    public PickableRandom GetPickableRandom(string uid) => Generators.Single(row => row.Id == uid);

    public override void Clear() => Generators.Clear();
}

public sealed class PickableRandom
{
    public string Id = "";
    public bool IsSpecial;
    public int MinCommon = 1;
    public int MaxCommon = 1;
    public float ChanceToSpawn = 1;
    public List<ItemEntry> Items = [];
    public bool IsAvailable;
}
