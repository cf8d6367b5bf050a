/*
 * Declares an empty sealed module type that adds nothing to GameModule.
 */
namespace Survival.Ai;

public sealed class AiModule : GameModule { }
