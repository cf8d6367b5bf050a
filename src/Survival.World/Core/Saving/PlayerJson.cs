using Survival.Inventory;

namespace Survival.Core;

/// <summary>How a dead player comes back.</summary>
public enum RespawnType
{
    None,
    NewGame,

    /// <summary>At the base, with the items left on the corpse.</summary>
    Free,

    /// <summary>With the belt and most of the backpack cleared.</summary>
    Video,

    /// <summary>With everything kept: the paid choice.</summary>
    Watch,
    OneWay,
}

// An entry's texts are none until its maker names them, and every maker does.

/// <summary>A feature's saved number.</summary>
public sealed class LongEntry
{
    public string Key = null!;
    public long Value;
}

/// <summary>A feature's saved text.</summary>
public sealed class StringEntry
{
    public string Key = null!;
    public string Value = null!;
}

/// <summary>The saved record of the player's game.</summary>
public sealed class PlayerJson
{
    /// <summary>The player's local position on the raft.</summary>
    public Vector3 Position;

    /// <summary>Counted from 0; the level shown is one higher.</summary>
    public int Level;

    /// <summary>The name a new courier is saved with.</summary>
    public string Name = "Player";
    public float CurrentExpirience;
    public int Dublon;
    public bool IsDie;
    public RespawnType RespawnType;

    /// <summary>The text key of the last death's cause.</summary>
    public string? Death;
    public Status? Hunger;
    public Status? Thirst;
    public Status? Health;
    public List<StorageJson>? Containers;
    public string[]? UidEntries;
    public LongEntry[]? Entries;
    public string[]? UidStringEntries;
    public StringEntry[]? StringEntries;

    /// <summary>Put into the backpack at the next new game, after the start kit.</summary>
    public List<Ingredient>? SavedItems;
    public List<string>? RecipeUids;

    /// <summary>For each recipe, the clock value from which it can be used.</summary>
    public List<long>? RecipeTimers;
    public float TotalPlayerTime;
    public float CurrentWorldTime;

    /// <summary>Set by a respawn: the characteristics take their values from the statuses at their next load.</summary>
    public bool ToCharacteristic;

    /// <summary>The saved state of one vital status.</summary>
    public sealed class Status
    {
        public int Value;
        public float AdvTimer;
        public float Timer;
        public int Step;
    }
}
