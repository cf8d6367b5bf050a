using Survival.Locations;

namespace Survival.Ai;

/// <summary>The creature with this uid has begun to die.</summary>
public sealed class MortalEnemyDead : Signal<string>;
