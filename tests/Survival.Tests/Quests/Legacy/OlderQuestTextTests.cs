/*
 * Pins down the behaviour of the older quest code in three independent classes. The first checks
 * how a quest's name is made from its English text and how condition counts are printed. The
 * second checks that the HUD quest button survives unbalanced calls to Listen and Unlisten. The
 * third reads static quest flags without creating their manager.
 */
using Ostrel.Engine;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Tests.Quests;

public sealed class OlderQuestTextTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Words of up to three letters are dropped and the others are lowercased and joined by
    /// underscores, so "up for the" vanishes from the first case. The result is cut at 20
    /// characters, which turns "today" into "tod". A name with no long word, such as "A big day",
    /// gives the reminder text instead.
    /// </summary>
    [Theory]
    [InlineData("Stock up for the long road", "stock_long_road")]
    [InlineData("Build a big new smokehouse today", "build_smokehouse_tod")]
    [InlineData("Make bait snake_", "make_bait_snake_")]
    [InlineData("A big day", "Add localization to quest Q")]
    public void A_quest_name_keeps_its_long_words_joined_and_short(string english, string expected)
    {
        // The current language is Russian while the only text set is English, yet the expected
        // names come from the English words.
        var table = new PlainLocalizationData(Language.English, Language.Russian);
        table.Add("Quest.Name.Q");
        table.Keys[0].Set(Language.English, english);
        var changed = new LocalizationSignal.OnLanguageChanged();
        var language = new LanguageDetector(table, new LanguageGroups(), changed)
        {
            CurrentLanguage = Language.Russian,
        };
        var helper = new QuestsHelper(new LocalizationManager(new PlainLocalizationProvider(table, language, changed)));

        Assert.Equal(expected, helper.GetQuestName("Q"));
        // No key exists for this quest, so its Uid comes back unchanged.
        Assert.Equal("Other", helper.GetQuestName("Other"));
    }

    /// <summary>
    /// Whole numbers lose their decimal point, and fractions keep all their digits: 0.125 is not
    /// rounded.
    /// </summary>
    [Fact]
    public void A_condition_count_is_written_in_its_shortest_form() =>
        Assert.Equal(["3", "1.25", "0.125", "0"], new[] { 3.0, 1.25, 0.125, 0 }.Select(UIConditionsSubPanel.Text));
}

public sealed class OlderHudQuestButtonTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_hud_quest_button_logs_a_second_listen_or_unlisten_to_shark_attacks_instead_of_failing()
    {
        var shark = new SharkAttacked();
        var button = new NewHudQuestManager(
            new UINewHudQuestPanel(),
            new QuestsDatabase(),
            shark,
            new ObserverManager(new UnloadLevel())
        );
        // The error log is static, so entries from the setup are cleared before the messages are
        // compared.
        Log.Errors.Clear();

        button.Listen();
        button.Listen();
        button.Unlisten();
        button.Unlisten();

        // Each message is cut at its first equals sign, which leaves the exception's own text out
        // of the comparison. Two entries for four calls show that the first Listen and the first
        // Unlisten succeed silently.
        Assert.Equal(
            [
                "[NewHudQuestManager] OnSharkAttacked already been added to SharkAttack!!! Exeption = ",
                "[NewHudQuestManager] OnSharkAttacked already been removed from SharkAttack!!! Exeption = ",
            ],
            Log.Errors.Select(entry => entry.Message[..entry.Message.IndexOf('=')] + "= ")
        );
        Log.Errors.Clear();
        // The attack is fired after the button has stopped listening, so its flag must stay false;
        // a subscription left behind by the second Listen would set it.
        shark.Fire(true);
        Assert.False(button.IsSharkAttack);
    }
}

public sealed class OlderQuestFlagTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Without_the_older_quest_manager_its_flags_keep_their_first_values()
    {
        // No QuestManager is created here, so code that reads these static members gets -1, null,
        // 0 or false rather than a failure.
        Assert.Equal(-1, QuestManager.IslandQuest);
        Assert.Null(QuestManager.IsNowSuperboxQuestActive);
        Assert.Null(QuestManager.TutorialStation);
        Assert.Equal(0, QuestManager.TutorialStationCount);
        // The flags are joined with "or", so a single true one fails the check without telling
        // which it was.
        Assert.False(
            QuestManager.IsNowQuestResBunker
                || QuestManager.IsInteractibleDisabled
                || QuestManager.FreeBackpack
                || QuestManager.RaftDropQuest
                || QuestManager.TutorialLogQuest
        );
        Assert.False(
            EventQuestStarter.ISLAND_DROP_QUEST
                || EventQuestStarter.REMOTE_RAFT_MAY_DROP
                || EventQuestStarter.REMOTE_RAFT_MAY_DESTROY
        );
        Assert.Equal("Quests.Progress", QuestManager.QuestProgressEntry);
        Assert.Equal(2.5f, QuestManager.UpdatePeriod);
    }
}
