using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The older way into the main menu, behind an advertisement from the second game on.</summary>
public sealed class MapStarter(WindowsController windows, AdvertiseShow advertise, StatisticsManager statistics)
{
    public void ShowInterstitial()
    {
        if (statistics.Get("player.gameLaunch") > 0 && advertise.IsInterstitialReady)
            advertise.ShowInterstitial("main_screen", _ => OpenMainScreen());
        else
            OpenMainScreen();
    }

    public void OpenMainScreen() => windows.Open<MainScreenWindowManager2>();
}
