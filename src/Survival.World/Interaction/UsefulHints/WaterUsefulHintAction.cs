/*
 * Both ways of paying end in Add, which reads the current Thirst value, caps the goal at 100 and
 * sends the difference as an increment. Nothing is added until the video or dublon callback runs.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>A fifth of the thirst scale for a video, all of it for coins.</summary>
public sealed class WaterUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager
) : IUsefulHintAction
{
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly DublonSignals _dublonSignals = dublonSignals;
    private readonly ICharacteristicManager _characteristicManager = characteristicManager;

    public UsefulHintsType Type => UsefulHintsType.Water;

    public void OnVideo() =>
        _advertiseShow.ShowVideo(
            "useful_hint",
            result =>
            {
                // Any other result leaves thirst as it was.
                if (result == Result.Success)
                    Add(20);
            },
            "water"
        );

    public void OnDublon() =>
        _dublonSignals.SubtractExtended.Fire(
            new DublonSubtractValue
            {
                Dublon = 20,
                Placement = "useful_hint.water",
                OnEnough = () => Add(100),
                OnBuyOffer = () => Add(100),
            }
        );

    private void Add(int amount)
    {
        // Without a Thirst characteristic the call ends here and changes nothing.
        if (_characteristicManager.GetCharacteristic("Thirst") is not { Value: var value })
            return;
        // The cap limits the amount sent too: at 90 a video gives goal 100 and a change of 10, at
        // 70 it gives 90 and 20.
        int goal = Math.Min(value + amount, 100);
        _characteristicManager.Change(
            "Thirst",
            new ChangesData(EffectType.increment, goal, goal - value, "useful_hint")
        );
    }
}
