/*
 * Describes the parts of the older raft model as table rows, each with its size, placement and
 * upgrades. Initialize looks up the item of each upgrade ingredient in the items table, so it has
 * to run before code that reads those items.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Building;

public enum SectionType
{
    None,
    Ground,
    Wall,
    Center,
    InWater,
    InWaterConnected,
    AirGround,
}

/// <summary>The catalogue of the older raft model.</summary>
public sealed class Constructions : DownloadableScriptableObject
{
    public Construction[] List = [];

    /// <summary>
    /// No match gives null, but two rows with the same uid make SingleOrDefault throw, so uids must
    /// be unique.
    /// </summary>
    public Construction? Find(string uid) => List.SingleOrDefault(row => row.Uid == uid);

    public bool FindSafe(string uid, out Construction? construction) => (construction = Find(uid)) is not null;

    /// <summary>
    /// Ordinal comparison gives the same order under every culture, with capitals before small
    /// letters.
    /// </summary>
    public void Sort() => Array.Sort(List, (a, b) => string.CompareOrdinal(a.Uid, b.Uid));

    public void Initialize(Items items)
    {
        // An ingredient with an empty uid is not looked up and keeps the item it had.
        foreach (var line in List.SelectMany(row => row.Upgrades).SelectMany(upgrade => upgrade.Ingredients))
            if (line.Thing.Uid.Length > 0)
                line.Item = items.Get(line.Thing);
    }
}

public sealed class Construction
{
    public string Uid = "";

    [EnumFlagsList]
    public Air Placement;
    public SectionType SectionType;
    public SectionType SupprotType;
    public ConstructionKind Kind;
    public Vector3 Size;
    public Vector3 Shift;
    public Upgrade[] Upgrades = [];

    public enum ConstructionKind
    {
        Structure,
        Ladder,
    }

    public int MaxLevel => Upgrades.Length;

    public Section GetSection(Location location, int angle) =>
        new()
        {
            X = location.X,
            Y = location.Y,
            Z = location.Z,
            Angle = angle,
            Orientation = Placement,
        };

    public sealed class Upgrade
    {
        public int Level;
        public Ingredient[] Ingredients = [];
        public string Icon = "";
    }
}
