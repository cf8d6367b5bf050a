/*
 * Guides the player in filling the long unlock. PlaceAnchors sets the two ends of the finger's
 * path, while Tick reports through statistics whether the lock still needs items. Reports flow
 * only after both Start with true and StartReporting, in either order.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Shows, with the flying finger, which item to drag into the open long unlock.</summary>
public sealed class AddFlyFingerToLongUnlock(
    StatisticsAdd statistics,
    FlyingFingerSignal finger,
    DragInventoryManagerExtendable inventory,
    List<IBackpack> panels
) : ITickable
{
    public const string FINGER_UID = "Flying.Log";

    private const float FlightSeconds = 3;
    private const long ReportPeriod = TimeSpan.TicksPerSecond / 2;

    /// <summary>
    /// Single throws when the panels hold no long unlock or more than one.
    /// </summary>
    private readonly LongUnlockManager _lock = panels.OfType<LongUnlockManager>().Single();
    private bool _isStarted;
    private bool _isReporting;
    private string? _lastState;
    private long _nextReport;

    public void Start(bool isStart, string longUnlockUid)
    {
        _isStarted = isStart;
        if (!isStart)
            finger.Fire(FINGER_UID, false);
    }

    /// <summary>
    /// Clearing the last state makes the next report fire even when the state has not changed.
    /// </summary>
    public void StartReporting() => (_lastState, _isReporting) = (null, true);

    public void Tick()
    {
        if (!_isStarted || !_isReporting || WallClock.Ticks < _nextReport)
            return;
        // Checks the lock at most twice a second; the event itself fires only when the state
        // differs from the last one sent.
        _nextReport = WallClock.Ticks + ReportPeriod;
        string state = _lock.GetNeededItems().Count == 0 ? "storage.contain.item" : "storage.empty";
        if (state != _lastState)
            statistics.Fire(_lastState = state, 1);
    }

    /// <summary>Anchors the finger's path from the first item that the lock still needs to its cell.</summary>
    public void PlaceAnchors()
    {
        var needed = _lock.GetNeededItems();
        var source = FlyingFingerAnchors.Place(
            inventory.GetCells(),
            cell => needed.Contains(cell.Item?.Uid.Uid ?? ""),
            FINGER_UID,
            0,
            FlightSeconds
        );
        // Order 0 was the backpack cell, order 1 is the lock's cell for the same item. Without a
        // source there is no second end to place.
        if (source?.Item is { } item)
            FlyingFingerAnchors.Place(
                _lock.GetCells(),
                cell => cell.Item?.Uid == item.Uid,
                FINGER_UID,
                1,
                FlightSeconds
            );
    }
}
