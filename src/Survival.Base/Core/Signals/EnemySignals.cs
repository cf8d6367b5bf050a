namespace Survival.Core;

/// <summary>The enemy of this uid, on this object, has died.</summary>
public sealed class IndependentEnemyDyed : Signal<string, SceneObject>;
