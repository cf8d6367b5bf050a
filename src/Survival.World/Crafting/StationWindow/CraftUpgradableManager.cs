using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The station window: the recipe list, the station's own panel, its upgrade strip and the process counter.</summary>
public sealed class CraftUpgradableManager(
    UICraftUpgradableView view,
    OnBack back,
    Lazy<List<ICrafting>> panels,
    Lazy<List<IPanel>> otherPanels,
    RecipesUpgradableManager recipes,
    ProcessesPanelManager processes,
    StationUpgradePanelManager upgrade,
    StationManager stations,
    QuestStationsHelper quests,
    StatisticsAdd statistics,
    ScreenStateChange screenState
) : AbstractWindowManager(view), IRootWindow, IOpen<CraftUpgradableManager.Data>
{
    private IPanel[] _shown = [];
    private string? _preselected;

    public void Open(Data value)
    {
        _shown.FirstOrDefault()?.Detach();
        var info = panels.Value.Single(panel => panel.Uid == value.StationUid);
        var shopButton = otherPanels.Value.First(panel => panel.Uid == "ShopButton");
        _preselected = value.Recept;
        recipes.SetStation(stations.Current);
        upgrade.Init(stations.Current);
        view.SetStation(stations.Current?.Name ?? "");
        view.Attach(recipes, info, upgrade, processes, shopButton);
        view.ShowShopButton(StoryProgress.TutorialDone);
        _shown = [info, recipes, shopButton, processes, upgrade];
    }

    public override void Listen()
    {
        view.Listen(Close);
        Array.ForEach(_shown, panel => panel.Listen());
        recipes.SelectRecept(_preselected);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        Array.ForEach(_shown, panel => panel.Unlisten());
        _preselected = null;
    }

    private void Close()
    {
        statistics.Fire("window.craft.close", 1);
        quests.CloseStation();
        screenState.Fire(ScreenState.None);
        back.Fire();
    }

    /// <summary>The station's kind, which names its panel, and the product to preselect.</summary>
    public sealed record Data(string StationUid, string? Recept);
}
