/*
 * Checks which experience offer the shop proposes for a missing amount. A catalogue written as
 * text is turned into items and passed to FindProduct, while the constructor collects log entries,
 * because a search without a result is also told as errors.
 */
namespace Survival.Tests.Progression;

public sealed class ExperienceShopRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// The log event is static, so Dispose has to detach this list. A second method group on the
    /// same list equals the first, which lets the removal find it.
    /// </summary>
    public ExperienceShopRuleTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        Log.Written -= _log.Add;
        _run.Dispose();
    }

    /// <summary>
    /// Order decides, not the smallest fit: 1000 before 500 wins for 450. An amount equal to the
    /// need is enough, and exp_pack is passed over although it grants 5000.
    /// </summary>
    [Theory]
    [InlineData("exp_offer_a:300,exp_offer_b:500,exp_offer_c:1000", 450, "exp_offer_b")]
    [InlineData("exp_offer_a:1000,exp_offer_b:500", 450, "exp_offer_a")]
    [InlineData("exp_pack:5000,exp_offer_a:500", 450, "exp_offer_a")]
    [InlineData("exp_pack:5000,exp_offer_a:300", 450, "")]
    [InlineData("exp_offer_a:450", 450, "exp_offer_a")]
    public void The_first_offer_that_grants_enough_is_chosen(string catalogue, int missing, string chosen)
    {
        // The appended coins offer grants far more than is missing but has another type, so it
        // must not be chosen even where nothing else fits.
        Assert.Equal(
            chosen,
            ExpBuyWindowManager.FindProduct(
                catalogue
                    .Split(',')
                    .Select(row => row.Split(':'))
                    .Select(row => new IAPItem
                    {
                        Uid = row[0],
                        Type = IAPsType.ExpBuy,
                        Rewards = [new Valuable(new(), int.Parse(row[1]))],
                    })
                    .Append(
                        new IAPItem
                        {
                            Uid = "coins_offer",
                            Type = IAPsType.Purchase,
                            Rewards = [new Valuable(new(), 100_000)],
                        }
                    ),
                missing
            )
        );
        // Only a catalogue without a fitting offer is told, in two lines.
        Assert.Equal(chosen.Length == 0 ? 2 : 0, _log.Count(entry => entry.Level == LogLevel.Error));
    }
}
