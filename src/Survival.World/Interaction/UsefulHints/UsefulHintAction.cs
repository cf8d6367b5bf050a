using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Shows the video or takes the coins for a remedy, and gives it when the video was watched or the coins were paid.</summary>
public abstract class UsefulHintAction(AdvertiseShow advertiseShow, DublonSignals dublonSignals) : IUsefulHintAction
{
    protected const string PLACEMENT = "useful_hint";

    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly DublonSignals _dublonSignals = dublonSignals;

    public abstract UsefulHintsType Type { get; }

    /// <summary>The extra analytics value of the video.</summary>
    protected abstract string VideoValue { get; }

    /// <summary>Null when coins buy nothing.</summary>
    protected abstract int? Price { get; }

    protected abstract string DublonPlacement { get; }

    public void OnVideo() => _advertiseShow.ShowVideo(PLACEMENT, OnVideoEnd, VideoValue);

    public void OnDublon()
    {
        if (Price is not { } price)
            return;
        _dublonSignals.SubtractExtended.Fire(
            new DublonSubtractValue
            {
                Dublon = price,
                Placement = DublonPlacement,
                OnEnough = GivePaid,
                OnBuyOffer = GivePaid,
            }
        );
    }

    protected abstract void GiveForVideo();

    protected abstract void GivePaid();

    private void OnVideoEnd(Result result)
    {
        if (result == Result.Success)
            GiveForVideo();
    }
}

/// <summary>Raises a characteristic of the player towards its maximum, never past it.</summary>
public abstract class CharacteristicUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager
) : UsefulHintAction(advertiseShow, dublonSignals)
{
    private readonly ICharacteristicManager _characteristicManager = characteristicManager;

    protected void Raise(string characteristic, int maximum, int amount)
    {
        if (_characteristicManager.GetCharacteristic(characteristic) is not { Value: var value })
            return;
        int goal = Math.Min(maximum, value + amount);
        _characteristicManager.Change(
            characteristic,
            new ChangesData(EffectType.increment, goal, goal - value, PLACEMENT)
        );
    }
}

/// <summary>Water or food: a fifth for a video, all of it for coins, on a scale of 100.</summary>
public abstract class FillUpUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager,
    UsefulHintsType type,
    string videoValue,
    string characteristic
) : CharacteristicUsefulHintAction(advertiseShow, dublonSignals, characteristicManager)
{
    private const int PRICE = 20;

    public override UsefulHintsType Type => type;
    protected override string VideoValue => videoValue;
    protected override int? Price => PRICE;
    protected override string DublonPlacement => $"{PLACEMENT}.{videoValue}";

    protected override void GiveForVideo() => Raise(characteristic, 100, 20);

    protected override void GivePaid() => Raise(characteristic, 100, 100);
}
