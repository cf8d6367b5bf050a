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
    WindowsController windows,
    OnBack back
) : AbstractWindowManager(view), IOpen<Locations.Container>
{
    private readonly int[] _costs = settings.Get("MainBox").Costs;
    private Locations.Container? _container;

    // The emptied cells of the container are the record of the steps taken, so a reopened box goes on where it was.
    private List<Cell> Remaining =>
        [.. _container?.ItemsToDrop.Cells.Take(_costs.Length).Where(cell => !cell.IsEmpty()) ?? []];
    private int Step => _costs.Length - Remaining.Count;

    public void Open(Locations.Container container) => _container = container;

    public override void Listen()
    {
        view.Set(Remaining.ConvertAll(PrizeIn), Step < _costs.Length ? _costs[Step] : null);
        view.Listen(OnPay, OnClose);
    }

    private static ItemForAdd PrizeIn(Cell cell) => new(cell.Thing?.Uid ?? "", cell.Quantity, cell.Thing?.Icon ?? "");

    private void OnPay()
    {
        if (_costs[Step] == 0)
            advertise.ShowVideo("box", OnOpen);
        else
            dublons.DublonSubtract.Fire(Math.Max(0, _costs[Step]), () => OnOpen(Result.Success), null, "open_mainbox");
    }

    private void OnOpen(Result result)
    {
        if (result != Result.Success || _container is null)
            return;
        if (Step == 0)
            statistics.Fire("player.loot." + _container.Uid);
        var cell = Step == 1 && Rng.Range(0, 100) < _container.ProbalityMainPrize ? Remaining[^1] : Rng.Pick(Remaining);
        var prize = PrizeIn(cell);
        cell.Reset();
        addItems.Fire(
            new(prize.Uid, prize.Quantity, sendToMail: true)
            {
                Placement = "MainBox",
                OnSpaceEnough = _ => OnPlaced(prize),
            }
        );
    }

    private void OnPlaced(ItemForAdd prize)
    {
        Listen();
        if (Remaining.Count > 0)
            windows.Open<MainBoxPrizeOpenManager, PrizeForMainBox>(new(Step, prize, back.Fire));
    }

    private void OnClose()
    {
        if (Remaining.Count == 0)
        {
            remove.Fire();
            destroy.Fire();
        }
        back.Fire();
    }
}

/// <summary>The prizes that are left in a box, and the price of the next.</summary>
public sealed class UIMainBoxOpenView : FramedPopup
{
    private readonly ShopSlots _prizes = new(4, 4, Sizes.Cell);
    private readonly ButtonWithCost _open = new();

    public UIMainBoxOpenView()
        : base("Loot.Crate") => Frame.With(Parts.Well(_prizes), Buttons.Row(_open));

    public void Set(List<ItemForAdd> prizes, int? cost)
    {
        _prizes.Set(prizes);
        _open.Visible = cost is not null;
        _open.SetType(cost ?? 0);
    }

    public void Listen(Action onOpen, Action onClose)
    {
        _open.Listen(onOpen);
        CloseWith(onClose);
    }
}
