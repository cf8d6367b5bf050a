namespace Survival.Ai;

/// <summary>A target has appeared.</summary>
public sealed class EnemyTargetCreate : Signal<IEnemyTarget>;
