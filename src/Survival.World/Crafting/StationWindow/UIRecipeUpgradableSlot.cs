/*
 * Draws the recipe rows of the crafting windows and the scrolling lists that hold them. The
 * generic list keeps a pool of rows: filling it adds rows only when there are too few, hides the
 * surplus and passes each shown row to a draw callback. The station list builds on that, decides
 * for each recipe whether its row is open or locked by level, and sends a tap to one of two
 * callbacks. Rows hold what they show and not the recipe, so a list must be filled again when the
 * station's level or recipes change.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>One row of a station's recipe list.</summary>
public class UIRecipeUpgradableSlot : UISimpleButton
{
    private const float LockedIconAlpha = 0.6f,
        LockedNameAlpha = 0.5f,
        UnavailableAlpha = 0.5f;

    private readonly Image _icon = new(null, Sizes.Button);
    private readonly Label _name = Labels.Strong();
    private readonly Label _requirement = Labels.Small().Tinted(Theme.Bad).Hidden();
    private readonly Image _star = new Image(Icons.Star, Sizes.IconSmall).Hidden();
    private readonly Image _premium = new Image(Icons.Coin, Sizes.IconSmall).Hidden();
    private readonly Image _lockBack = new Image(Icons.Lock, Sizes.IconSmall).Hidden();
    private readonly InteractableComponent _interactable = new("");
    private Item? _item;

    public Item? GetItem() => _item;

    public UIRecipeUpgradableSlot()
    {
        (Look, Padding) = (ButtonLook.Card, new Edges(Gap.Small, Gap.Tiny));
        DisableTransform(true);
        this.With(
            _interactable,
            new Row { _icon, new Column(Gap.None) { _name, _requirement }.Grow(), _star, _premium, _lockBack }
        );
    }

    /// <summary>The uid by which the tutorial's highlight finds the row.</summary>
    public InteractableComponent Interactable => _interactable;

    /// <summary>
    /// A premium recipe is drawn open with a coin, whatever isAvailable says; for the others
    /// isAvailable alone decides the lock and the dimming. Each branch writes the lock, alpha and
    /// both marks, because a reused row still carries the look of its last recipe.
    /// </summary>
    public virtual void Set(string header, string? icon, bool isAvailable, bool isPremiumRecipe, Item? item)
    {
        _item = item;
        (_icon.SpriteName, _name.Text) = (icon, header);
        if (isPremiumRecipe)
        {
            SetLock(false);
            Alpha = 1;
            (_premium.Visible, _star.Visible) = (true, false);
        }
        else
        {
            SetLock(!isAvailable);
            Alpha = isAvailable ? 1 : UnavailableAlpha;
            (_star.Visible, _premium.Visible) = (false, false);
        }
        // The item goes to the row's craft description if it has one, else to its item description.
        if (SceneObject.Get<CraftObjectDescription>() is { } craft)
            craft.SetItem(item);
        else
            SceneObject.Get<ItemObjectDescription>()?.SetItem(item);
        // Hides the line that an earlier locked recipe may have left. ShowLockedProduct therefore
        // has to be called after Set, or its text stays hidden.
        _requirement.Visible = false;
    }

    public void SetLock(bool isLocked)
    {
        _lockBack.Visible = isLocked;
        // Only the alpha is replaced, so a tint survives; unlocking writes 1 back, which keeps a
        // reused row from staying faded.
        _icon.Color = _icon.Color.WithAlpha(isLocked ? LockedIconAlpha : 1);
        _name.Color = _name.Color.WithAlpha(isLocked ? LockedNameAlpha : 1);
    }

    /// <summary>
    /// Under a header that says only what the recipe needs, a line also names what it makes: the picture alone does
    /// not tell a player what waits at the next level.
    /// </summary>
    public void ShowLockedProduct(string text) => (_requirement.Text, _requirement.Visible) = (text, true);

    /// <summary>Draws the eye to the level that the recipe needs.</summary>
    public void ShowText() => _name.PopIn();

    public void Flash(bool show) { }

    public void ClearInteractable() => _interactable.SetComponentUid("");
}

/// <summary>A hand recipe's row, with a mark for a one-of-a-kind part already built.</summary>
public sealed class UICraftRecipeStudiedSlot : UIRecipeUpgradableSlot
{
    private const float DimmedAlpha = 0.5f;

    private readonly Image _redMarker = new Image(Icons.Warning, Sizes.IconSmall).Hidden();
    private readonly Image _greenMarker = new Image(Icons.Check, Sizes.IconSmall) { Color = Theme.Good }.Hidden();

    public UICraftRecipeStudiedSlot() => this.With(new Row { _redMarker, _greenMarker }.Floating(Anchor.TopRight));

    /// <summary>A recipe that is not available, or that takes time, stands dimmed.</summary>
    public void Set(string header, string? icon, Item? item, bool isAvailable, bool isTimed, bool isBuilt)
    {
        // The base version writes Alpha too, so it has to run first: an available but timed recipe
        // gets 1 there and then 0.5 on the next line.
        Set(header, icon, isAvailable, false, item);
        Alpha = isAvailable && !isTimed ? 1 : DimmedAlpha;
        (_greenMarker.Visible, _redMarker.Visible) = (isBuilt, false);
    }
}

/// <summary>A row of the plain recipe list: the recipe's icon and name.</summary>
public sealed class UIRecipeSlot : UISimpleButton
{
    private readonly Image _icon = new(null, Sizes.Button);
    private readonly Label _name = Labels.Strong();
    private readonly InteractableComponent _interactable = new("");

    public UIRecipeSlot()
    {
        (Look, Padding) = (ButtonLook.Card, new Edges(Gap.Small, Gap.Tiny));
        this.With(_interactable, new Row { _icon, _name.Grow() });
    }

    public void Set(string uid, string name, string? icon)
    {
        this.Named(uid);
        _interactable.SetComponentUid(uid);
        (_name.Text, _icon.SpriteName) = (name, icon);
    }
}

/// <summary>A scrolling list of recipe rows, of which one may be selected.</summary>
public abstract class RecipeListPanel<TSlot> : AbstractPanel
    where TSlot : UISimpleButton, new()
{
    /// <summary>
    /// Grows and never shrinks, so its count can exceed that of the recipes last filled in; the
    /// rows past those are hidden.
    /// </summary>
    private readonly List<TSlot> _slots = [];
    private readonly ScrollView _scroll;
    private Action<int>? _onSelect;

    protected RecipeListPanel(int columns)
    {
        _scroll = Parts.Scrolling(new Grid(columns) { Justify = Align.Stretch });
        Add(Layout.With(Parts.Well(_scroll.Grow()).Padded(Gap.Small).Grow()));
    }

    protected Column Layout { get; } = new();

    /// <summary>
    /// One callback is held, and a second call replaces it. The rows read the field when tapped, so
    /// this may be called before or after Fill.
    /// </summary>
    public void Listen(Action<int> onSelect) => _onSelect = onSelect;

    public override void Unlisten() => _onSelect = null;

    protected IReadOnlyList<TSlot> Slots => _slots;

    /// <summary>
    /// A negative index unmarks every row and leaves the scroll position alone; any other index
    /// must be below the number of rows.
    /// </summary>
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

    protected void Fill<T>(IReadOnlyList<T> recipes, Action<TSlot, T> draw)
    {
        // A new row is given the count before it is added, which is its own position: the third
        // row reports 2.
        while (_slots.Count < recipes.Count)
        {
            var slot = new TSlot();
            slot.Listen(index => _onSelect?.Invoke(index), _slots.Count);
            _slots.Add(slot);
            _scroll.Add(slot);
        }
        // The draw callback runs in recipe order and for shown rows only; SetRecipes counts along
        // with it.
        foreach (var (i, slot) in _slots.Index())
        {
            slot.Visible = i < recipes.Count;
            if (slot.Visible)
                draw(slot, recipes[i]);
        }
    }
}

/// <summary>A station's recipes.</summary>
public sealed class UIRecipesUpgradablePanel() : RecipeListPanel<UIRecipeUpgradableSlot>(columns: 1)
{
    /// <summary>
    /// _previous is the row now marked, _indexCurrent the index that Reset reports. Deselect clears
    /// only the first, Unlisten only the second.
    /// </summary>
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
        var texts = Resolve<LocalizationManager>();
        // The level counts from 0, a recipe's from 1.
        var level = station.Level;
        var (index, toSelect) = (0, -1);
        Fill(
            recipes,
            (slot, recipe) =>
            {
                // Counts in step with Fill, so i is the index of this recipe in the array.
                var i = index++;
                // At station level 1 a recipe of level 2 is open, as 1 + 1 >= 2, and one of level
                // 3 is locked.
                var isAvailable = level + 1 >= recipe.Level;
                var product = recipe.Product;
                var name = texts.Get($"{product.Thing}.Name");
                slot.Named($"{product.Thing}Recipe").Interactable.SetComponentUid($"{product.Thing}Recipe");
                slot.Set(
                    isAvailable ? name : $"{texts.Get("Recipe.RequiredLevel")} {recipe.Level}",
                    product.Item?.Icon,
                    isAvailable,
                    recipe.RecipeType == StationRecipe.Type.Premium,
                    product.Item
                );
                // The header of a locked row holds the required level in place of the name, so the
                // name moves to the line below.
                if (!isAvailable)
                    slot.ShowLockedProduct(texts.GetText("Recipe.LockedProduct", name, recipe.Level));
                // Set on each fill, because the same row can turn from locked to open. A locked
                // row still answers a tap, through the low-level callback.
                slot.Listen(isAvailable ? Tap : LowLevel, i);
                // If several products match, the last one wins.
                if (product.Thing.Is(selectRecept))
                    toSelect = i;
            }
        );
        // Selecting waits until the rows are filled. It marks a row without calling onSelect, and
        // when no product matches, the earlier mark stays.
        DeFlashAll();
        if (toSelect >= 0)
            SelectAndFlash(toSelect);
    }

    public void ShowText(int index) => Slots[index].ShowText();

    /// <summary>
    /// Unlike the base version it ignores a negative index and does not scroll to the row.
    /// </summary>
    public override void Select(int index)
    {
        if (index < 0 || index >= Slots.Count)
            return;
        _indexCurrent = index;
        // Unmarking comes before marking, so that selecting the same row again leaves it marked.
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

    /// <summary>
    /// The base version clears by Select(-1), which this class ignores, so the marked row is
    /// cleared here directly.
    /// </summary>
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

    /// <summary>
    /// Reports the last selected index again, even after Deselect. It is -1 if no row was ever
    /// selected, so the callback has to accept that.
    /// </summary>
    public void Reset()
    {
        ScrollToTop();
        _onSelect?.Invoke(_indexCurrent);
    }

    private void Tap(int index) => _onSelect?.Invoke(index);

    private void LowLevel(int index) => _onLowLevel?.Invoke(index);
}
