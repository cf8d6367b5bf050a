/*
 * Declares the crafting module as an empty subclass of GameModule.
 */
namespace Survival.Crafting;

public sealed class CraftingModule : GameModule { }
