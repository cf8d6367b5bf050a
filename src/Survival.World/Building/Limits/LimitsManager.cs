using Survival.Ui;

namespace Survival.Building;

/// <summary>A bound on the raft as a whole, with the alert that explains it.</summary>
public interface IBuildLimit
{
    string AlertIfNotOk { get; }
    bool IsOk(Vector3 position, NewConstructionsValue construction);
}

public interface IBuildLimitWithTrigger
{
    void SetTrigger(PreviewTrigger trigger);
}

/// <summary>Tries the limits in order and remembers which one refused the last place.</summary>
public sealed class LimitsManager(
    List<IBuildLimit> limits,
    List<IBuildLimitWithTrigger> withTrigger,
    AlertsShow alertsShow
)
{
    private const string LeverLayer = "Switcher",
        PlayerLayer = "Player";

    private IBuildLimit? _lastLimit;
    private PreviewTrigger? _trigger;

    public bool IsNotLimit(Vector3 position, NewConstructionsValue construction) =>
        (_lastLimit = limits.Find(limit => !limit.IsOk(position, construction))) is null;

    public string? GetLimitAlert() => _lastLimit?.AlertIfNotOk;

    public void ShowCancelAlert() => alertsShow.Fire(GetLimitAlert() ?? InTheWay() ?? "CantBuildHere");

    public void SetTrigger(PreviewTrigger trigger)
    {
        _trigger = trigger;
        withTrigger.ForEach(limit => limit.SetTrigger(trigger));
    }

    /// <summary>
    /// What the ghost stands in, where that is what the player cannot see for himself: the reach of a lever, which is
    /// wider than its post, and the player's own body. "It will not fit here" over clear boards read as a fault.
    /// </summary>
    private string? InTheWay() =>
        _trigger is { IsCollide: true, CollideLayer: var layer }
            ? layer switch
            {
                LeverLayer => "Lever.Limit",
                PlayerLayer => "Player.Limit",
                _ => null,
            }
            : null;
}
