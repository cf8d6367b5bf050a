using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>An army crate opened one prize at a time, each step at the price of the table's row "ArmyBox".</summary>
public sealed class ArmyBoxOpenManager(
    UIArmyBoxOpenView view,
    BoxSettings settings,
    DublonSignals dublons,
    AdvertiseShow advertise,
    AddItemGroup addItems,
    RemoveDropContainer remove,
    DestroyDropContainer destroy,
    ArmyBoxOpenManager.Transitions transitions
) : AbstractWindowManager(view), IPopUp, IOpen<Locations.Container>
{
    private readonly BoxSetting _setting = settings.Get("ArmyBox");
    private Locations.Container? _container;
    private int _stepOpenPrize;
    private bool _isListen;

    public void Open(Locations.Container container) => _container = container;

    /// <summary>The base show binds the controls too: the window stack binds a window again through its listen.</summary>
    public override void Show()
    {
        base.Show();
        _stepOpenPrize = 0;
        view.SetCost(_setting.Costs[0]);
        view.ClearPrizes(_setting.Costs.Length);
    }

    public override void Listen()
    {
        if (!_isListen)
            view.Listen(OnOpen, OnClose);
        _isListen = true;
    }

    public override void Unlisten()
    {
        _isListen = false;
        base.Unlisten();
    }

    private void OnOpen()
    {
        if (_setting.Costs[_stepOpenPrize] == 0)
            advertise.ShowVideo("box", result => Give(result == Result.Success));
        else
            dublons.DublonSubtract.Fire(_setting.Costs[_stepOpenPrize], () => Give(true), null, "open_close2box");
    }

    // Each step hands out the next filled cell of the crate, in order.
    private void Give(bool isPaid)
    {
        if (
            !isPaid
            || _container?.ItemsToDrop.Cells.FirstOrDefault(cell => !cell.IsEmpty()) is not { Thing: { } thing } cell
        )
            return;
        var count = cell.Quantity;
        cell.Reset();
        addItems.Fire(
            new(thing.Uid.Uid, count, sendToMail: true)
            {
                Placement = "ArmyBox",
                OnSpaceEnough = _ => OnSpaceEnough(thing, count),
            }
        );
    }

    private void OnSpaceEnough(Item item, int count)
    {
        view.AddPrizeForShow(item, count);
        _stepOpenPrize++;
        if (_stepOpenPrize < _setting.Costs.Length)
            view.SetCost(_setting.Costs[_stepOpenPrize]);
        else
            view.HideOpen();
    }

    private void OnClose()
    {
        if (_stepOpenPrize > 0)
        {
            remove.Fire();
            destroy.Fire();
        }
        transitions.Back.Fire();
    }

    public sealed class Transitions(OnBack back)
    {
        public OnBack Back { get; } = back;
    }
}

/// <summary>The crate's empty places, the prizes won so far and the price of the next.</summary>
public sealed class UIArmyBoxOpenView : FramedPopup, IPopUp
{
    private const float PrizeScale = 5;
    private const float ScaleSeconds = 1;

    private readonly Row _places = new Row(Gap.Small).Centered();
    private readonly List<ItemCell> _placeholders = [];
    private readonly ButtonWithCost _open = new();
    private int _prizes;

    public UIArmyBoxOpenView()
        : base("Loot.Crate") => Frame.With(Parts.Well(_places), Buttons.Row(_open));

    public void Listen(Action onOpen, Action onClose)
    {
        _open.Listen(onOpen);
        CloseWith(onClose);
    }

    public void SetCost(int cost)
    {
        _open.Visible = true;
        _open.SetType(cost);
    }

    public void HideOpen() => _open.Visible = false;

    /// <summary>One empty place for each step.</summary>
    public void ClearPrizes(int places)
    {
        _places.ClearChildren();
        _placeholders.Clear();
        _prizes = 0;
        for (var place = 0; place < places; place++)
        {
            var cell = new ItemCell();
            _placeholders.Add(cell);
            _places.Add(cell);
        }
    }

    /// <summary>The empty place of this prize gives way to it, and it lands from large.</summary>
    public void AddPrizeForShow(Item item, int count)
    {
        _placeholders[_prizes].Visible = false;
        var prize = new UIUpgradableResultSlot();
        prize.Set(item, count);
        _places.Add(prize);
        prize.Transform.SetSiblingIndex(_prizes);
        _prizes++;
        prize.Scale = PrizeScale;
        prize.ScaleTo(1, ScaleSeconds).Unscaled();
    }
}
