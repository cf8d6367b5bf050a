using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A backpack panel into whose cells the player drags what a person asks for.</summary>
public sealed class InteractionWithItemsManager(
    UIInteractionWithItem view,
    SelectionManager selection,
    InteractionManager interaction,
    ContainersFactory containers,
    AddItemGroup addItems,
    Items items,
    UIDragItem dragItem,
    WindowsController windows,
    OnBack back
) : AbstractPanelManager(view), IBackpack
{
    public const string PanelUid = "NpcBackpack";

    public override string Uid => PanelUid;

    private Dictionary<string, int> Needed => interaction.Items;
    private IStorage Offered =>
        containers.Container($"NpcBackpack_{interaction.CurrentObject?.Uid}", Needed.Count, Needed.Count);

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        view.Set(interaction.CurrentObject?.Uid ?? "", Lines(Needed));
        view.Cells.Initialize(Offered, true);
    }

    private IEnumerable<Widget> Lines(Dictionary<string, int> wanted) =>
        wanted.Select(row => new Row
        {
            new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(items.Get(row.Key)?.Icon, $"{row.Value}")),
            Labels.Body($"{row.Key}.Name"),
        });

    public override void Listen()
    {
        selection.Register(Offered);
        selection.Listen(view.Cells.Refresh);
        view.Cells.Listen((index, storage) => selection.OnClick(index, storage), OnDrop, dragItem);
        selection.Refresh();
    }

    public override void Unlisten()
    {
        selection.Unlisten(view.Cells.Refresh);
        selection.Unregister(Offered);
        view.Cells.Unlisten();
    }

    private void OnDrop(int index, IStorage storage)
    {
        selection.OnDrag(index, storage);
        if (storage.Cells.Any(cell => cell.Thing is null))
            return;
        var excess = Needed.ToDictionary(
            row => row.Key,
            row =>
                storage.Cells.Where(cell => cell.Thing?.Uid.Is(row.Key) == true).Sum(cell => cell.Quantity) - row.Value
        );
        if (excess.Values.Any(amount => amount < 0))
        {
            windows.Window<NoHaveItemManager, Dictionary<string, int>>().Fire(Needed);
            return;
        }
        // The person takes first; then what was brought beyond the asking goes back, and the panel closes.
        interaction.ObjectTakeItem();
        foreach (var (uid, amount) in excess.Where(row => row.Value > 0))
            addItems.Fire(new AddItemData(uid, amount, sendToMail: true) { Placement = PanelUid });
        storage.Clear(false);
        back.Fire();
    }
}

/// <summary>What a person wants, over the cells to put it in.</summary>
public sealed class UIInteractionWithItem : AbstractPanel
{
    private readonly Label _name = Labels.Title();
    private readonly Column _wanted = new();

    public UIInteractionWithItem() => Add(Parts.Well(_name, Labels.Body("Npc.WantItem").Centered(), _wanted, Cells));

    public UIDragContainerDisplay Cells { get; } = new();

    public void Set(string objectUid, IEnumerable<Widget> wanted)
    {
        _name.Localize($"{objectUid}.Name");
        _wanted.ClearChildren();
        _wanted.Add(wanted);
    }
}
