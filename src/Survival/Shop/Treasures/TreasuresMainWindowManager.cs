using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The sanctuary's window: buy one more skull, or open the gate for a prize that grows with their number.</summary>
public sealed class TreasuresMainWindowManager : AbstractWindowManager, IStepable
{
    private readonly TreasuresMainWindowView _view;
    private readonly OnBack _onBack;
    private readonly TreasureDayTimerManager _timerManager;
    private readonly ITreasureReceiver _receiver;
    private readonly ExtraSettings _extraSettings;
    private readonly DublonSignals _dublonSignals;
    private readonly DropContainersData _dropContainersData;
    private readonly IPlayerLevel _experienceManager;
    private readonly Items _items;
    private readonly AddItemGroup _addItemGroup;
    private readonly WindowsController _windows;
    private readonly StatisticsAdd _statisticsAdd;
    private List<ItemForAdd>? _itemPrizes;
    private string _containerName = "";
    private bool _openNow;

    // Set from the gate's opening until the prize is taken: see Listen.
    private bool _isGateOpen;

    public TreasuresMainWindowManager(
        TreasuresMainWindowView view,
        OnBack onBack,
        TreasureDayTimerManager timerManager,
        ITreasureReceiver receiver,
        ExtraSettings extraSettings,
        DublonSignals dublonSignals,
        DropContainersData dropContainersData,
        IPlayerLevel experienceManager,
        Items items,
        AddItemGroup addItemGroup,
        WindowsController windows,
        StatisticsAdd statisticsAdd
    )
        : base(view)
    {
        (_view, _onBack, _timerManager, _receiver, _extraSettings, _dublonSignals) = (
            view,
            onBack,
            timerManager,
            receiver,
            extraSettings,
            dublonSignals
        );
        (_dropContainersData, _experienceManager, _items, _addItemGroup, _windows, _statisticsAdd) = (
            dropContainersData,
            experienceManager,
            items,
            addItemGroup,
            windows,
            statisticsAdd
        );
    }

    public bool IsPaused => !_view.SceneObject.IsActive;

    public override void Listen()
    {
        _view.Listen(Open, Buy, Take, Help, Close);
        // Shown again over an opened gate (back from the help page), the window keeps the prize on offer: the first
        // view would bring back the open button, and a second opening would draw the prize anew for the same skulls.
        if (!_isGateOpen)
        {
            _view.SetView(true);
            ShowCircles();
            ShowCountAndButtons();
            ShowCostBuy();
        }
        _statisticsAdd.Fire("open.window.treasure", 1);
    }

    public void Step() => _view.SetTime(TimeUtil.GetHMS(_timerManager.GetRemainingTime()));

    public void ShowCircles() => _view.ShowCircles(_receiver.GetReceived());

    public void ShowCountAndButtons()
    {
        _view.SetReceived(_receiver.GetReceived(), _receiver.GetMax());
        _view.ShowButtons(_receiver.GetReceived(), _receiver.GetMax());
    }

    /// <summary>The buy button shows exactly when one more skull has a price.</summary>
    public void ShowCostBuy()
    {
        var cost = GetCost();
        _view.ShowBuyButton(cost != 0);
        _view.SetCost(cost);
    }

    /// <summary>The price of one more skull while the sanctuary holds as many as it does; 0 past the list.</summary>
    public int GetCost() =>
        _receiver.GetReceived() is var held && held >= 0 && held < _extraSettings.CostBuyTreasure!.Count
            ? _extraSettings.CostBuyTreasure[held]
            : 0;

    public void Buy()
    {
        var held = _receiver.GetReceived();
        if (held >= _receiver.GetMax())
            return;
        _dublonSignals.DublonSubtract.Fire(
            GetCost(),
            OnSuccessBuy,
            null,
            string.Format("treasure_buy-skull_buy-skull{0}", held)
        );
    }

    public void OnSuccessBuy()
    {
        _receiver.Add();
        ShowCircles();
        ShowCountAndButtons();
        ShowCostBuy();
    }

    public void Open()
    {
        _openNow = true;
        _statisticsAdd.Fire("open.prize.for.treasure", 1);
        SetDropContainer();
        _view.ShowOpenCircles();
        _view.ShowOpenButton(false);
        _view.ShowBuyButton(false);
        Delay.RealSeconds(1.5f, Open2);
    }

    public void Open2()
    {
        _isGateOpen = true;
        _view.SetView(false);
        _statisticsAdd.Fire("show.treasure.take.prize", 1);
        Delay.RealSeconds(2.25f, OnStopOpen);
    }

    public void OnStopOpen() => _openNow = false;

    public void SetDropContainer()
    {
        var held = _receiver.GetReceived();
        if (_extraSettings.TreasureDropContainers!.Count < held)
        {
            Log.Error("Set treasure dropcontainers in extra settings");
            return;
        }
        _containerName = QuestsChecker.IsQuestRun("SearchArtifacts")
            ? _extraSettings.TutorialDropContainer!
            : _extraSettings.TreasureDropContainers[held - 1];
        _itemPrizes = [];
        foreach (
            var entry in _dropContainersData.Get(_containerName).Content.GetEntries(_experienceManager.PlayerLevel)
        )
        {
            var prize = new ItemForAdd(entry.Name, entry.Count);
            if (_items.Get(entry.Name) is { } item)
                prize.Icon = item.Icon;
            _itemPrizes.Add(prize);
        }
        _view.ShowDrop(_itemPrizes);
    }

    /// <summary>Closing takes the prize, unless the gate is still opening.</summary>
    public void Close()
    {
        if (!_openNow)
            Take();
    }

    // The prize's event ends a quest, so it is told only when a prize is handed out, not on every close.
    public void Take()
    {
        var prizes = _itemPrizes;
        if (prizes is not null)
            _statisticsAdd.Fire("get.prize.for.treasure", 1);
        _isGateOpen = false;
        _view.SetView(true);
        _onBack.Fire();
        if (prizes is null)
            return;
        _receiver.Reset();
        _addItemGroup.Fire(
            new AddItemData(prizes)
            {
                IfNotEnoughPlaceThenSendToMail = true,
                Placement = "DropContainers." + _containerName,
            }
        );
        _itemPrizes = null;
    }

    // Not during the opening, for the same reason: back from the help page the gate would be shut on a drawn prize.
    public void Help()
    {
        if (!_openNow)
            _windows
                .Window<QuestDescriptionWindowManager, QuestDescriptionValue>()
                .Fire(new(QuestDescriptionType.Treasures) { OnInterfaceCanvas = true });
    }
}
