/*
 * Delivers the remedy a hint offers once it has been paid for. OnVideo and OnDublon in the base
 * class only start the payment; its callbacks call Give, with 20 percent for a watched video and
 * 100 for coins. Subclasses decide what the percent means: fuel for the burner, a share of a
 * characteristic's maximum, or nothing for the axes, which give one item regardless.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>The remedies for one need: a little for a video, a lot for coins.</summary>
public interface IUsefulHintAction
{
    UsefulHintsType Type { get; }

    /// <summary>Null when coins buy nothing.</summary>
    int? Price { get; }

    /// <summary>The hint shows one of these at random.</summary>
    IReadOnlyList<string> Pictures { get; }

    void OnVideo();
    void OnDublon();
}

/// <summary>The two ways of paying for a remedy.</summary>
public sealed record UsefulHintPayment(AdvertiseShow Videos, DublonSignals Coins);

/// <summary>Takes the payment and asks for a refill in percent.</summary>
public abstract class UsefulHintAction(
    UsefulHintsType type,
    string tag,
    int? price,
    UsefulHintPayment payment,
    params string[] pictures
) : IUsefulHintAction
{
    protected const string Placement = "useful_hint";
    protected const int RefillPrice = 20;

    private const int VideoPercent = 20;
    private const int PaidPercent = 100;

    public virtual UsefulHintsType Type => type;
    public int? Price => price;
    public virtual IReadOnlyList<string> Pictures => pictures;

    public void OnVideo() => payment.Videos.ShowVideo(Placement, OnWatched, tag);

    public void OnDublon()
    {
        // Without a price no signal is fired, so the call does nothing. Otherwise both callbacks
        // lead to the same full remedy.
        if (price is { } coins)
            payment.Coins.SubtractExtended.Fire(
                new DublonSubtractValue
                {
                    Dublon = coins,
                    Placement = $"{Placement}.{tag}",
                    OnEnough = OnPaid,
                    OnBuyOffer = OnPaid,
                }
            );
    }

    protected abstract void Give(int percent);

    private void OnPaid() => Give(PaidPercent);

    private void OnWatched(Result result)
    {
        // Any other result gives nothing.
        if (result == Result.Success)
            Give(VideoPercent);
    }
}

/// <summary>
/// Its price comes from the settings instead of RefillPrice, and the percent reaches the burner
/// unchanged.
/// </summary>
public sealed class FuelUsefulHintAction(UsefulHintPayment payment, FuelSettings settings, BurnerManager burner)
    : UsefulHintAction(UsefulHintsType.Fuel, "fuel", settings.CostHint, payment, "Log", "Charcoal")
{
    protected override void Give(int percent) => burner.AddPercentFuel(percent);
}

/// <summary>Gives an axe for a video; coins buy nothing here.</summary>
public class AxeUsefulHintAction(UsefulHintPayment payment, AddItemGroup give)
    : UsefulHintAction(UsefulHintsType.Axe, "create_axe", null, payment)
{
    /// <summary>
    /// The constructor hands Axe to the base for the pick-axe too, so the subclass has to override
    /// this property to report its own type.
    /// </summary>
    public override UsefulHintsType Type => UsefulHintsType.Axe;
    /// <summary>
    /// Built from Item, so a subclass that changes the item changes the picture with it.
    /// </summary>
    public override IReadOnlyList<string> Pictures => [Item];
    public virtual string Item => "BigAxe";

    /// <summary>
    /// The percent is ignored. With the mail flag set, an axe that finds no room in the backpack is
    /// mailed instead of being refused.
    /// </summary>
    protected override void Give(int percent) =>
        give.Fire(new AddItemData(Item, 1) { Placement = Placement, IfNotEnoughPlaceThenSendToMail = true });
}

/// <summary>The same hint for a pick-axe.</summary>
public sealed class PickaxeUsefulHintAction(UsefulHintPayment payment, AddItemGroup give)
    : AxeUsefulHintAction(payment, give)
{
    public override UsefulHintsType Type => UsefulHintsType.PickAxe;
    public override string Item => "PickAxe";
}

/// <summary>Refills one of the player's characteristics, never above its maximum.</summary>
public abstract class RefillUsefulHintAction(
    UsefulHintsType type,
    string characteristic,
    UsefulHintPayment payment,
    ICharacteristicManager characteristics,
    params string[] pictures
) : UsefulHintAction(type, type.ToString().ToLowerInvariant(), RefillPrice, payment, pictures)
{
    protected virtual int Maximum => 100;

    protected override void Give(int percent)
    {
        if (characteristics.GetCharacteristic(characteristic) is not { Value: var value })
            return;
        // The share is taken of the maximum, not of what is missing: with a maximum of 100 and a
        // value of 90, 20 percent aims at 110, is capped at 100, and the change passed on is 10.
        int goal = Math.Min(Maximum, value + (int)Math.Round(Maximum * percent / 100.0));
        characteristics.Change(characteristic, new ChangesData(EffectType.increment, goal, goal - value, Placement));
    }
}

public sealed class HealthUsefulHintAction(
    UsefulHintPayment payment,
    ICharacteristicManager characteristics,
    ExpData levels,
    IPlayerLevel experience
) : RefillUsefulHintAction(UsefulHintsType.Health, "Health", payment, characteristics, "Bandage", "Medkit")
{
    /// <summary>
    /// Worked out at each read, so the refill follows the player's current level instead of the
    /// default 100.
    /// </summary>
    protected override int Maximum => levels.HpOnLevel(experience.PlayerLevel);
}

public sealed class WaterUsefulHintAction(UsefulHintPayment payment, ICharacteristicManager characteristics)
    : RefillUsefulHintAction(UsefulHintsType.Water, "Thirst", payment, characteristics, "Bottle", "Tea");

public sealed class FoodUsefulHintAction(UsefulHintPayment payment, ICharacteristicManager characteristics)
    : RefillUsefulHintAction(UsefulHintsType.Food, "Hunger", payment, characteristics, "Canned", "GrilledMeat", "Stew");
