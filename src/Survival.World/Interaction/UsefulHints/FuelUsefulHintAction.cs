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
) : UsefulHintAction(advertiseShow, dublonSignals)
{
    private readonly FuelSettings _fuelSettings = fuelSettings;
    private readonly BurnerManager _burnerManager = burnerManager;

    /// <summary>What the hint's plate writes on its currency button: the price this action charges.</summary>
    internal static int PriceLabel => Tables.Get<FuelSettings>().CostHint;

    public override UsefulHintsType Type => UsefulHintsType.Fuel;
    protected override string VideoValue => "fuel";
    protected override int? Price => _fuelSettings.CostHint;
    protected override string DublonPlacement => "useful_hint.fuel";

    protected override void GiveForVideo() => _burnerManager.AddPercentFuel(20);

    protected override void GivePaid() => _burnerManager.AddPercentFuel(100);
}
