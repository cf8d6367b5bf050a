using Survival.Interaction;

namespace Survival.Ai;

/// <summary>Tells creatures what to go for.</summary>
public interface IEnemyTargetsManager
{
    IEnemyTarget? GetMorePriority(string enemyUid);

    /// <summary>Every target of the top priority. The list is reused by the next call.</summary>
    List<IEnemyTarget> GetSomeMorePriority(string enemyUid);

    /// <summary>Highest priority first.</summary>
    List<IEnemyTarget> GetAll();
}

/// <summary>The registry of every live target.</summary>
public sealed class EnemyTargetsManager : Subscriber, IEnemyTargetsManager
{
    private readonly List<IEnemyTarget> _targets = [],
        _someMorePriority = [];

    public EnemyTargetsManager(EnemyTargetCreate created) => Keep(created.Subscribe(Add));

    // Every searching creature asks several times a second, so these walk the list by hand rather than allocate.
    public IEnemyTarget? GetMorePriority(string enemyUid)
    {
        foreach (var target in _targets)
            if (target.OnlyForSpecialEnemies is [] || target.OnlyForSpecialEnemies.Contains(enemyUid))
                return target;
        return null;
    }

    public List<IEnemyTarget> GetSomeMorePriority(string enemyUid)
    {
        _someMorePriority.Clear();
        if (GetMorePriority(enemyUid) is { Priority: var top })
            foreach (var target in _targets)
                if (target.Priority == top)
                    _someMorePriority.Add(target);
        return _someMorePriority;
    }

    public List<IEnemyTarget> GetAll() => _targets;

    private void Add(IEnemyTarget target)
    {
        if (_targets.Contains(target))
            return;
        _targets.Insert(_targets.FindLastIndex(other => other.Priority >= target.Priority) + 1, target);
        target.ListenOnDestroy(gone => _targets.Remove(gone));
    }
}
