namespace Survival.Tests.Progression;

public sealed class PerkRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    private readonly PerksData _table = new()
    {
        Perks = [Perk(PerkNames.Catcher, (2, 20), (3, 40)), Perk(PerkNames.Unbreakable, (2, 20))],
    };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_record_holds_every_perk_at_level_0_and_a_later_row_joins_at_the_end_on_the_next_load()
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
        Assert.Equal([PerkNames.Catcher, PerkNames.Unbreakable], saver.GetPerkLevels().Select(entry => entry.Uid));
        Assert.Equal(0, saver.GetCards());

        _table.Perks.Insert(0, Perk(PerkNames.Strength, (1, 5)));
        var reloaded = new PerksSaver(_store, _table);
        reloaded.Load();

        Assert.Equal(
            [PerkNames.Catcher, PerkNames.Unbreakable, PerkNames.Strength],
            reloaded.GetPerkLevels().Select(entry => entry.Uid)
        );
    }

    [Theory]
    [InlineData(2, true, 0, 1)]
    [InlineData(1, false, 1, 0)]
    public void The_next_level_costs_its_cards_exactly(int cards, bool bought, int left, int level)
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
        saver.AddCards(cards);

        Assert.Equal(bought, saver.NextLevel(PerkNames.Catcher));
        Assert.Equal((left, level), (saver.GetCards(), saver.GetLevel(PerkNames.Catcher)));
    }

    [Fact]
    public void The_top_level_cannot_be_bought_and_a_perk_the_record_lacks_cannot_be_raised()
    {
        var saver = new PerksSaver(_store, _table);
        saver.Load();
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
        Assert.Equal((8, 20f), (saver.GetCards(), _table.GetPercent(PerkNames.Unbreakable, 1)));
    }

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
        saver.AddCards(10);
        for (var bought = 0; bought < level; bought++)
            Assert.True(saver.NextLevel(perk));
        var manager = new PerksManager(new PerkAddSignal(), saver, _table, new StatisticsAdd(), null!, null!);

        manager.ChangeAllCoefs();

        Assert.Equal(coef, PerksManager.GetCurrentCoef(perk), 5);
        Assert.Equal(1f, PerksManager.GetCurrentCoef(PerkNames.Readiness));
    }

    [Theory]
    [InlineData("container.Chest_12", "Chest_12")]
    [InlineData("location_drop", "location_drop")]
    [InlineData("quest.prize.Daily", "prize.Daily")]
    public void Cards_are_reported_with_what_follows_the_first_dot(string placement, string reported) =>
        Assert.Equal(reported, PerksManager.AnalyticsPlacement(placement));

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
}
