/*
 * Turns a trigger's click into a filled and placed popup. DescriptionManager hears the click
 * signal, finds the manager whose Type equals the trigger's, closes that manager's popup if it is
 * open and hands both to Show. A manager that has something to describe fills the view through its
 * Init, then passes it back to the trigger, which places it on a later frame and calls Draw to
 * make it visible. Popups are shared by DescriptionType: the Item and ItemFind managers fill the
 * same view, so opening one replaces the other.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Fills the popup for one type of trigger.</summary>
public abstract class BaseDescriptionManager
{
    public abstract ObjectDescriptionType Type { get; }

    /// <summary>The popup that it fills.</summary>
    public abstract DescriptionType TypeDescription { get; }

    public abstract void Show(BaseObjectDescription trigger, BaseDescription view);
}

/// <summary>Opens the popup that a trigger asks for, through the manager that serves the trigger's type.</summary>
public sealed class DescriptionManager : IDisposable
{
    private readonly List<BaseDescriptionManager> _managers;
    private readonly DescriptionClick _descriptionClick;
    private readonly DescriptionHide _descriptionHide;
    /// <summary>
    /// Filled once in the constructor with a one-element list for each type; lookups read just the
    /// first element.
    /// </summary>
    private readonly Dictionary<DescriptionType, List<BaseDescription>> _descriptions = [];

    public DescriptionManager(
        List<BaseDescriptionManager> managers,
        DescriptionClick descriptionClick,
        DescriptionHide descriptionHide,
        List<BaseDescription> descriptions
    )
    {
        (_managers, _descriptionClick, _descriptionHide) = (managers, descriptionClick, descriptionHide);
        _descriptionClick.Listen(OnClick);
        _descriptionHide.Listen(OnHide);
        // One view a type: a second of the same type is an error of the scene's composition.
        foreach (var description in descriptions)
        {
            // Views start inactive, so the first request for one finds nothing to close.
            description.SceneObject.SetActive(false);
            // Add throws on a type that is already present, which is how a second view of one type
            // shows itself at startup.
            _descriptions.Add(description.Type, [description]);
        }
    }

    /// <summary>
    /// Ends the listening begun in the constructor; it leaves an open popup as it is.
    /// </summary>
    public void Dispose()
    {
        _descriptionClick.Unlisten(OnClick);
        _descriptionHide.Unlisten(OnHide);
    }

    /// <summary>The popup of that type, closed first if it is open, so that it opens afresh.</summary>
    public BaseDescription? GetDescriptionByType(DescriptionType type)
    {
        // The pattern fails on a missing type as well as on an empty list, so a scene without that
        // popup gives null and the callers do nothing.
        if (_descriptions.GetValueOrDefault(type) is not [var description, ..])
            return null;
        if (description.SceneObject.ActiveSelf)
            description.Hide();
        return description;
    }

    public void OnClick(BaseObjectDescription trigger)
    {
        // The first manager of a type wins, and a trigger whose type no manager serves is ignored.
        // For example, an ItemFind trigger reaches ItemFindDescriptionManager, whose
        // TypeDescription then selects the Item popup.
        if (_managers.Find(manager => manager.Type == trigger.Type) is not { } manager)
            return;
        if (GetDescriptionByType(manager.TypeDescription) is { } view)
            manager.Show(trigger, view);
    }

    /// <summary>
    /// The popup is looked up by the trigger's type, not by which trigger opened it. Triggers also
    /// fire this when they are disabled, so it must cope with a popup that is already closed.
    /// </summary>
    public void OnHide(BaseObjectDescription trigger)
    {
        if (_managers.Find(manager => manager.Type == trigger.Type) is not { } manager)
            return;
        GetDescriptionByType(manager.TypeDescription)?.Hide();
    }
}

/// <summary>A link in a popup's text. No popup serves links, so a link only keeps its popup open.</summary>
public sealed class LinkDescriptionManager : BaseDescriptionManager, IDisposable
{
    private readonly LocalizationManager _localization;
    private readonly IHudControls _hudControlsManager;
    private readonly OpenStation _openStation;
    private readonly IDisposable _pauseListening;
    /// <summary>
    /// The last value the pause signal delivered, false until one arrives; Show does nothing while
    /// it is true.
    /// </summary>
    private bool _isPause;

    public LinkDescriptionManager(
        LocalizationManager localization,
        IHudControls hudControlsManager,
        OpenStation openStation,
        Pause pause
    )
    {
        (_localization, _hudControlsManager, _openStation) = (localization, hudControlsManager, openStation);
        _pauseListening = pause.Subscribe(isPause => _isPause = isPause);
    }

    public override ObjectDescriptionType Type => ObjectDescriptionType.Link;

    public override DescriptionType TypeDescription => DescriptionType.Link;

    public override void Show(BaseObjectDescription trigger, BaseDescription view)
    {
        if (_isPause)
            return;
        _ = trigger.Name.Split('.', StringSplitOptions.RemoveEmptyEntries);
    }

    public void Dispose() => _pauseListening.Dispose();
}

/// <summary>Describes a thing of the world by the title and text its table row names. No popup serves it yet.</summary>
public sealed class ObjectDescriptionManager(DescriptionBase descriptionBase, LocalizationManager localization)
    : BaseDescriptionManager
{
    private readonly DescriptionBase _descriptionBase = descriptionBase;
    private readonly LocalizationManager _localization = localization;

    public override ObjectDescriptionType Type => ObjectDescriptionType.Standart;

    public override DescriptionType TypeDescription => DescriptionType.Simple;

    public override void Show(BaseObjectDescription trigger, BaseDescription view)
    {
        if (view is not SimpleDescription simple)
            return;
        var description = _descriptionBase.GetDescription(trigger.Name);
        var shown = simple.Init(
            _localization.Get(description.TitleKey ?? ""),
            _localization.Get(description.TextKey ?? "")
        );
        // Placing waits a frame and then reads the view's size, so the texts must be set before
        // this call. Draw runs after the placing and turns the view opaque.
        trigger.Init(shown, shown.Draw);
    }
}

/// <summary>Describes a food by its uid: what it does, and the buttons to eat it. No trigger asks for it yet.</summary>
public sealed class FoodDescriptionManager(
    DescriptionBase descriptionBase,
    LocalizationManager localization,
    Items items,
    EffectsData effectsData
) : BaseDescriptionManager
{
    private readonly DescriptionBase _descriptionBase = descriptionBase;
    private readonly LocalizationManager _localization = localization;
    private readonly Items _items = items;
    private readonly EffectsData _effectsData = effectsData;

    public override ObjectDescriptionType Type => ObjectDescriptionType.Food;

    public override DescriptionType TypeDescription => DescriptionType.Food;

    public override void Show(BaseObjectDescription trigger, BaseDescription view)
    {
        if (view is not FoodDescription food)
            return;
        // The trigger's Name serves as the uid for the texts, the icon and the effects. The icon
        // is looked up only when Items contains that uid; otherwise an empty name is passed.
        var shown = food.Init(
            _localization.Get(trigger.Name, "Name"),
            _localization.Get(trigger.Name, "Description"),
            _items.Contains(trigger.Name) ? _items.Get(trigger.Name)?.Icon ?? "" : "",
            trigger.SceneObject.Require<Widget>().ScreenRect.Center,
            _effectsData.GetWindowView(trigger.Name),
            true,
            null,
            false
        );
        trigger.Init(shown, shown.Draw);
    }
}

/// <summary>Describes an item and where it is made.</summary>
public sealed class ItemFindDescriptionManager : BaseDescriptionManager
{
    private readonly UnloadLevel _unloadLevel;

    public ItemFindDescriptionManager(UnloadLevel unloadLevel)
    {
        _unloadLevel = unloadLevel;
        _unloadLevel.Listen(OnUnloadLevel);
    }

    public override ObjectDescriptionType Type => ObjectDescriptionType.ItemFind;

    public override DescriptionType TypeDescription => DescriptionType.Item;

    public override void Show(BaseObjectDescription trigger, BaseDescription view)
    {
        if (view is not ItemDescriptionView items)
            return;
        var own = trigger.SceneObject.Require<Widget>();
        // Init may answer null when it has nothing to show for the uid; the trigger is then never
        // given a view to place, and the failure is logged.
        if (
            items.Init(ItemDescriptionType.ItemFind, trigger.Name, trigger.Icon, own, true, null, false)
            is not { } shown
        )
        {
            Log.Error("No Description for " + trigger.Name);
            return;
        }
        trigger.Init(shown, shown.Draw);
    }

    private void OnUnloadLevel() => _unloadLevel.Unlisten(OnUnloadLevel);
}

/// <summary>Describes a slot's item, or the selected inventory cell's together with what can be done to it.</summary>
public sealed class ItemDescriptionManager : BaseDescriptionManager
{
    private readonly SelectionManager _selectionManager;
    private readonly UnloadLevel _unloadLevel;
    /// <summary>
    /// The view last passed to Show, kept so that a change of selection can close it; null until
    /// the first Show.
    /// </summary>
    private BaseDescription? _view;

    public ItemDescriptionManager(SelectionManager selectionManager, UnloadLevel unloadLevel)
    {
        (_selectionManager, _unloadLevel) = (selectionManager, unloadLevel);
        // The popup's content may depend on the selected cell, so a change of selection closes it
        // instead of leaving the previous item on show.
        _selectionManager.Listen(Refresh);
        _unloadLevel.Listen(OnUnloadLevel);
    }

    public override ObjectDescriptionType Type => ObjectDescriptionType.Item;

    public override DescriptionType TypeDescription => DescriptionType.Item;

    /// <summary>
    /// Chooses the popup's layout from the item's class: a Hat gives Cloth, a Weapon gives Tools. A
    /// class not named here, including one added later, falls to the plain Item layout without an
    /// error.
    /// </summary>
    private static ItemDescriptionType LayoutOf(ThingClass kind) =>
        kind switch
        {
            ThingClass.Food or ThingClass.Consumable or ThingClass.Water => ItemDescriptionType.Food,
            ThingClass.Tools or ThingClass.Weapon => ItemDescriptionType.Tools,
            ThingClass.Build => ItemDescriptionType.Station,
            ThingClass.Hat or ThingClass.Cape or ThingClass.Pants or ThingClass.Boots => ItemDescriptionType.Cloth,
            ThingClass.Backpack => ItemDescriptionType.Backpack,
            _ => ItemDescriptionType.Item,
        };

    public override void Show(BaseObjectDescription trigger, BaseDescription view)
    {
        _view = view;
        var result = trigger.SceneObject.Get<UIUpgradableResultSlot>();
        var recipe = trigger.SceneObject.Get<UIRecipeUpgradableSlot>();
        var selected = _selectionManager.Selected;
        // A slot on the trigger itself goes before the selected cell, whose Thing is used only
        // when the trigger has neither slot. With both slots present, the recipe wins while
        // something is selected and the result wins otherwise. An empty slot gives null and does
        // not fall back to the selection.
        Item? item = selected is not null
            ? recipe is not null
                ? recipe.GetItem()
                : result is not null
                    ? result.Item
                    : selected.Thing
            : result is not null
                ? result.Item
                : recipe?.GetItem();
        if (item is null || view is not ItemDescriptionView items)
            return;
        // True only when the item came from the selected cell: an item read from a result or
        // recipe slot is shown with this flag off.
        bool forUse = selected is not null && result is null && recipe is null;
        var own = trigger.SceneObject.Require<Widget>();
        if (items.Init(LayoutOf(item.Kind), item.Uid.Uid, item.Icon, own, forUse, null, false) is { } shown)
            trigger.Init(shown, shown.Draw);
    }

    /// <summary>
    /// Hides the view whichever manager filled it last, since ItemFind shares it; before the first
    /// Show it does nothing.
    /// </summary>
    public void Refresh() => _view?.Hide();

    /// <summary>
    /// Drops both subscriptions when the level unloads, its own included, so later selection
    /// changes no longer reach this manager.
    /// </summary>
    private void OnUnloadLevel()
    {
        _selectionManager.Unlisten(Refresh);
        _unloadLevel.Unlisten(OnUnloadLevel);
    }
}
