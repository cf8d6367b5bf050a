namespace Survival.Ui;

/// <summary>The shop's shelf that the crafting window shows beside the recipe list when no recipe is selected.</summary>
public interface ICraftShopPanel : IPanel
{
    /// <summary>Shows the tab's craft rubric.</summary>
    void ShowTab(string tab);
}
