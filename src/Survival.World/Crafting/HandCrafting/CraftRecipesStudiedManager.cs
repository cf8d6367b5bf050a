/*
 * Shows the hand recipes by tab and announces the chosen one to the rest of the crafting window.
 * The constructor groups the visible recipes by type once; Listen then checks that the current tab
 * is still open and draws it, and Step redraws it as time passes. Switch and Focus change tabs
 * through Show, while Select marks a slot and fires RecipeSelect after a short delay. _tab and
 * _index belong together, since the index counts within that tab's list, so code that changes the
 * tab has to set the index too.
 */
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

    private const float SelectDelay = 0.1f;

    private readonly UICraftRecipesStudiedPanel _view;
    private readonly HandCrafting _crafting;
    private readonly RedMarkManager _marks;
    private readonly RecipeSelect _select;
    private readonly TabSwitchNow _tabSwitched;
    private readonly StatisticsAdd _statistics;
    private readonly Dictionary<string, List<Recipe>> _recipes;
    private string _tab = DEFAULT_TABSWITCH;

    /// <summary>The selected slot of the current tab; −1 for none.</summary>
    private int _index = -1;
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
        // GroupBy keeps the sorted order inside each group, so a slot number on screen is also the
        // position in its tab's list.
        _recipes = items
            .Recipes.Where(recipe => recipe.IsVisible)
            .OrderBy(recipe => recipe.Order)
            .GroupBy(recipe => recipe.Type)
            .ToDictionary(tab => tab.Key, tab => tab.ToList());
        _subscriptions.Add(outRaft.Subscribe(isOut => _isOutRaft = isOut));
    }

    public string Uid => "CraftRecipesStudied";
    public bool IsPaused => !_view.SceneObject.IsActive;

    /// <summary>
    /// Worked out at each read, since leaving the raft can change it. Focus looks these names up in
    /// _recipes directly, so PortableTab must have at least one visible recipe.
    /// </summary>
    private List<string> OpenTabs =>
        _isOutRaft || SaveGameManager.SandboxEnabled || MapShown.Now ? [PortableTab] : [.. _recipes.Keys];

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _view.Listen(index => Select(index, false), Switch, OpenTabs);
        if (!OpenTabs.Contains(_tab))
            Switch(PortableTab);
        Draw();
        _statistics.Fire("craft.open." + _tab, 1);
    }

    public void Unlisten() => _view.Unlisten();

    /// <summary>Once a second of game time, the slots of the current tab are drawn again.</summary>
    public void Step()
    {
        if (Time.Now >= _nextTimeRefresh)
            Draw();
    }

    /// <summary>Shows the tab and the recipe that the window was opened on, if they can be reached from here.</summary>
    public void Focus(CraftingStudiedManager.CraftOpenValue value)
    {
        if (!string.IsNullOrEmpty(value.TabSwitch) && OpenTabs.Contains(value.TabSwitch))
            Switch(value.TabSwitch);
        var recipe = OpenTabs.SelectMany(tab => _recipes[tab]).FirstOrDefault(recipe => recipe.Uid == value.Recipe);
        if (string.IsNullOrEmpty(value.Recipe))
            _index = -1;
        else if (recipe is not null)
        {
            // Show skips the tab statistics that Switch would fire; the index left from the old
            // tab is replaced just below.
            if (recipe.Type != _tab)
                Show(recipe.Type);
            _index = _recipes[_tab].IndexOf(recipe);
        }
        else
            _index = -1;
        // _index already equals the argument, so Select fires no craft.deselected for it; with -1
        // it just clears the mark.
        Select(_index, false);
    }

    private void Switch(string tab)
    {
        if (!_recipes.ContainsKey(tab))
            return;
        _statistics.Fire("tab.deselected." + _tab, 1);
        Show(tab);
        // The old number would point into the new tab's list, and the next Select could report the
        // wrong recipe as deselected.
        _index = -1;
        _statistics.Fire("tab.click." + tab, 1);
    }

    private void Show(string tab)
    {
        _tab = tab;
        _view.Deselect();
        Draw();
        _tabSwitched.Fire(tab);
    }

    /// <summary>The slot is selected at once; the detail hears of it a tenth of a second later, in real time.</summary>
    private void Select(int index, bool flash)
    {
        _view.Deselect();
        if (index < 0)
            return;
        if (_index >= 0 && _index < _recipes[_tab].Count && _index != index)
            _statistics.Fire("craft.deselected." + _recipes[_tab][_index].Uid, 1);
        _index = index;
        _view.Select(index);
        var (tab, recipe) = (_tab, _recipes[_tab][index]);
        Delay.RealSeconds(
            SelectDelay,
            () =>
            {
                // A later choice within the delay cancels this one: click slot 2 and then slot 5
                // straight after, and only slot 5 reaches the detail.
                if (tab != _tab || _index != index)
                    return;
                Draw();
                _select.Fire(recipe);
                _statistics.Fire("craft.click." + recipe.Uid, 1);
            },
            _view
        );
    }

    private void Draw()
    {
        // Each draw pushes the next timed one a second ahead, so a redraw caused by a click also
        // postpones Step's.
        _nextTimeRefresh = Time.Now + 1;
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
