/*
 * Button presses set a turn direction of -1, 0 or 1, and each tick in flight turns the raft by it,
 * scaled by rotate speed and frame time, until a release or a newly opened window sets it to 0.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Turns the flying raft while a turn button is held.</summary>
public sealed class FlyRotationManager(FlyView raft, WindowsController windows, StatisticsAdd statistics) : ITickable
{
    private int _rotate,
        _lastOpenWindows;

    public void OnLeft(bool pressed) => Turn(pressed ? -1 : 0, "flight.left.click");

    public void OnRight(bool pressed) => Turn(pressed ? 1 : 0, "flight.right.click");

    public void Stop() => _rotate = 0;

    public void Tick()
    {
        if (!FlyManager.IsFly)
            return;
        raft.Angle += FlyView.Settings.RotateSpeed * _rotate * Time.Delta;
        // Only a rise in the count stops the turn: from one window to two does, from two to one
        // does not.
        if (windows.OpenWindows() > _lastOpenWindows)
            Stop();
        _lastOpenWindows = windows.OpenWindows();
    }

    private void Turn(int direction, string statistic)
    {
        _rotate = direction;
        if (StoryProgress.IsQuestRun("LearnFlightMove"))
            statistics.Fire(statistic, 1);
    }
}
