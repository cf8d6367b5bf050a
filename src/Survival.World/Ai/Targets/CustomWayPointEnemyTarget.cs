namespace Survival.Ai;

/// <summary>A point of the route named <see cref="Unique"/>; points are walked in order of priority.</summary>
public sealed class CustomWayPointEnemyTarget(string unique, int priority) : WayPointEnemyTarget
{
    private readonly int _priority = priority;

    public readonly string Unique = unique;

    public override int Priority => _priority;
}
