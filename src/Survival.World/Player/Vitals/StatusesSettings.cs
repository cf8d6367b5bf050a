using Survival.Core;

namespace Survival.Player;

/// <summary>The vital statuses, and the values they take after each kind of respawn.</summary>
public sealed class StatusesSettings
{
    [Stored]
    private Player.Status.Settings[] _settings = [];

    [Stored]
    private Respawn[] _respawns = [];

    // The rows of the paid respawns; nothing reads them.
    [Stored]
    private Respawn[] _paidRespawns = [];

    public Player.Status.Settings[] Settings => _settings;
    public Respawn[] RespawnsSettings => _respawns;

    public Respawn? GetRespawn(RespawnType type)
    {
        var row = Array.Find(_respawns, x => x.Type == type);
        if (row is null)
            Log.Error($"[{nameof(StatusesSettings)}] can't find RespawnType.{type}");
        return row;
    }
}

/// <summary>The statuses after one kind of respawn.</summary>
public sealed class Respawn
{
    public RespawnType Type;

    /// <summary>A share of the level's maximum health.</summary>
    public float Health;
    public int Hunger;
    public int Thirst;
    public int DublonCost;
}
