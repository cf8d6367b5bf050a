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
public sealed class EnemyTargetsManager : IEnemyTargetsManager, IDisposable
{
    private readonly EnemyTargetCreate _enemyTargetCreate;
    private readonly List<IEnemyTarget> _targets = [];
    private readonly List<IEnemyTarget> _someMorePriority = new(10);
    private readonly List<IEnemyTarget> _mine = [];

    public EnemyTargetsManager(EnemyTargetCreate enemyTargetCreate)
    {
        _enemyTargetCreate = enemyTargetCreate;
        _enemyTargetCreate.Listen(OnEnemyTargetCreate);
    }

    public IEnemyTarget? GetMorePriority(string enemyUid)
    {
        if (_targets.Count == 0)
            return null;
        var mine = GetOnlyMyTargets(enemyUid);
        if (mine.Count == 0)
            return null;
        mine.Sort();
        if (!IsAbsent(mine[0]))
            return mine[0];
        mine.RemoveAll(IsAbsent);
        mine.Sort();
        return mine.FirstOrDefault();
    }

    public List<IEnemyTarget> GetSomeMorePriority(string enemyUid)
    {
        _someMorePriority.Clear();
        if (GetMorePriority(enemyUid) is not { } top)
            return _someMorePriority;
        foreach (var target in _targets)
            if (target.Priority == top.Priority)
                _someMorePriority.Add(target);
        return _someMorePriority;
    }

    public List<IEnemyTarget> GetAll()
    {
        _targets.RemoveAll(IsAbsent);
        _targets.Sort();
        return _targets;
    }

    public void Dispose() => _enemyTargetCreate.Unlisten(OnEnemyTargetCreate);

    private void OnEnemyTargetCreate(IEnemyTarget target)
    {
        if (_targets.Contains(target))
            return;
        _targets.Add(target);
        target.ListenOnDestroy(gone => _targets.Remove(gone));
    }

    // Filled again for each question, which every creature asks every few frames.
    private List<IEnemyTarget> GetOnlyMyTargets(string enemyUid)
    {
        _mine.Clear();
        foreach (var target in _targets)
            if (
                !IsAbsent(target)
                && (target.OnlyForSpecialEnemies is not { Count: > 0 } only || only.Contains(enemyUid))
            )
                _mine.Add(target);
        return _mine;
    }

    // A target whose object is gone; the registry lets go of those as they go, so this is only a safeguard.
    private static bool IsAbsent(IEnemyTarget? target) => target is null or { IsDestroyed: true };
}
