/*
 * Runs a prize sequence on top of the quest engine: each completed quest raises the count, a full
 * sequence gives a prize, and a wait then has to pass before counting resumes. The wall clock is
 * moved by hand to end that wait.
 */
using static Survival.Tests.Quests.QuestBench;

namespace Survival.Tests.Quests;

public sealed class PrizeSequenceTests
{
    [Fact]
    public void A_quest_finished_after_the_wait_counts_towards_the_next_prize()
    {
        // All four quests start on "go", and each ends on its own key, so the test decides when
        // each one is completed.
        using var bench = new QuestBench([.. "ABCD".Select(uid => Row($"{uid}", "go", $"do.{uid}"))]);
        var settings = new ExtraSettings
        {
            SequenceQuestPrizes =
            [
                new()
                {
                    Uid = "Side",
                    Kinds = [ModernQuestKind.Normal],
                    Length = 2,
                    Prize = "Medkit",
                    ReNewHours = 1,
                },
            ],
        };
        var prizes = new SequenceToPrizeManager(
            new SequenceToPrizeSaver(bench.Data),
            [new SequenceToPrizeSequenceToPrizeLinkFromExtraSettings(settings)],
            [new ModernQuestsIncrementerSequenceToPrize(bench.Completed)]
        );
        bench.Engine.Initialize();
        bench.Report("go");

        bench.Report("do.A");
        Assert.Null(prizes.TakePrize("Side"));
        bench.Report("do.B");
        Assert.Equal("Medkit", prizes.TakePrize("Side"));
        // C is completed during the one-hour wait and brings no prize.
        bench.Report("do.C");
        Assert.Null(prizes.TakePrize("Side"));

        WallClock.Jump(TimeSpan.FromHours(1));
        // D is reported before CheckEndWaitTime is called, so it must count although nothing has
        // closed the wait yet. The count of 1 is D's alone; C adds nothing.
        bench.Report("do.D");
        prizes.CheckEndWaitTime("Side");
        Assert.Equal(1, prizes.Get("Side")?.Count);
    }
}
