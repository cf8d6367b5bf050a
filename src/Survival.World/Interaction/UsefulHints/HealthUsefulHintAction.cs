/*
 * Restores the player's health through the characteristic manager, after a video or a coin
 * payment. Both paths end in Heal, which differs only by the percentage it is given: 20 for a
 * successful video, 100 from either payment callback. The share is taken of the maximum for the
 * player's level, not of the health that is left.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Heals a fifth of the level's maximum health for a video, all of it for coins.</summary>
public sealed class HealthUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager,
    ExpData expData,
    IPlayerLevel experienceManager
) : IUsefulHintAction
{
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly DublonSignals _dublonSignals = dublonSignals;
    private readonly ICharacteristicManager _characteristicManager = characteristicManager;
    private readonly ExpData _expData = expData;
    private readonly IPlayerLevel _experienceManager = experienceManager;

    public UsefulHintsType Type => UsefulHintsType.Health;

    public void OnVideo() =>
        _advertiseShow.ShowVideo(
            "useful_hint",
            result =>
            {
                if (result == Result.Success)
                    Heal(20);
            },
            "health"
        );

    public void OnDublon() =>
        _dublonSignals.SubtractExtended.Fire(
            new DublonSubtractValue
            {
                Dublon = 20,
                Placement = "useful_hint.health",
                OnEnough = () => Heal(100),
                OnBuyOffer = () => Heal(100),
            }
        );

    private void Heal(int percent)
    {
        if (_characteristicManager.GetCharacteristic("Health") is not { Value: var value })
            return;
        // Read when the remedy is given, so the level reached by then sets the maximum.
        int maximum = _expData.HpOnLevel(_experienceManager.PlayerLevel);
        int add = (int)Math.Round(maximum * percent / 100.0, MidpointRounding.ToEven);
        // With a maximum of 150 and a health of 130, 20 percent is 30 points; 160 is cut to 150,
        // and the change reported is 20.
        int goal = Math.Min(maximum, value + add);
        _characteristicManager.Change(
            "Health",
            new ChangesData(EffectType.increment, goal, goal - value, "useful_hint")
        );
    }
}
