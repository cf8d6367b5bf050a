/*
 * Takes the player from the map into a location: with a network, an interstitial comes first and
 * its callback starts the move; without one, only a window opens.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Leads from the map into a location.</summary>
public sealed class GlobalMapExitSystem(
    MapLocationEnter locationEnter,
    GlobalMapLoadSystem map,
    InterstitialShow interstitial,
    WindowsController windows
)
{
    public void ExitTo(string locationUid)
    {
        if (App.IsNetworkReachable)
            interstitial.Show("entry_location", () => EnterToLocation(locationUid));
        else
            windows.Open<NoInternetManager, NoInternetManager.Data>(new() { TextIndex = 0 });
    }

    /// <summary>
    /// The signal waits for the unload to end; while the map is busy, the call is dropped, signal
    /// included.
    /// </summary>
    public void EnterToLocation(string locationUid) => map.UnLoadMap(() => locationEnter.Fire(locationUid));
}
