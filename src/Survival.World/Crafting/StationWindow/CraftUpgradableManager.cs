/*
 * Assembles the station window around the current station and passes listening on to its panels.
 * Open picks the station's own panel by uid, points the recipe list and upgrade strip at the
 * current station and attaches everything to the view. Listen must follow Open, since it starts
 * the panel and applies the preselected product that Open stored; Unlisten undoes it.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The station window: the recipe list, the station's own panel, its upgrade strip and the process counter.</summary>
public sealed class CraftUpgradableManager(
    UICraftUpgradableView view,
    OnBack back,
    List<ICrafting> panels,
    List<IPanel> otherPanels,
    RecipesUpgradableManager recipes,
    ProcessesPanelManager processes,
    StationUpgradePanelManager upgrade,
    StationManager stations,
    QuestStationsHelper quests,
    StatisticsAdd statistics
) : AbstractWindowManager(view), IRootWindow, IOpen<CraftUpgradableManager.Data>
{
    private readonly RecipesUpgradableManager _recipes = recipes;
    private readonly IPanel _shopButtonPanel = otherPanels.First(panel => panel.Uid == "ShopButton");
    private ICrafting? _info;
    private readonly string _flashingRecept = "";
    private string _recept = "";

    /// <summary>The one station panel of this uid.</summary>
    public ICrafting Find(string uid) => panels.Single(panel => panel.Uid == uid);

    /// <summary>
    /// The previous station's panel is detached before its reference is replaced. An unknown or
    /// duplicated uid makes Find throw.
    /// </summary>
    public void Open(Data value)
    {
        _info?.Detach();
        _info = Find(value.StationUid);
        _recipes.SetStation(stations.Current, _flashingRecept);
        _recept = value.Recept ?? "";
        upgrade.Init(stations.Current);
        view.SetStation(stations.Current?.Name ?? "");
        view.Attach(_recipes, _info, upgrade, processes, _shopButtonPanel);
        view.ShowShopButton(StoryProgress.TutorialDone);
    }

    public override void Listen()
    {
        view.Listen(Close);
        _info?.Listen();
        _recipes.Listen();
        _shopButtonPanel.Listen();
        processes.Listen();
        upgrade.Listen();
        // Comes last because _recipes.Listen ends by deselecting, which would wipe an earlier
        // choice, and because the station panel should already be listening when the selection is
        // announced.
        _recipes.SelectRecept(_recept);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _recipes.Unlisten();
        _info?.Unlisten();
        _shopButtonPanel.Unlisten();
        processes.Unlisten();
        upgrade.Unlisten();
        // The preselection serves one opening; without this, a Listen with no new Open would
        // select the old product again.
        _recept = "";
    }

    private void Close()
    {
        statistics.Fire("window.craft.close", 1);
        quests.CloseStation();
        back.Fire();
        _recipes.CloseWindow();
    }

    /// <summary>The station's kind, which names its panel, and the product to preselect.</summary>
    public sealed class Data(string stationUid, string? recept)
    {
        public string StationUid = stationUid;
        public string? Recept = recept;
    }
}
