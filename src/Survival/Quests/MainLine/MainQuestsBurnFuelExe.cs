namespace Survival.Quests;

/// <summary>Fuelling the burner: a finger flies from the fuel to an empty cell until something is in.</summary>
public sealed class MainQuestsBurnFuelExe(
    QuestGuide guide,
    BurnerPanelManager burner,
    DragInventoryManagerExtendable inventory,
    FlyingFingerSignal finger,
    StatisticsAdd statistics,
    SpecialQuestDescription description
) : AbstractExeWithLookAtStation(NAME, "Tutorial.8", guide, QuestGuide.Burner, height: 1.85f), ITickable
{
    public const string NAME = "RefuelBurner";

    private const string FINGER_UID = "Flying.Log";
    private const string Filled = "burner.contain.item";
    private const string Empty = "burner.empty";
    private const float FlightSeconds = 3;
    private const long CheckPeriod = TimeSpan.TicksPerSecond / 2;

    private bool _wasOpened;
    private string? _lastState;
    private long _nextCheck;

    public void Tick()
    {
        if (!IsRunning || !_wasOpened || WallClock.Ticks < _nextCheck)
            return;
        _nextCheck = WallClock.Ticks + CheckPeriod;
        string state = burner.GetCells().Any(cell => cell.Item is not null) ? Filled : Empty;
        if (state != _lastState)
            statistics.Fire(_lastState = state, 1);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        finger.Fire(FINGER_UID, false);
        description.Explain(QuestDescriptionType.Burner);
    }

    [Inject]
    private void Listen(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistics));

    private void OnStatistics(string key, int amount)
    {
        if (!IsRunning)
            return;
        switch (key)
        {
            case "open.station.Burner":
                (_lastState, _wasOpened) = (null, true);
                break;
            case Filled:
                finger.Fire(FINGER_UID, false);
                break;
            case Empty:
                FlyingFingerComponent.Place(burner.GetCells(), cell => cell.Item is null, FINGER_UID, 1, FlightSeconds);
                AnchorOnFuel();
                finger.Fire(FINGER_UID, true);
                break;
            case "inventory.drag":
                AnchorOnFuel();
                break;
        }
    }

    private void AnchorOnFuel()
    {
        var cells = inventory.GetCells();
        bool hasLog = cells.Any(cell => cell.Item?.Uid == "Log");
        FlyingFingerComponent.Place(
            cells,
            cell => hasLog ? cell.Item?.Uid == "Log" : cell.Item?.Kind == ThingClass.Fuel,
            FINGER_UID,
            0,
            FlightSeconds
        );
    }
}
