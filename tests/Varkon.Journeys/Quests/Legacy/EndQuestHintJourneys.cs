/*
 * Checks the plate that announces a finished quest, by firing ModernQuestComplete with quests made
 * by hand instead of playing any. Start adds the plate's module to a normal game, Done builds the
 * finished quest, and Seen and Shown read the plate back. Each check follows a short wait, so that
 * the plate has had time to react.
 */
namespace Varkon.Journeys.Quests;

/// <summary>The plate that tells of a completed quest whose reward waits in the journal.</summary>
public sealed class EndQuestHintJourneys
{
    /// <summary>
    /// Builds the saved half and the table half of a quest under one uid, already completed. The
    /// facts vary only the reward kind, the rewards and whether they were taken.
    /// </summary>
    private static FullInfoQuest Done(
        string uid,
        ModernQuestKindByReward kind,
        bool tookReward = false,
        params Reward[] rewards
    ) =>
        new(
            new()
            {
                Uid = uid,
                State = ModernQuestState.Completed,
                IsTookReward = tookReward,
            },
            new()
            {
                Uid = uid,
                Kind = ModernQuestKind.Normal,
                KindByReward = kind,
                Rewards = [.. rewards],
            }
        );

    private static Game Start() =>
        Game.StartAt("RepairWatchtower", attach: _ => VarkonGame.Compose(new EndQuestHintModule()));

    private static Widget Plate(Game game) =>
        game.Get<EndQuestHintView>().Descendants().Single(widget => widget.SceneObject.Name == "RewardHint");

    /// <summary>
    /// An active plate with zero alpha counts as unseen, so both are asked.
    /// </summary>
    private static bool Seen(Game game) => Plate(game).SceneObject.IsActive && Plate(game).Alpha > 0;

    /// <summary>
    /// Joins the visible labels with spaces, so that callers can split the text and match a whole
    /// word: a 3 is then not found inside 13.
    /// </summary>
    private static string Shown(Game game) =>
        string.Join(' ', Plate(game).Descendants().OfType<Label>().Where(label => label.Visible).Select(l => l.Text));

    [Fact]
    public void A_rewarded_quest_shows_its_first_reward_until_a_second_window_opens_and_again_after_it_closes()
    {
        using var game = Start();
        var complete = game.Get<ModernQuestComplete>();

        // Two quests must stay silent: this one for its reward kind, the next because its reward
        // is already taken.
        complete.Fire(
            Done("Plain", ModernQuestKindByReward.NoInterface, false, new Reward { Item = "Log", Quantity = 4 })
        );
        complete.Fire(
            Done("Taken", ModernQuestKindByReward.DoubleReward, true, new Reward { Item = "Log", Quantity = 4 })
        );
        game.Wait(0.5);
        Assert.False(Seen(game), "a quest without a reward to take is not announced");

        complete.Fire(
            Done(
                "Paid",
                ModernQuestKindByReward.DoubleReward,
                false,
                new Reward { Item = "Rope", Quantity = 3 },
                new Reward { Item = "Log", Quantity = 9 }
            )
        );
        game.Wait(0.5);
        Assert.True(Seen(game));
        // 3 is the quantity of the first reward, the rope.
        Assert.Contains("3", Shown(game).Split(' '));

        game.Press(Key.J).Until(game.IsOpen<ModernQuestsVarkonJournalManager>).Wait(0.2);
        Assert.False(Seen(game), "the plate steps aside while a window is open over the HUD");
        game.BackToHud().Wait(0.2);
        Assert.True(Seen(game), "and comes back once it is closed");

        // Eight full seconds are waited after the return, so the check holds whether or not the
        // plate's time ran on while it was hidden.
        game.Wait(8);
        Assert.False(Seen(game), "it goes after its eight seconds");
    }

    [Fact]
    public void A_quest_without_rewards_shows_the_experience_and_the_button_opens_the_journal_at_it()
    {
        using var game = Start();
        // The amount is asked from the manager, so the check follows the game's own tables.
        var experience = game.Get<ExperienceManager>().GetAmountExperience(ExpType.Quest);

        game.Get<ModernQuestComplete>().Fire(Done("Xp", ModernQuestKindByReward.NoDoubleReward));
        game.Wait(0.5);
        Assert.Contains($"{experience}", Shown(game).Split(' '));

        game.Click("GetReward").Until(game.IsOpen<ModernQuestsVarkonJournalManager>).Wait(0.5);
        Assert.False(Seen(game));
    }
}
