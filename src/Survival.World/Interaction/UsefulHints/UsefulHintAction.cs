using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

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
        if (result == Result.Success)
            Give(VideoPercent);
    }
}
