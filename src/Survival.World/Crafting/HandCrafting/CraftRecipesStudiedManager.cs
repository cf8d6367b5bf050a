using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The tabbed list of hand recipes.</summary>
public sealed class CraftRecipesStudiedManager : IDisposable, ICrafting, IStepable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string DEFAULT_TABSWITCH = "Zavu";

    /// <summary>The only tab away from the raft.</summary>
    public const string PortableTab = "Decorative";

    private readonly UICraftRecipesStudiedPanel _view;
    private readonly HandCrafting _crafting;
    private readonly RedMarkManager _marks;
    private readonly RecipeSelect _select;
    private readonly TabSwitchNow _tabSwitched;
    private readonly StatisticsAdd _statistics;
    private readonly Dictionary<string, List<Recipe>> _recipes;
    private string _tab = DEFAULT_TABSWITCH;
    private Recipe? _selected;
    private float _nextTimeRefresh;
    private bool _isOutRaft;

    public CraftRecipesStudiedManager(
        UICraftRecipesStudiedPanel view,
        Items items,
        HandCrafting crafting,
        RedMarkManager marks,
        RecipeSelect select,
        TabSwitchNow tabSwitched,
        StatisticsAdd statistics,
        PlayerOutRaft outRaft
    )
    {
        (_view, _crafting, _marks, _select, _tabSwitched, _statistics) = (
            view,
            crafting,
            marks,
            select,
            tabSwitched,
            statistics
        );
        _recipes = items
            .Recipes.Where(recipe => recipe.IsVisible)
            .OrderBy(recipe => recipe.Order)
            .GroupBy(recipe => recipe.Type)
            .ToDictionary(tab => tab.Key, tab => tab.ToList());
        _subscriptions.Add(outRaft.Subscribe(isOut => _isOutRaft = isOut));
    }

    public string Uid => "CraftRecipesStudied";
    public bool IsPaused => !_view.SceneObject.IsActive;

    private List<string> OpenTabs =>
        _isOutRaft || SaveGameManager.SandboxEnabled || MapShown.Now ? [PortableTab] : [.. _recipes.Keys];

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _view.Listen(index => Select(_recipes[_tab][index]), Switch, OpenTabs);
        if (!OpenTabs.Contains(_tab))
            Switch(PortableTab);
        Draw();
        _statistics.Fire("craft.open." + _tab, 1);
    }

    public void Unlisten() => _view.Unlisten();

    public void Step()
    {
        if (Time.RealTime >= _nextTimeRefresh)
            Draw();
    }

    /// <summary>Shows the tab and the recipe that the window was opened on, if they can be reached from here.</summary>
    public void Focus(CraftingStudiedManager.CraftOpenValue value)
    {
        var recipe = OpenTabs.SelectMany(tab => _recipes[tab]).FirstOrDefault(recipe => recipe.Uid == value.Recipe);
        Show(recipe?.Type ?? OpenTabs.Find(tab => tab == value.TabSwitch) ?? _tab);
        if (recipe is not null)
            Select(recipe);
    }

    private void Switch(string tab)
    {
        _statistics.Fire("tab.deselected." + _tab, 1);
        Show(tab);
        _statistics.Fire("tab.click." + tab, 1);
    }

    private void Show(string tab)
    {
        (_tab, _selected) = (tab, null);
        _view.Deselect();
        Draw();
        _tabSwitched.Fire(tab);
    }

    private void Select(Recipe recipe)
    {
        if (_selected is not null)
            _statistics.Fire("craft.deselected." + _selected.Uid, 1);
        _selected = recipe;
        _view.Select(_recipes[_tab].IndexOf(recipe));
        _select.Fire(recipe);
        _statistics.Fire("craft.click." + recipe.Uid, 1);
    }

    private void Draw()
    {
        _nextTimeRefresh = Time.RealTime + 1;
        _view.SetRecipes(
            _tab,
            _recipes[_tab],
            _crafting,
            recipe => _marks.IsSingle(recipe) && _marks.IsBuilded(recipe)
        );
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
