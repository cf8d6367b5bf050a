/*
 * Shows one tab's recipes as slots in two columns, with a switch for each tab. Listen has to build
 * the switches before SetRecipes can mark one as current. SetRecipes then fills the slots, asking
 * the crafting rules and a callback about each recipe, and Unlisten releases both the list and the
 * tabs.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The hand recipes of one tab, under the row of tabs.</summary>
public sealed class UICraftRecipesStudiedPanel() : RecipeListPanel<UICraftRecipeStudiedSlot>(columns: 2)
{
    private readonly UITabSwitchGroup _tabs = new();

    public void Listen(Action<int> onSelect, Action<string> onTab, IEnumerable<string> tabs)
    {
        Listen(onSelect);
        // Listen builds the switches anew on each call, so the earlier ones go first; otherwise a
        // second Listen would double the tabs.
        _tabs.ClearChildren();
        _tabs.Add(
            tabs.Select(tab => new UITabSwitch(tab, "Crafting.Tab." + tab).Grow().With(new InteractableComponent(tab)))
        );
        _tabs.Listen(onTab);
        Layout.Add(_tabs);
        _tabs.SendToBack();
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _tabs.Unlisten();
    }

    public void SetRecipes(string tab, List<Recipe> recipes, HandCrafting rules, Func<Recipe, bool> isBuilt)
    {
        _tabs.SetSwitch(tab);
        var texts = Resolve<LocalizationManager>();
        Fill(
            recipes,
            (slot, recipe) =>
            {
                slot.Interactable.SetComponentUid("Craft_" + recipe.Uid);
                slot.Named("Craft_" + recipe.Uid);
                slot.Set(
                    texts.Get(recipe.Uid + ".Name"),
                    recipe.Icon,
                    recipe.Result.Item,
                    rules.IsAvailable(recipe),
                    recipe.Time != 0,
                    isBuilt(recipe)
                );
            }
        );
    }
}
