using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>One row of a recipe list.</summary>
public sealed class UIRecipeUpgradableSlot : UISimpleButton
{
    private readonly Image _icon = new(null, Sizes.Button);
    private readonly Label _name = Labels.Strong();
    private readonly Label _requirement = Labels.Small().Tinted(Theme.Bad);
    private readonly Image _mark = new(null, Sizes.IconSmall);
    private readonly InteractableComponent _interactable = new("");
    private Item? _item;

    public Item? GetItem() => _item;

    public UIRecipeUpgradableSlot()
    {
        (Look, Padding) = (ButtonLook.Card, new Edges(Gap.Small, Gap.Tiny));
        DisableTransform(true);
        this.With(_interactable, new Row { _icon, new Column(Gap.None) { _name, _requirement }.Grow(), _mark });
    }

    /// <summary><paramref name="lockedUntil"/> is the level that unlocks the recipe, or none when it needs no saying.</summary>
    /// <param name="header">Shown in place of the product's name, when given.</param>
    public void Set(
        string uid,
        Ingredient product,
        bool isAvailable,
        int? lockedUntil,
        string? mark,
        string? header = null
    )
    {
        this.Named(uid);
        _item = product.Item;
        _interactable.SetComponentUid(uid);
        (_icon.SpriteName, _icon.Color) = (product.Item?.Icon, isAvailable ? Color.White : Theme.Dimmed);
        if (header is null)
            _name.Localize($"{product.Thing}.Name");
        else
            _name.Text = header;
        _name.Tinted(isAvailable ? Theme.Text : Theme.Muted);
        // Under a header that says only what the recipe needs, the level line also names what it makes: the
        // picture alone does not tell a player what waits at the next level.
        if (header is not null && lockedUntil is { } level)
            _requirement.Localize(
                "Recipe.LockedProduct",
                Resolve<LocalizationManager>().Get($"{product.Thing}.Name"),
                level
            );
        else
            _requirement.Localize("Crafting.Level", lockedUntil ?? 0);
        _requirement.Visible = lockedUntil is not null;
        _mark.SpriteName = isAvailable ? mark : Icons.Lock;
        _mark.Visible = _mark.SpriteName is not null;
    }

    /// <summary>Draws the eye to the level that the recipe needs.</summary>
    public void ShowText() => _requirement.PopIn();

    public void Flash(bool show) { }

    public void ClearInteractable() => _interactable.SetComponentUid("");
}

/// <summary>A scrolling list of recipe rows, of which one may be selected.</summary>
public abstract class RecipeListPanel : AbstractPanel
{
    private readonly List<UIRecipeUpgradableSlot> _slots = [];
    private readonly ScrollView _scroll;
    private Action<int>? _onSelect;

    protected RecipeListPanel(int columns)
    {
        _scroll = Parts.Scrolling(new Grid(columns) { Justify = Align.Stretch });
        Add(Layout.With(Parts.Well(_scroll.Grow()).Padded(Gap.Small).Grow()));
    }

    protected Column Layout { get; } = new();

    public void Listen(Action<int> onSelect) => _onSelect = onSelect;

    public override void Unlisten() => _onSelect = null;

    protected IReadOnlyList<UIRecipeUpgradableSlot> Slots => _slots;

    public virtual void Select(int index)
    {
        foreach (var (i, slot) in _slots.Index())
            slot.IsSelected = i == index;
        if (index >= 0)
            _scroll.Reveal(_slots[index]);
    }

    public virtual void Deselect()
    {
        Select(-1);
        _scroll.Offset = 0;
    }

    protected void ScrollToTop() => _scroll.Offset = 0;

    public void ShowText(int index) => _slots[index].ShowText();

    protected void Fill<T>(IReadOnlyList<T> recipes, Action<UIRecipeUpgradableSlot, T> draw)
    {
        while (_slots.Count < recipes.Count)
        {
            var slot = new UIRecipeUpgradableSlot();
            slot.Listen(index => _onSelect?.Invoke(index), _slots.Count);
            _slots.Add(slot);
            _scroll.Add(slot);
        }
        foreach (var (i, slot) in _slots.Index())
        {
            slot.Visible = i < recipes.Count;
            if (slot.Visible)
                draw(slot, recipes[i]);
        }
    }
}

/// <summary>A station's recipes.</summary>
public sealed class UIRecipesUpgradablePanel() : RecipeListPanel(columns: 1)
{
    private int _previous = -1,
        _indexCurrent = -1;
    private Action<int>? _onSelect,
        _onLowLevel;

    public void Listen(Action<int> onSelect, Action<int> onLowLevel) =>
        (_onSelect, _onLowLevel) = (onSelect, onLowLevel);

    public override void Unlisten()
    {
        base.Unlisten();
        (_onSelect, _onLowLevel, _indexCurrent) = (null, null, -1);
    }

    public void SetRecipes(StationInstance station, StationRecipe[] recipes, string selectRecept)
    {
        // The level counts from 0, a recipe's from 1.
        var level = station.Level;
        var (index, toSelect) = (0, -1);
        Fill(
            recipes,
            (slot, recipe) =>
            {
                var i = index++;
                var isAvailable = level + 1 >= recipe.Level;
                slot.Set(
                    $"{recipe.Product.Thing}Recipe",
                    recipe.Product,
                    isAvailable,
                    isAvailable ? null : recipe.Level,
                    recipe.RecipeType == StationRecipe.Type.Premium ? Icons.Star : null,
                    // A recipe the station's level does not reach yet is headed by the level it needs.
                    isAvailable ? null : $"{Resolve<LocalizationManager>().Get("Recipe.RequiredLevel")} {recipe.Level}"
                );
                slot.Listen(isAvailable ? Tap : LowLevel, i);
                if (recipe.Product.Thing.Is(selectRecept))
                    toSelect = i;
            }
        );
        DeFlashAll();
        if (toSelect >= 0)
            SelectAndFlash(toSelect);
    }

    public override void Select(int index)
    {
        if (index < 0 || index >= Slots.Count)
            return;
        _indexCurrent = index;
        if (_previous >= 0 && _previous < Slots.Count)
            Slots[_previous].IsSelected = false;
        Slots[index].IsSelected = true;
        _previous = index;
    }

    public void SelectAndFlash(int index)
    {
        Select(index);
        if (index >= 0 && index < Slots.Count)
            Slots[index].Flash(true);
    }

    public override void Deselect()
    {
        if (_previous >= 0 && _previous < Slots.Count)
            Slots[_previous].IsSelected = false;
        _previous = -1;
        ScrollToTop();
    }

    public void DeFlashAll()
    {
        foreach (var slot in Slots)
            slot.Flash(false);
    }

    public void ClearInteractableComponents()
    {
        foreach (var slot in Slots)
            slot.ClearInteractable();
    }

    public void Reset()
    {
        ScrollToTop();
        _onSelect?.Invoke(_indexCurrent);
    }

    private void Tap(int index) => _onSelect?.Invoke(index);

    private void LowLevel(int index) => _onLowLevel?.Invoke(index);
}
