/*
 * Sells a level of the current station for dublons, with no countdown. Open takes the price, which
 * Listen then puts into the question, so Open has to come first. A yes closes the popup and asks
 * for the dublons, and Raise runs as the callback of that payment.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Asks whether to raise the current station's level at once for dublons.</summary>
public sealed class UpgradeForDublonsManager(
    YesNoPopup view,
    StationManager stations,
    LocalizationManager texts,
    DublonSignals dublons,
    VavizavidIvur analytics,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<int>
{
    private int _price;

    public void Open(int value) => _price = value;

    public override void Listen()
    {
        view.Refresh(
            string.Format(texts.Get("Popups.UpgradeForDublons.Description"), _price),
            texts.Get("Popups.UpgradeForDublons.Header")
        );
        view.Listen(OnYes, back.Fire);
    }

    private void OnYes()
    {
        back.Fire();
        // Without a current station nothing is charged. The station is captured here, so the level
        // goes to the one that was paid for.
        if (stations.Current is { } station)
            dublons.DublonSubtract.Fire(_price, () => Raise(station), null, station.Name + ".levelup");
    }

    private void Raise(StationInstance station)
    {
        station[StationEntries.Level]++;
        station[StationEntries.ProcessCount] = 0;
        // The stored level counts from 0: after a raise from 0 to 1, level 2 is reported.
        analytics.OnBuildingUpgrade(station.Name, station.Level + 1);
    }
}
