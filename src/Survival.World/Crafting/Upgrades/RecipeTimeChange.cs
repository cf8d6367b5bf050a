namespace Survival.Crafting;

/// <summary>A recipe's seconds before and after an upgrade.</summary>
public sealed record RecipeTimeChange(string Uid, int Now, int After);
