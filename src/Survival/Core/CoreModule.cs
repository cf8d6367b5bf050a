/*
 * Declares the core's module as an empty subclass of GameModule.
 */
namespace Survival.Core;

public sealed class CoreModule : GameModule { }
