namespace Survival.Ai;

/// <summary>An enemy entered the world.</summary>
public sealed class EnemyCreate : Signal<IEnemyManager>;

/// <summary>An enemy left the world; true when its scene was unloaded.</summary>
public sealed class EnemyDestroy : Signal<IEnemyManager, bool>;

/// <summary>A group of enemies fled.</summary>
public sealed class EnemyEscape : Signal<EnemyBlock>;

/// <summary>An enemy's action ended: its uid and how.</summary>
public sealed class EnemyActionDone : Signal<string, TypeEndAction>;
