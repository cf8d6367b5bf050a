using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>Fills the popup for one type of trigger.</summary>
public abstract class BaseDescriptionManager
{
    public abstract ObjectDescriptionType Type { get; }

    /// <summary>The popup that it fills.</summary>
    public abstract DescriptionType TypeDescription { get; }

    public abstract void Show(BaseObjectDescription trigger, ItemDescriptionView view);
}

/// <summary>Opens the description popup for the triggers that some manager serves; the item popup is the one there is.</summary>
public sealed class DescriptionManager(List<BaseDescriptionManager> managers, ItemDescriptionView view) : Subscriber
{
    [Inject]
    private void Listen(DescriptionClick click, DescriptionHide hide) =>
        Keep(click.Subscribe(OnClick), hide.Subscribe(OnHide));

    private void OnClick(BaseObjectDescription trigger)
    {
        if (Serving(trigger) is not { } manager)
            return;
        view.Hide();
        manager.Show(trigger, view);
        if (view.Visible)
        {
            var own = trigger.SceneObject.Require<Widget>();
            trigger.Init(view, () => view.Draw(own.ScreenRect.Center));
        }
    }

    /// <summary>Any trigger of a kind that opens the popup closes it as it goes, whichever trigger opened it.</summary>
    private void OnHide(BaseObjectDescription trigger)
    {
        if (Serving(trigger) is not null)
            view.Hide();
    }

    private BaseDescriptionManager? Serving(BaseObjectDescription trigger) =>
        managers.Find(manager => manager.Type == trigger.Type && manager.TypeDescription == DescriptionType.Item);
}

/// <summary>Describes an item and where it is made.</summary>
public sealed class ItemFindDescriptionManager : BaseDescriptionManager
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.ItemFind;

    public override DescriptionType TypeDescription => DescriptionType.Item;

    public override void Show(BaseObjectDescription trigger, ItemDescriptionView view)
    {
        if (!view.Init(ItemDescriptionType.ItemFind, trigger.Name, trigger.Icon, forUse: true))
            Log.Error($"No Description for {trigger.Name}");
    }
}

/// <summary>Describes a slot's item, or the selected inventory cell's together with what can be done to it.</summary>
public sealed class ItemDescriptionManager(SelectionManager selection)
    : BaseDescriptionManager,
        IInitializable,
        IDisposable
{
    private ItemDescriptionView? _view;

    public override ObjectDescriptionType Type => ObjectDescriptionType.Item;

    public override DescriptionType TypeDescription => DescriptionType.Item;

    public static ItemDescriptionType LayoutOf(ThingClass kind) =>
        kind switch
        {
            ThingClass.Food or ThingClass.Consumable or ThingClass.Water => ItemDescriptionType.Food,
            ThingClass.Tools or ThingClass.Weapon => ItemDescriptionType.Tools,
            ThingClass.Build => ItemDescriptionType.Station,
            ThingClass.Hat or ThingClass.Cape or ThingClass.Pants or ThingClass.Boots => ItemDescriptionType.Cloth,
            ThingClass.Backpack => ItemDescriptionType.Backpack,
            _ => ItemDescriptionType.Item,
        };

    public void Initialize() => selection.Listen(Refresh);

    public void Dispose() => selection.Unlisten(Refresh);

    public override void Show(BaseObjectDescription trigger, ItemDescriptionView view)
    {
        bool isSlot = trigger.SceneObject.Get<AbstractDragCell>() is null;
        if ((isSlot ? (trigger as ItemObjectDescription)?.Item : selection.Selected?.Thing) is { } item)
            (_view = view).Init(LayoutOf(item.Kind), item.Uid.Uid, item.Icon, forUse: !isSlot);
    }

    private void Refresh() => _view?.Hide();
}
