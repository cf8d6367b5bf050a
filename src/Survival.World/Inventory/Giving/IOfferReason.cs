namespace Survival.Inventory;

/// <summary>Remembers why the player could not go on, for the offer that is shown next.</summary>
public interface IOfferReason
{
    /// <summary>The ingredients that were short, each with what the player holds and what was asked.</summary>
    void Lack(IReadOnlyList<(string Uid, int Have, int Need)> lines);

    /// <summary>The reason in the current language, once; none when nothing was said.</summary>
    string? Take();
}
