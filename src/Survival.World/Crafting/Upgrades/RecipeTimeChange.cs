using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A recipe's seconds before and after an upgrade.</summary>
public sealed record RecipeTimeChange(string Uid, string Icon, int Now, int After);
