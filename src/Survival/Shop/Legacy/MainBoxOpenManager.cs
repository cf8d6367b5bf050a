using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A loot container that is opened one prize at a time, each step at its own price.</summary>
public sealed class MainBoxOpenManager(
    UIMainBoxOpenView view,
    BoxSettings settings,
    DublonSignals dublons,
    AdvertiseShow advertise,
    AddItemGroup addItems,
    RemoveDropContainer remove,
    DestroyDropContainer destroy,
    StatisticsInc statistics,
    MainBoxOpenManager.Transitions transitions
) : AbstractWindowManager(view), IOpen<Locations.Container>
{
    private readonly BoxSetting _setting = settings.Get("MainBox");
    private Locations.Container? _container;
    private List<PrizeItem>? _prizeItems;
    private int _stepOpenPrize;
    private bool _isListen;

    public void Open(Locations.Container container) => _container = container;

    public override void Show()
    {
        base.Show();
        CreateWindow();
    }

    // The window stack lets a window go while a popup covers it and binds it again through Listen once the popup is
    // closed, so the binding lives here, where the show reaches it too; bound only after the prizes are laid out, the
    // box would not answer after its first prize popup.
    public override void Listen() => ListenWindow();

    public override void Unlisten()
    {
        view.Unlisten();
        _isListen = false;
    }

    /// <summary>A box opened before goes on where it was; a new one lays out a prize for each price.</summary>
    public void CreateWindow()
    {
        if (_container is null || (_prizeItems is not null && !IsNew(_container)))
            return;
        _stepOpenPrize = 0;
        _prizeItems = [];
        foreach (var cell in _container.ItemsToDrop.Cells.Take(_setting.Costs.Length))
        {
            var prize = new PrizeItem(cell.Thing!, cell.Quantity);
            _prizeItems.Add(prize);
            view.AddPrize(new ItemForAdd(prize.Item, prize.Count));
        }
        ShowButtons();
    }

    public void ShowButtons()
    {
        if (_stepOpenPrize >= _setting.Costs.Length)
            view.HideOpen();
        else
            view.ShowOpen(_setting.Costs[_stepOpenPrize]);
    }

    public void OnVideo()
    {
        var price = _setting.Costs[_stepOpenPrize];
        if (price == -1)
            OnOpen(Result.Success);
        else if (price > 0)
        {
            dublons.DublonSubtract.Fire(price, () => OnOpen(Result.Success), null, "open_mainbox");
            ShowButtons();
        }
        else
            advertise.ShowVideo("box", OnOpen);
    }

    public void OnOpen(Result result)
    {
        if (result != Result.Success)
            return;
        ShowButtons();
        var (container, prizes) = (_container!, _prizeItems!);
        if (_stepOpenPrize == 0)
            statistics.Fire("player.loot." + container.Uid);
        var position =
            _stepOpenPrize == 1 && Rng.Range(0, 100) < container.ProbalityMainPrize
                ? prizes.Count - 1
                : Rng.Range(0, prizes.Count);
        var prize = prizes[position];
        addItems.Fire(
            new(prize.Item.Uid.Uid, prize.Count, sendToMail: true)
            {
                Placement = "MainBox",
                OnSpaceEnough = _ => OnPlaced(prize, position),
            }
        );
    }

    public void OnClose()
    {
        if (_stepOpenPrize >= _setting.Costs.Length)
        {
            remove.Fire();
            destroy.Fire();
        }
        transitions.Back.Fire();
    }

    // A box none of whose cells has been emptied has not been opened yet.
    private static bool IsNew(Locations.Container container) =>
        container.ItemsToDrop.Cells.All(cell => cell.Thing is not null);

    private void ListenWindow()
    {
        if (_isListen)
            return;
        _isListen = true;
        view.Listen(OnVideo, OnClose);
    }

    private void OnPlaced(PrizeItem prize, int position)
    {
        _stepOpenPrize++;
        _prizeItems?.Remove(prize);
        _container
            ?.ItemsToDrop.Cells.FirstOrDefault(cell => cell.Thing == prize.Item && cell.Quantity == prize.Count)
            ?.Reset();
        view.RemovePrize(position);
        if (_stepOpenPrize < _setting.Costs.Length)
            transitions.OpenPrize.Fire(new(_stepOpenPrize, prize.Item, prize.Count, transitions.Back.Fire));
        else
            view.HideOpen();
        ShowButtons();
    }

    /// <summary>One prize of the box.</summary>
    public sealed record PrizeItem(Item Item, int Count);

    /// <summary>The way back, and the popup of a prize won.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public OnBack Back { get; } = back;
        public OpenSignal<MainBoxPrizeOpenManager, PrizeForMainBox> OpenPrize { get; } =
            windows.Window<MainBoxPrizeOpenManager, PrizeForMainBox>();
    }
}

/// <summary>The prizes that are left in a box, and the price of the next.</summary>
public sealed class UIMainBoxOpenView : FramedPopup
{
    private readonly ShopSlots _prizes = new(4, 4, Sizes.Cell);
    private readonly List<ItemForAdd> _shown = [];
    private readonly ButtonWithCost _open = new();

    public UIMainBoxOpenView()
        : base("Loot.Crate") => Frame.With(Parts.Well(_prizes), Buttons.Row(_open));

    public void AddPrize(ItemForAdd prize) => Show([.. _shown, prize]);

    public void RemovePrize(int position) => Show([.. _shown.Where((_, i) => i != position)]);

    public void ShowOpen(int cost)
    {
        _open.Visible = true;
        _open.SetType(cost);
    }

    public void HideOpen() => _open.Visible = false;

    public void Listen(Action onOpen, Action onClose)
    {
        _open.Listen(onOpen);
        CloseWith(onClose);
    }

    private void Show(List<ItemForAdd> prizes)
    {
        _shown.Clear();
        _shown.AddRange(prizes);
        _prizes.Set(_shown);
    }
}
