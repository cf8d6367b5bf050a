/*
 * Opens the main menu, showing an interstitial advertisement first when the launch statistic is
 * above zero and one is ready. Initialize does nothing, so the sequence starts when
 * ShowInterstitial is called. Its paths end in OpenMainScreen, either directly or through OnShow
 * once the advertisement reports back.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The older way into the main menu, behind an advertisement from the second game on.</summary>
public sealed class MapStarter(
    MapStarter.Transitions transitions,
    AdvertiseManager advertise,
    AdvertiseShow advertiseShow,
    StatisticsManager statistics
) : IInitializable
{
    private const string Placement = "main_screen";

    private readonly Transitions _transitions = transitions;
    private readonly AdvertiseManager _advertise = advertise;
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly StatisticsManager _statistics = statistics;

    public void Initialize() { }

    public void ShowInterstitial()
    {
        if (_statistics.Get("player.gameLaunch") <= 0)
        {
            OpenMainScreen();
            return;
        }
        // The menu does not wait for an advertisement to load: if none is ready at this moment, it
        // opens at once.
        if (_advertise.Controller.Interstitial.IsReady)
            _advertiseShow.ShowInterstitial(Placement, OnShow);
        else
            OpenMainScreen();
    }

    public void OpenMainScreen() => _transitions.Mainscreen.Fire();

    /// <summary>Whatever the advertisement's end, the menu opens.</summary>
    public void OnShow(Result result) => OpenMainScreen();

    public sealed class Transitions(WindowsController windows)
    {
        /// <summary>
        /// The signal is obtained once, when Transitions is built, and fired again for each
        /// opening.
        /// </summary>
        public OpenSignal<MainScreenWindowManager2> Mainscreen { get; } = windows.Window<MainScreenWindowManager2>();
    }
}
