/*
 * Adds a distinct module type and no behaviour to GameModule.
 */
namespace Survival.Player;

public sealed class PlayerModule : GameModule { }
