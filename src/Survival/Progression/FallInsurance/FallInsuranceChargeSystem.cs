/*
 * Keeps the rope's charges and their reload timer moving by writing both to the model together.
 * FixedTick only runs down a timer that is already set, so the first reload has to be started
 * through StartReloadCharge.
 */
namespace Survival.Progression;

public interface IFallInsuranceChargeSystem
{
    void AddCharges(int amount);
    void StartReloadCharge(float seconds);
}

/// <summary>Brings the charges back one at a time while the game is played.</summary>
public sealed class FallInsuranceChargeSystem(FallInsuranceChargeModel model)
    : IFallInsuranceChargeSystem,
        IFixedTickable
{
    private int Counter => model.ChargeCounter.Value;

    public void StartReloadCharge(float seconds) => model.Set(Counter, seconds);

    public void AddCharges(int amount)
    {
        var sum = Counter + amount;
        var call = $"[{nameof(FallInsuranceChargeSystem)}].[{nameof(AddCharges)}] with added amount [{amount}] charges";
        if (sum < 0)
            Log.Warning($"{call} less then 0");
        else if (sum > model.MaxChargeAmount)
            Log.Warning($"{call} more then max amount [{model.MaxChargeAmount}]");
        model.Set(sum, model.ReloadTimer.Value);
    }

    public void FixedTick()
    {
        if (!model.IsReloading)
            return;
        model.Set(Counter, MathF.Max(0, model.ReloadTimer.Value - Time.Delta));
        // The check is made twice on purpose: at 1 of 3 charges the first adds one and the second
        // restarts the timer for the third. If a refill has filled the charges meanwhile, neither
        // applies.
        if (model.IsReloadAllowed)
            model.Set(Counter + 1, 0);
        if (model.IsReloadAllowed)
            StartReloadCharge(model.ChargeReloadDelay);
    }
}
