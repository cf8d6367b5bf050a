using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Answers a need that the player cannot meet with a hint at first, and then with the food offer.</summary>
public sealed class FoodOfferListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const int HintsForBuyers = 1;
    private const int HintsForOthers = 3;

    private readonly FoodOfferNeed _foodOfferNeed;
    private readonly WindowsController _windows;
    private readonly UsefulHintsShow _usefulHintsShow;
    private int _counter;

    public FoodOfferListener(FoodOfferNeed foodOfferNeed, WindowsController windows, UsefulHintsShow usefulHintsShow)
    {
        (_foodOfferNeed, _windows, _usefulHintsShow) = (foodOfferNeed, windows, usefulHintsShow);
        _subscriptions.Add(_foodOfferNeed.Subscribe(OnNeed));
    }

    public void OnNeed(string characteristic)
    {
        if (NeedOffer())
            _windows.Window<FoodOfferWindowManager>().Fire();
        else if (HintFor(characteristic) is { } hint)
            _usefulHintsShow.Fire(hint);
    }

    /// <summary>Counts this request: a player who has paid once is offered from the second, any other from the fourth.</summary>
    public bool NeedOffer() => ++_counter > (MarketProxy.IS_ONE_BUY ? HintsForBuyers : HintsForOthers);

    private static UsefulHintsType? HintFor(string characteristic) =>
        characteristic switch
        {
            PlayerStatus.HEALTH => UsefulHintsType.Health,
            PlayerStatus.THIRST => UsefulHintsType.Water,
            PlayerStatus.HUNGER => UsefulHintsType.Food,
            _ => null,
        };

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
