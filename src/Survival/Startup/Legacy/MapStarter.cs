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

    public void Initialize() { }

    public void ShowInterstitial()
    {
        if (statistics.Get("player.gameLaunch") <= 0)
        {
            OpenMainScreen();
            return;
        }
        if (advertise.Controller.Interstitial.IsReady)
            advertiseShow.ShowInterstitial(Placement, OnShow);
        else
            OpenMainScreen();
    }

    public void OpenMainScreen() => transitions.Mainscreen.Fire();

    /// <summary>Whatever the advertisement's end, the menu opens.</summary>
    public void OnShow(Result result) => OpenMainScreen();

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<MainScreenWindowManager2> Mainscreen { get; } = windows.Window<MainScreenWindowManager2>();
    }
}
