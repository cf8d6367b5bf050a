/*
 * Gives the whole seconds left of a station's upgrade, with 0 for no timer or an overdue one.
 */
using Survival.Core;

namespace Survival.Crafting;

/// <summary>Reads a station's upgrade countdown.</summary>
internal static class UpgradeCountdown
{
    /// <summary>
    /// The cast drops the fraction: 59.9 becomes 59.
    /// </summary>
    public static int UpgradeSecondsLeft(this GameTimer timer, StationInstance station) =>
        station.UpgradeTimerId == 0 ? 0 : Math.Max(0, (int)timer.GetRemainingTime(station.UpgradeTimerId));
}
