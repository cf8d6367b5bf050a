/*
 * Passes the percentage straight to the burner, while the price comes from the fuel settings'
 * CostHint.
 */
using Survival.Crafting;

namespace Survival.Interaction;

public sealed class FuelUsefulHintAction(UsefulHintPayment payment, FuelSettings settings, BurnerManager burner)
    : UsefulHintAction(UsefulHintsType.Fuel, "fuel", settings.CostHint, payment, "Log", "Charcoal")
{
    protected override void Give(int percent) => burner.AddPercentFuel(percent);
}
