/*
 * Counts what is picked up by shooting, with one collector for each kind of pick-up.
 * GunFightBonusCollectorManager finds the collector whose Type matches the hit and passes the
 * position on; the collector raises its count and fires the signals that go with it. The counts
 * only rise, so a total covers the collector's whole life.
 */
namespace Survival.GunFight;

/// <summary>Takes the pick-ups of one type and counts them.</summary>
public interface IBonusCollector
{
    GunFightTargetType Type { get; }
    void Collect(Vector3 position);
    int GetCollected();
}

/// <summary>Counts the coins that are shot.</summary>
public sealed class GunFightCoinBonusCollector(GunFightFlyMessageSignal flyMessageSignal) : IBonusCollector
{
    private readonly GunFightFlyMessageSignal _flyMessageSignal = flyMessageSignal;
    private int _collected;

    public GunFightTargetType Type => GunFightTargetType.Coin;

    public void Collect(Vector3 position)
    {
        // Counted before the message goes out, so a handler run inside Fire would already read the
        // new total.
        _collected++;
        _flyMessageSignal.Fire(new(GunFightFlyMessageType.Coin, "+1", position));
    }

    public int GetCollected() => _collected;
}

/// <summary>Heals the rider for each med kit that is shot.</summary>
public sealed class GunFightMedKitCollector(
    GunFightAddHealthSignal addHealthSignal,
    GunFightFlyMessageSignal flyMessageSignal
) : IBonusCollector
{
    /// <summary>
    /// Used for both the heal and its message, which therefore reads "+100" however much health was
    /// missing.
    /// </summary>
    public const int ADD_HEALTH = 100;

    private readonly GunFightAddHealthSignal _addHealthSignal = addHealthSignal;
    private readonly GunFightFlyMessageSignal _flyMessageSignal = flyMessageSignal;
    private int _collected;

    public GunFightTargetType Type => GunFightTargetType.MedKit;

    public void Collect(Vector3 position)
    {
        _addHealthSignal.Fire(ADD_HEALTH);
        _flyMessageSignal.Fire(new(GunFightFlyMessageType.Health, $"+{ADD_HEALTH}", position));
        _collected++;
    }

    public int GetCollected() => _collected;
}

/// <summary>Finds the collector of a type.</summary>
public sealed class GunFightBonusCollectorManager(List<IBonusCollector> collectors)
{
    private readonly List<IBonusCollector> _collectors = collectors;

    public void Collect(GunFightTargetType type, Vector3 position) => Of(type)?.Collect(position);

    /// <summary>
    /// A type without a collector gives 0, as if nothing had been picked up, and leaves an error in
    /// the log.
    /// </summary>
    public int GetCollected(GunFightTargetType type) => Of(type)?.GetCollected() ?? 0;

    private IBonusCollector? Of(GunFightTargetType type)
    {
        var collector = _collectors.Find(candidate => candidate.Type == type);
        if (collector is null)
            Log.Error($"you need to create collector for {type}");
        return collector;
    }
}
