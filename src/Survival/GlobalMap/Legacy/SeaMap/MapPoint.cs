using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.GlobalMap;

public enum MapPointType
{
    Island,
    EnemyAnchor,
    PlayerAnchor,
}

/// <summary>Which attachment point of a map point is meant: below it, its centre, or above it.</summary>
public enum PlacementType
{
    Bottom,
    Center,
    Up,
}

/// <summary>A point of the sea map: an island of the first archipelago, a player anchor or an enemy anchor.</summary>
public readonly record struct MapPoint(MapPointType Type, int Id)
{
    public override string ToString() => $"{Type}.{Id}";
}

/// <summary>The attachment points of one map point, by kind.</summary>
public sealed class ButtonPlacement
{
    public List<Placement> Placements = [];

    public ButtonPlacement() { }

    public ButtonPlacement(Transform point) => Placements = [new() { Type = PlacementType.Center, Point = point }];

    public Transform? GetPlacement(PlacementType type) =>
        Placements.Find(placement => placement.Type == type)?.Point ?? Placements.FirstOrDefault()?.Point;

    public sealed class Placement
    {
        public PlacementType Type;
        public Transform? Point;
    }
}

/// <summary>What each player anchor asks before the raft may lie there.</summary>
public sealed class AnchorRequired : DownloadableScriptableObject
{
    public List<AnchorRequiredModel> Anchors = [];

    public Requirement GetRequirements(int anchor) =>
        (Anchors.Find(row => row.Uid == anchor) ?? Anchors[0]).Requirements[0];

    public override void Clear() => Anchors.Clear();

    public sealed class AnchorRequiredModel
    {
        public int Uid;
        public List<Requirement> Requirements = [];
    }

    public sealed class Requirement
    {
        public string Uid = "";
        public bool IsConstructions,
            IsCost;
        public int Count,
            Food,
            Water;
    }
}

/// <summary>The sea map's speeds and the energy price of hurrying.</summary>
public sealed class EnergyData
{
    /// <summary>Map units a second: swimming, hurried, and aboard the raft.</summary>
    public float Speed = 1,
        SpeedUp = 2,
        SpeedRaft = 1.5f;

    /// <summary>The bounds of a hurry's price.</summary>
    public int Min = 1,
        Max = 40;

    /// <summary>Energy for each second of travel.</summary>
    public float TimeToEnergyKoef = 0.5f;

    // Single precision and halves to even, as the price was always worked out.
    public int GetNeedEnergyFromSecond(long seconds) =>
        (int)MathF.Round(Math.Clamp(TimeToEnergyKoef * seconds, Min, Max), MidpointRounding.ToEven);

    public int GetNeedEnergy(long ticks) => GetNeedEnergyFromSecond(ticks / TimeSpan.TicksPerSecond);

    public int GetNeedEnergy(List<Vector3> points) =>
        GetNeedEnergyFromSecond((long)(PathCalculator.GetFullLength(points) / Speed));

    public long GetTicksForPath(PathOwner owner, float length, bool speedUp) =>
        (long)(
            length
            / (
                speedUp ? SpeedUp
                : owner == PathOwner.PlayerRaft ? SpeedRaft
                : Speed
            )
            * TimeSpan.TicksPerSecond
        );

    public float GetUpSpeedKoef() => Speed / SpeedUp;
}

/// <summary>Spends the player's energy on a swim's hurry, or offers more when there is too little.</summary>
public sealed class EnergyDistributor(ICharacteristicManager characteristics, WindowsController windows)
{
    public const string ENERGY_NAME = "Energy";
    public const string ENERGY_TIMER_NAME = "EnergyTimer";

    private ICharacteristic? _energy;

    public bool SpendEnergy(int value)
    {
        _energy ??= characteristics.GetCharacteristic(ENERGY_NAME);
        if (_energy is null || _energy.Value < value)
        {
            windows.Open<AddEnergyManager>();
            return false;
        }
        characteristics.Change(ENERGY_NAME, new ChangesData(EffectType.increment, 0, -value));
        if (_energy.Value < _energy.Max)
            characteristics.Change(ENERGY_TIMER_NAME, new ChangesData(EffectType.increment, 0, -1));
        characteristics.Save();
        return true;
    }
}

/// <summary>Gives the player the swimming energy and its refill countdown, which only the sea map uses.</summary>
public sealed class SwimEnergy(ICharacteristicManager characteristics) : IInitializable
{
    public const int Full = 100;

    public void Initialize()
    {
        characteristics.AddCharacteristic(EnergyDistributor.ENERGY_NAME, Full);
        characteristics.AddCharacteristic(EnergyDistributor.ENERGY_TIMER_NAME, 0);
    }
}

/// <summary>The name of a map point as the status bar shows it.</summary>
public sealed class MapPointToString(IslandsSystem islands, LocalizationManager localization)
{
    public string ToString(MapPoint point) =>
        point.Type switch
        {
            MapPointType.PlayerAnchor => localization.Get($"Anchors.{point.Id}"),
            MapPointType.Island => localization.Get($"Islands.{islands.GetModelIsland(new Index(1, point.Id)).Type}"),
            // The raft of another, where the player can be put ashore.
            MapPointType.EnemyAnchor => localization.Get("Anchors.Enemy"),
            _ => throw new ArgumentOutOfRangeException(nameof(point), point, null),
        };
}
