using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The sanctuary's window: buy one more skull, or open the gate for a prize that grows with their number.</summary>
public sealed class TreasuresMainWindowManager(
    TreasuresMainWindowView view,
    OnBack back,
    TreasureDayTimerManager day,
    ITreasureReceiver receiver,
    ExtraSettings settings,
    DublonSignals dublons,
    DropContainersData loot,
    IPlayerLevel experience,
    Items items,
    AddItemGroup addItem,
    WindowsController windows,
    StatisticsAdd statistics
) : AbstractWindowManager(view), IStepable
{
    private const float CirclesSeconds = 1.5f;
    private const float GateSeconds = 2.25f;

    private List<ItemForAdd>? _itemPrizes;
    private string _containerName = "";
    private bool _openNow;
    private bool _isGateOpen;

    public bool IsPaused => !view.Visible;

    /// <summary>The price of one more skull while the sanctuary holds as many as it does; 0 past the list.</summary>
    public int GetCost() => settings.CostBuyTreasure!.ElementAtOrDefault(receiver.GetReceived());

    public override void Listen()
    {
        view.Listen(Open, Buy, Take, Help, Close);
        // Shown again over an opened gate (back from the help page), the window keeps the prize on offer: the first
        // view would bring back the open button, and a second opening would draw the prize anew for the same skulls.
        if (!_openNow && !_isGateOpen)
            ShowSkulls();
        statistics.Fire("open.window.treasure", 1);
    }

    public void Step() => view.SetTime((int)(day.GetRemainingTime() / TimeSpan.TicksPerSecond));

    private void ShowSkulls() => view.ShowSkulls(receiver.GetReceived(), receiver.GetMax(), GetCost());

    private void Buy()
    {
        if (receiver.GetReceived() >= receiver.GetMax())
            return;
        dublons.DublonSubtract.Fire(
            GetCost(),
            OnSuccessBuy,
            null,
            $"treasure_buy-skull_buy-skull{receiver.GetReceived()}"
        );
    }

    private void OnSuccessBuy()
    {
        receiver.Add();
        ShowSkulls();
    }

    private void Open()
    {
        _openNow = true;
        statistics.Fire("open.prize.for.treasure", 1);
        SetDropContainer();
        view.ShowOpenCircles(_itemPrizes ?? []);
        Delay.RealSeconds(CirclesSeconds, Open2);
    }

    private void Open2()
    {
        _isGateOpen = true;
        view.ShowOpenGate();
        statistics.Fire("show.treasure.take.prize", 1);
        Delay.RealSeconds(GateSeconds, OnStopOpen);
    }

    private void OnStopOpen() => _openNow = false;

    private void SetDropContainer()
    {
        var skulls = receiver.GetReceived();
        if (settings.TreasureDropContainers!.Count < skulls)
        {
            Log.Error("Set treasure dropcontainers in extra settings");
            return;
        }
        _containerName = QuestsChecker.IsQuestRun("SearchArtifacts")
            ? settings.TutorialDropContainer!
            : settings.TreasureDropContainers![skulls - 1];
        _itemPrizes =
        [
            .. loot.Get(_containerName)
                .Content.GetEntries(experience.PlayerLevel)
                .Select(entry => new ItemForAdd(entry.Name, entry.Count, items.Get(entry.Name)?.Icon ?? "")),
        ];
    }

    /// <summary>Closing takes the prize if the gate stands open.</summary>
    private void Close()
    {
        if (!_openNow)
            Take();
    }

    // The prize's event ends a quest, so it is told only when a prize is handed out, not on every close.
    private void Take()
    {
        var prizes = _itemPrizes;
        if (prizes is not null)
            statistics.Fire("get.prize.for.treasure", 1);
        _openNow = _isGateOpen = false;
        back.Fire();
        if (prizes is null)
            return;
        receiver.Reset();
        addItem.Fire(
            new AddItemData(prizes)
            {
                IfNotEnoughPlaceThenSendToMail = true,
                Placement = "DropContainers." + _containerName,
            }
        );
        _itemPrizes = null;
    }

    // Not during the opening, for the same reason: back from the help page the gate would be shut on a drawn prize.
    private void Help()
    {
        if (!_openNow)
            windows
                .Window<QuestDescriptionWindowManager, QuestDescriptionValue>()
                .Fire(new(QuestDescriptionType.Treasures) { OnInterfaceCanvas = true });
    }
}
