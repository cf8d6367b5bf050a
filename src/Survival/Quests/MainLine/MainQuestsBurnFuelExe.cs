/*
 * Guides the player to put fuel in the burner, driven by statistics keys. Once the quest has
 * started, "open.station.Burner" arms the watch, and Tick then compares the burner's cells with
 * the last reported state. A change is sent out through StatisticsAdd as filled or empty.
 * OnStatistics handles those same two keys when they arrive: empty places both ends of the
 * finger's flight and shows it, filled hides it. Ending the quest hides the finger and queues the
 * burner's description window.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Fuelling the burner: a finger flies from the fuel to an empty cell until something is in.</summary>
public sealed class MainQuestsBurnFuelExe(
    QuestGuide guide,
    StatisticsHappened statisticsHappened,
    BurnerPanelManager burner,
    DragInventoryManagerExtendable inventory,
    FlyingFingerSignal finger,
    StatisticsAdd statistics,
    WindowsOpenSequencer windowsOpenSequencer
) : AbstractExeWithLookAtStation(guide), ITickable, IDisposable
{
    public const string NAME = "RefuelBurner";

    private const string FINGER_UID = "Flying.Log";
    private const string Filled = "burner.contain.item";
    private const string Empty = "burner.empty";
    private const float FlightSeconds = 3;
    /// <summary>
    /// In ticks, as WallClock.Ticks is compared with it: 10,000,000 / 2 = 5,000,000, or half a
    /// second.
    /// </summary>
    private const long CheckPeriod = TimeSpan.TicksPerSecond / 2;

    private readonly StatisticsHappened _statisticsHappened = statisticsHappened;
    private readonly BurnerPanelManager _burnerPanelManager = burner;
    private readonly DragInventoryManagerExtendable _inventoryManager = inventory;
    private readonly FlyingFingerSignal _fingerSignal = finger;
    private readonly StatisticsAdd _statisticsAdd = statistics;
    private readonly WindowsOpenSequencer _windowsOpenSequencer = windowsOpenSequencer;
    private bool _isStart;
    private bool _needFireSignal;
    /// <summary>
    /// Null means nothing has been reported since the panel opened, so the next check reports even
    /// an unchanged state.
    /// </summary>
    private string? _lastStateBurner;
    private long _delayPing;
    private IDisposable? _listening;

    public override string Quest => NAME;

    public override string AlertKey => "Tutorial.8";

    public void Tick()
    {
        // All three must hold: the quest runs, the panel has been opened, and the half second
        // since the last check is over.
        if (!_isStart || !_needFireSignal || WallClock.Ticks < _delayPing)
            return;
        SendPutStatistics();
        _delayPing = WallClock.Ticks + CheckPeriod;
    }

    /// <summary>Reports whether the burner holds fuel, when that has changed since the last report.</summary>
    public void SendPutStatistics()
    {
        string state = IsItemInContainer() ? Filled : Empty;
        // The new state is stored while the arguments are worked out, before Fire runs, so a check
        // made by a listener during the call does not report it twice.
        if (state != _lastStateBurner)
            _statisticsAdd.Fire(_lastStateBurner = state, 1);
    }

    /// <summary>
    /// One occupied cell is enough, whatever the item; with no cells at all the burner counts as
    /// empty.
    /// </summary>
    public bool IsItemInContainer() => _burnerPanelManager.GetCells().Any(cell => cell.Item is not null);

    /// <summary>Starts watching the burner afresh, as when its panel opens during the quest.</summary>
    public void CreateFlyingFinger() => (_lastStateBurner, _needFireSignal) = (null, true);

    /// <summary>Ends the finger's flight at the burner's first empty cell.</summary>
    public void AddFlyingFingerInBurner() =>
        FlyingFingerAnchors.Place(
            _burnerPanelManager.GetCells(),
            cell => cell.Item is null,
            FINGER_UID,
            1,
            FlightSeconds,
            unlessAnchored: true
        );

    /// <summary>Starts the finger's flight at the first log of the inventory, or else at its first fuel.</summary>
    public void AddFlyingFingerInInventory()
    {
        var cells = _inventoryManager.GetCells();
        // Looked up first so that a log wins over other fuel wherever it lies: with coal in the
        // first cell and a log in the fifth, the flight starts at the fifth.
        bool hasLog = cells.Any(cell => cell.Item?.Uid.Is("Log") == true);
        FlyingFingerAnchors.Place(
            cells,
            cell => hasLog ? cell.Item?.Uid.Is("Log") == true : cell.Item?.Kind == ThingClass.Fuel,
            FINGER_UID,
            0,
            FlightSeconds,
            unlessAnchored: true
        );
    }

    public override void StartQuest()
    {
        base.StartQuest();
        _isStart = true;
        LookAtStation(QuestGuide.Burner, 1.85f, 1.5f);
    }

    public override void EndQuest()
    {
        base.EndQuest();
        // Cleared before the finger is put out, so statistics that arrive from here on are ignored
        // and cannot show it again.
        _isStart = false;
        _fingerSignal.Fire(FINGER_UID, false);
        _windowsOpenSequencer.AddInQueue<QuestDescriptionWindowManager, QuestDescriptionValue>(
            new QuestDescriptionValue(QuestDescriptionType.Burner)
        );
    }

    /// <summary>
    /// Subscribes on injection, before any quest starts; OnStatistics drops what arrives while
    /// _isStart is false.
    /// </summary>
    [Inject]
    private void Listen() => _listening = _statisticsHappened.Subscribe(OnStatistics);

    public void Dispose()
    {
        _listening?.Dispose();
        _listening = null;
    }

    private void OnStatistics(string key, int amount)
    {
        if (!_isStart)
            return;
        switch (key)
        {
            case "open.station.Burner":
                CreateFlyingFinger();
                break;
            case Filled:
                _fingerSignal.Fire(FINGER_UID, false);
                break;
            case Empty:
                // Both ends are placed before the signal, so that the finger has a start and a
                // target when it is shown.
                AddFlyingFingerInBurner();
                AddFlyingFingerInInventory();
                _fingerSignal.Fire(FINGER_UID, true);
                break;
            case "inventory.drag":
                // A drag can move the fuel to another cell, so the start of the flight is placed
                // again; the burner's end is left alone.
                AddFlyingFingerInInventory();
                break;
        }
    }
}
