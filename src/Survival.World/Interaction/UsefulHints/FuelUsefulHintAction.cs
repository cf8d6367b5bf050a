/*
 * Adds fuel to the burner along two paths, both of which wait for a callback. OnVideo adds 20
 * percent only when the video ends with Result.Success. OnDublon fires a subtract request priced
 * by CostHint and leaves the filling to the request's callbacks, so the call itself adds nothing.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Tops the burner up: a fifth for a video, full for coins.</summary>
public sealed class FuelUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    FuelSettings fuelSettings,
    BurnerManager burnerManager
) : IUsefulHintAction
{
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly DublonSignals _dublonSignals = dublonSignals;
    private readonly FuelSettings _fuelSettings = fuelSettings;
    private readonly BurnerManager _burnerManager = burnerManager;

    public UsefulHintsType Type => UsefulHintsType.Fuel;

    public void OnVideo() =>
        _advertiseShow.ShowVideo(
            "useful_hint",
            result =>
            {
                if (result == Result.Success)
                    _burnerManager.AddPercentFuel(20);
            },
            "fuel"
        );

    /// <summary>
    /// OnEnough and OnBuyOffer give the same 100 percent, so the burner gets the same amount
    /// whichever of them runs.
    /// </summary>
    public void OnDublon() =>
        _dublonSignals.SubtractExtended.Fire(
            new DublonSubtractValue
            {
                Dublon = _fuelSettings.CostHint,
                Placement = "useful_hint.fuel",
                OnEnough = () => _burnerManager.AddPercentFuel(100),
                OnBuyOffer = () => _burnerManager.AddPercentFuel(100),
            }
        );
}
