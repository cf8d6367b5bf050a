namespace Survival.Player;

/// <summary>The player has hit a land enemy, which takes the damage itself.</summary>
public sealed class PlayerDoesDamage : Signal<SceneObject, float>;
