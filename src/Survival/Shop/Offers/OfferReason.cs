using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// Why the next offer opens: what the player was short of, or that there was no room. The offer says so above its
/// goods, since it covers the window or the message that would have told.
/// </summary>
public sealed class OfferReason(LocalizationManager localization, Lazy<MailManager> mail)
{
    private Func<string>? _text;

    /// <summary>
    /// The ingredients that were short, each with what the player holds and what was asked. What of them waits in
    /// the mail is said too: an offer to buy what the player already owns, unseen in the mail, read as the only way.
    /// </summary>
    public void Lack(IReadOnlyList<(string Uid, int Have, int Need)> lines) =>
        _text = () =>
        {
            var text = localization.GetText(
                "Offers.Short",
                string.Join(
                    ", ",
                    lines.Select(line => $"{localization.Get(line.Uid + ".Name")} {line.Have}/{line.Need}")
                )
            );
            var mailed = lines
                .Select(line =>
                    (line.Uid, Count: mail.Value.GetMessages().Where(m => m.Item == line.Uid).Sum(m => m.Quantity))
                )
                .Where(line => line.Count > 0)
                .Select(line => $"{localization.Get(line.Uid + ".Name")} {line.Count}")
                .ToList();
            return mailed.Count == 0
                ? text
                : $"{text}\n{localization.GetText("Offers.InMail", string.Join(", ", mailed))}";
        };

    public void NoRoom() => _text = () => localization.Get("Inventory.Full");

    /// <summary>The reason in the current language, once; none when nothing was said.</summary>
    public string? Take()
    {
        var text = _text?.Invoke();
        _text = null;
        return text;
    }
}
