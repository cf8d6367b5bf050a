using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The backpack panel in which an interaction object trades; a trade completes two of its steps.</summary>
public sealed class UnknownContainerManager(
    UIUnknownContainer view,
    ScreenStateChange stateChange,
    OnBack back,
    InteractionManager interaction,
    Items items,
    UpdateInterfaceTree interfaceTree,
    ItemHandover handover
) : AbstractPanelManager(view), IBackpack
{
    public const string PanelUid = "Exchange";

    public override string Uid => PanelUid;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        view.SetItems(interaction.Have, items, (uid, amount) => handover.Held(uid) >= amount);
    }

    public override void Listen()
    {
        interfaceTree.Fire();
        string buttonKey = interaction.GetCurrentEvent()?.ButtonKey ?? "";
        // A trade with a button of its own says what is handed over; the plain "Take all" only what is asked for.
        view.Listen(
            interaction.CurrentObject?.Uid ?? "",
            buttonKey.Length == 0 ? "Interface.ContainerOpened.Description" : "Interface.ContainerOpened.Description4",
            buttonKey,
            Trade
        );
    }

    private void Trade() =>
        handover.Take(
            interaction.Have,
            "buy.ingridients.exchange",
            interaction.ObjectTakeItem,
            () =>
            {
                handover.Give(interaction.Items, $"Interaction.{interaction.CurrentObject?.Uid}", Finish);
                // The window is closed by the giving's end alone: a second close here would shut whatever stands
                // on top by then, such as the notice that the rest went to the mail, before the player reads it.
                interaction.Have.Clear();
            }
        );

    private void Finish()
    {
        interaction.ObjectGiveItem();
        back.Fire();
        stateChange.Fire(ScreenState.None);
    }
}

/// <summary>What an object says, the items that it gives or asks for, and the button that settles it.</summary>
public sealed class UIUnknownContainer : AbstractPanel
{
    private readonly Label _header = Labels.Title();
    private readonly Label _description = Labels.Body().Centered();
    private readonly Label _caption = Labels.Section().Centered();
    private readonly Row _required = new Row(Gap.Medium).Centered();
    private readonly UISimpleButton _trade = Buttons
        .Primary("")
        .Named("Trade")
        .With(new InteractableComponent("TradeButton"));

    public UIUnknownContainer() =>
        Add(Parts.Well(_header, _description, new Spacer(), _caption, _required, new Spacer(), Buttons.Row(_trade)));

    public void SetItems(Dictionary<string, int> list, Items items, Func<string, int, bool> isEnough)
    {
        _required.ClearChildren();
        foreach (var (uid, amount) in list)
            if (items.Get(uid) is { } item)
                AddItem(item, amount, isEnough(uid, amount));
    }

    private void AddItem(Item item, int amount, bool isEnough)
    {
        var trigger = new ItemObjectFindDescription();
        trigger.SetItem(item);
        var cell = new ItemCell().With(trigger);
        cell.Set(item.Icon, amount.ToString());
        _required.Add(
            new Column
            {
                cell,
                Labels.Strong($"{item.Uid}.Name").Centered().Tinted(isEnough ? Theme.Text : Theme.Bad),
            }.Centered()
        );
    }

    public void Listen(string objectUid, string captionKey, string buttonKey, Action onTrade)
    {
        _header.Localize($"{objectUid}.Name");
        _description.Localize($"{objectUid}.Description");
        _caption.Localize(captionKey);
        _trade.Caption.Localize(buttonKey.Length == 0 ? "Station.Chest.CollectAll" : $"Buttons.{buttonKey}");
        _trade.Listen(onTrade);
    }

    public override void Unlisten() => _trade.Unlisten();
}
