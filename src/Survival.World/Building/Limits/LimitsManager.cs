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
    private IBuildLimit? _lastLimit;

    public bool IsNotLimit(Vector3 position, NewConstructionsValue construction) =>
        (_lastLimit = limits.Find(limit => !limit.IsOk(position, construction))) is null;

    public string? GetLimitAlert() => _lastLimit?.AlertIfNotOk;

    public void ShowCancelAlert() => alertsShow.Fire(GetLimitAlert() ?? "CantBuildHere");

    public void SetTrigger(PreviewTrigger trigger) => withTrigger.ForEach(limit => limit.SetTrigger(trigger));
}
