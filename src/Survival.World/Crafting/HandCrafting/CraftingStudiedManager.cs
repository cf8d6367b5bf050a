using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The crafting window: the recipe list beside the selected recipe or, with none selected, the tab's shop.</summary>
public sealed class CraftingStudiedManager
    : AbstractWindowManager,
        IOpen<CraftingStudiedManager.CraftOpenValue>,
        IRootWindow,
        IDisposable
{
    private readonly UICraftingView _view;
    private readonly CraftRecipesStudiedManager _recipes;
    private readonly CraftStudiedInfoManager _info;
    private readonly ICraftShopPanel _shop;
    private readonly StatisticsInc _statistics;
    private readonly ReplaceSignals _replace;
    private readonly OnBack _back;
    private readonly RateUsShow _rateUs;
    private readonly IDisposable[] _subscriptions;

    // Static for the run, as every piece of the game's static state is.
    private static readonly RunLocal<CraftOpenValue> LastOpened = new(() => new());

    /// <summary>The last open value; a dublon craft sets it too, so that the window comes back on its recipe.</summary>
    public static CraftOpenValue OpenUid
    {
        get => LastOpened.Value;
        set => LastOpened.Value = value;
    }

    private string? _currentTab;

    public CraftingStudiedManager(
        UICraftingView view,
        List<ICrafting> panels,
        StatisticsInc statistics,
        ReplaceSignals replace,
        OnBack back,
        RateUsShow rateUs,
        RecipeSelect selected,
        TabSwitchNow tabSwitched
    )
        : base(view)
    {
        (_view, _recipes, _info, _shop) = (
            view,
            (CraftRecipesStudiedManager)Find(panels, "CraftRecipesStudied"),
            (CraftStudiedInfoManager)Find(panels, "CraftStudiedInfo"),
            // The shop's shelf lives with the shop, above the world, and is reached through the question it answers.
            (ICraftShopPanel)Find(panels, "AdvancedShopCraftPanel")
        );
        (_statistics, _replace, _back, _rateUs) = (statistics, replace, back, rateUs);
        view.AttachFirst(_recipes);
        _subscriptions = [selected.Subscribe(_ => ShowInfo()), tabSwitched.Subscribe(OnTabSwitched)];
    }

    private static ICrafting Find(List<ICrafting> panels, string uid) => panels.First(panel => panel.Uid == uid);

    public void Dispose() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    public void Open(CraftOpenValue value)
    {
        OpenUid = value;
        _currentTab = value.TabSwitch;
    }

    public override void Listen()
    {
        if (!string.IsNullOrEmpty(OpenUid.TabSwitch))
        {
            _shop.Detach();
            _view.AttachSecond(_info);
            _view.ShowBack(true);
        }
        else
        {
            _info.Detach();
            _view.AttachSecond(_shop);
            _view.ShowBack(false);
        }
        _view.Listen(OnClose);
        _info.Listen();
        _recipes.Listen();
        _shop.Listen();
        _recipes.Focus(OpenUid);
        _statistics.Fire("window.open.craft");
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _info.Unlisten();
        _recipes.Unlisten();
        _shop.Unlisten();
    }

    private void ShowInfo()
    {
        _shop.Detach();
        _view.AttachSecond(_info);
    }

    private void OnTabSwitched(string tab)
    {
        if (tab == _currentTab)
            return;
        _currentTab = tab;
        _info.Detach();
        if (StoryProgress.TutorialDone)
        {
            _view.AttachSecond(_shop);
            _shop.ShowTab(tab);
        }
        else
        {
            _shop.Detach();
            _view.ShowBack(true);
        }
    }

    private void OnClose()
    {
        _statistics.Fire("interface.craftstudied.exit");
        _replace.ResetReplace.Fire();
        _back.Fire();
        _rateUs.Fire();
    }

    /// <summary>The tab to show and the recipe to select; either may be empty.</summary>
    public sealed class CraftOpenValue(string? tabSwitch, string? recipe)
    {
        public string? TabSwitch = tabSwitch;
        public string? Recipe = recipe;

        public CraftOpenValue(string? recipe = null)
            : this(null, recipe) { }
    }
}
