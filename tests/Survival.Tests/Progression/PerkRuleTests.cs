/*
 * Checks how perks are saved, bought with cards, turned into coefficients, reported and shown in a
 * cell. A small table gives the cost and percent of each level, and a PerksSaver over the mock
 * store keeps cards and levels; Load has to run before levels are bought. A PerksManager turns
 * those levels into coefficients that are read through a static method. The analytics test puts
 * its own recorder in place of the platform service and reads the text that was sent.
 */
using Ostrel.Engine.Platform;
using Survival.Services;

namespace Survival.Tests.Progression;

public sealed class PerkRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    /// <summary>
    /// Each pair is the cost in cards and the percent of one level, so Catcher has two levels for 2
    /// and 3 cards and Unbreakable has a single one for 2.
    /// </summary>
    private readonly PerksData _table = Table(
        Perk(PerkNames.Catcher, (2, 20), (3, 40)),
        Perk(PerkNames.Unbreakable, (2, 20))
    );

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_record_holds_every_perk_at_level_0_and_a_later_row_joins_at_the_end_on_the_next_load()
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
        Assert.Equal([PerkNames.Catcher, PerkNames.Unbreakable], saver.GetPerkLevels().Select(entry => entry.Uid));
        Assert.Equal(0, saver.GetCards());

        // Added at the front of the table but expected at the end after the reload, so the entries
        // already saved keep their positions.
        _table.GetAll().Insert(0, Perk(PerkNames.Strength, (1, 5)));
        var reloaded = new PerksSaver(_store, _table);
        reloaded.Load();

        Assert.Equal(
            [PerkNames.Catcher, PerkNames.Unbreakable, PerkNames.Strength],
            reloaded.GetPerkLevels().Select(entry => entry.Uid)
        );
    }

    /// <summary>
    /// The first Catcher level costs 2. Two cards buy it and leave none; a single card buys nothing
    /// and is not spent.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, 1)]
    [InlineData(1, false, 1, 0)]
    public void The_next_level_costs_its_cards_exactly(int cards, bool bought, int left, int level)
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
        saver.AddCards(cards);

        Assert.Equal(bought, saver.NextLevel(PerkNames.Catcher));
        Assert.Equal((left, level), (saver.GetCards(), saver.GetPerkLevels()[0].Level));
    }

    [Fact]
    public void The_top_level_cannot_be_bought_and_a_perk_the_record_lacks_cannot_be_raised()
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
        // Ten cards are plenty, so the refusals below come from the top level and from the perk
        // missing in the record, not from the cost. The 8 cards left show that a refusal costs
        // nothing.
        saver.AddCards(10);
        Assert.True(saver.NextLevel(PerkNames.Unbreakable));

        Assert.Equal(
            (false, false, false),
            (
                saver.IsEnoughCards(PerkNames.Unbreakable),
                saver.NextLevel(PerkNames.Unbreakable),
                saver.NextLevel(PerkNames.Neatness)
            )
        );
        // The percent is asked for by level counted from 1, so level 1 reads the first row, 20.
        Assert.Equal((8, 20f), (saver.GetCards(), _table.GetPercent(PerkNames.Unbreakable, 1)));
    }

    /// <summary>
    /// Catcher raises and Unbreakable lowers: 20 percent gives 1.2 for one and 0.8 for the other. A
    /// level's percent replaces the one before it, so Catcher at level 2 is 1.4 and not 1.6.
    /// </summary>
    [Theory]
    [InlineData(PerkNames.Catcher, 0, 1f)]
    [InlineData(PerkNames.Unbreakable, 0, 1f)]
    [InlineData(PerkNames.Catcher, 1, 1.2f)]
    [InlineData(PerkNames.Unbreakable, 1, 0.8f)]
    [InlineData(PerkNames.Catcher, 2, 1.4f)]
    public void A_perk_raises_or_lowers_by_its_levels_percent_and_one_not_learnt_reads_one(
        PerkNames perk,
        int level,
        float coef
    )
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
        // Enough for both Catcher levels, which cost 2 + 3 cards.
        saver.AddCards(10);
        for (var bought = 0; bought < level; bought++)
            Assert.True(saver.NextLevel(perk));
        var manager = new PerksManager(new PerkAddSignal(), saver, _table, new StatisticsAdd(), null!, null!);

        // The levels were bought before the manager existed; this call works out the coefficients
        // that the static reads below return.
        manager.ChangeAllCoefs();

        Assert.Equal(coef, PerksManager.GetCurrentCoef(perk), 5);
        // The table has no row for this perk, so it must read a neutral 1.
        Assert.Equal(1f, PerksManager.GetCurrentCoef(PerkNames.Readiness));
    }

    /// <summary>
    /// Only the first dot cuts: "quest.prize.Daily" keeps its second one, and a placement without a
    /// dot is reported whole.
    /// </summary>
    [Theory]
    [InlineData("container.Chest_12", "Chest_12")]
    [InlineData("location_drop", "location_drop")]
    [InlineData("quest.prize.Daily", "prize.Daily")]
    public void Cards_are_reported_with_what_follows_the_first_dot(string placement, string reported)
    {
        var sent = new SentEvents();
        _run.Services.Set<IAnalyticsService>(sent);
        var analytics = new VavizavidIvur(
            new AnalyticsManager(new AnalyticsController()),
            new MockDataService(),
            new Identifiers(new()),
            new DateTimeProvider()
        );
        var manager = new PerksManager(
            new PerkAddSignal(),
            new PerksSaver(_store, _table),
            _table,
            new StatisticsAdd(),
            null!,
            analytics
        );

        manager.OnPerkAdd(3, placement);

        // Takes the newest event, so anything sent earlier does not matter. The number of cards is
        // sent as text, hence the quotes round 3.
        Assert.Equal($$$"""perks{"add":{"{{{reported}}}":"3"}}""", sent.Names.Last());
    }

    // A cell of three levels, short of cards at level 0 and at the top at level 3: what shows and what it reads.
    [Theory]
    [InlineData(0, 1, true, false, "<color=#f20000>1</color>/2", "0%", "20%")]
    [InlineData(1, 5, true, true, "5/3", "20%", "40%")]
    [InlineData(3, 5, false, true, "5/3", "20%", "60%")]
    public void A_perk_cell_shows_its_level_its_cost_and_its_percents_now_and_next(
        int level,
        int cards,
        bool canRaise,
        bool showsLevel,
        string cost,
        string now,
        string next
    )
    {
        var row = Perk(PerkNames.Catcher, (2, 20), (3, 40), (4, 60));
        var cell = new PerkCell();
        cell.SetMain(row);
        // The cell is filled once at level 1 with 5 cards, so the next call has to change a cell
        // in use. The top-level row relies on this: its "5/3" and its hidden "20%" are the texts
        // of this first fill.
        cell.SetLevel(row, 1, 5);
        cell.SetLevel(row, level, cards);

        var texts = cell.Descendants().OfType<Label>().ToList();
        // Throws unless exactly one label has the text, so comparing the result with the same text
        // checks that it appears once.
        string Text(string shown) => texts.Single(label => label.Text == shown).Text;
        Assert.Equal(canRaise, cell.SceneObject.FindDeep("Perk_Catcher")!.Require<Widget>().Visible);
        Assert.Equal(cost, Text(cost));
        Assert.Equal(canRaise, texts.Single(label => label.Text == now).Visible);
        Assert.Equal(next, Text(next));
        Assert.Equal(
            showsLevel,
            texts.Single(label => label.Text.Contains("Level") || label.Text.Contains("MaxLevel")).Visible
        );
    }

    /// <summary>
    /// The first pair is the step from level 0 to 1, so the index into the list is the level
    /// already held.
    /// </summary>
    private static PerkDataValue Perk(PerkNames uid, params (int Cards, int Percent)[] levels) =>
        new()
        {
            Uid = uid,
            Levels =
            [
                .. levels.Select(level => new PerkDataLevels
                {
                    QuantityCards = level.Cards,
                    AddPercent = level.Percent,
                }),
            ],
        };

    private static PerksData Table(params PerkDataValue[] rows)
    {
        var table = new PerksData();
        table.GetAll().AddRange(rows);
        return table;
    }

    /// <summary>
    /// Joins the name and the parameters as JSON into one string, so a test can compare a whole
    /// event at once. The other calls are dropped, and a request for a device id gets no answer.
    /// </summary>
    private sealed class SentEvents : IAnalyticsService
    {
        public List<string> Names { get; } = [];

        public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
            Names.Add(name + (parameters is null ? "" : ParameterTree.ToJson(parameters)));

        public void ReportRevenue(decimal price, string currency, string productId) { }

        public void ReportError(string condition, string stackTrace) { }

        public void RequestDeviceId(Action<string, string?> onAnswer) { }
    }
}
