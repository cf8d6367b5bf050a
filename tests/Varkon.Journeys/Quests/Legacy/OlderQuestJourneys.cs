/*
 * Plays the older quest system, which Start composes into a camp game, through its whole life:
 * start by event or signal, counting, finish, reward and restart. Two quests serve throughout:
 * StockUp, which opening the backpack starts, and Smokehouse, which follows it. Facts that need a
 * quest at once fire the Awake signal instead of playing up to it. State is read from QuestManager
 * for the running quests and from QuestsNewManager for the lines of the quest window, which are
 * kept apart and must agree.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Quests;

/// <summary>The older quest system, composed beside the present quests over a table of its own.</summary>
public sealed class OlderQuestJourneys
{
    private const string StockUp = "OlderStockUp";
    private const string Smokehouse = "OlderSmokehouse";

    [Fact]
    public void An_event_quest_counts_the_backpack_and_finishes_once_the_window_over_the_hud_closes()
    {
        using var game = Start();
        var quests = game.Get<QuestManager>();
        Assert.Empty(quests.Started);

        // Opening the backpack is the event that starts the first quest.
        game.Press(Key.Tab).Wait(0.5);
        Assert.Equal(QuestState.Awake, quests.Get(StockUp)?.State);
        game.Press(Key.Escape).Wait(3);
        // The 7 is two looks into the backpack plus five logs. The look that started the quest is
        // not counted, hence 0.
        Assert.True(game.Reads("0/7"), "the HUD counter starts from nothing");

        game.Give("Log", 5).Press(Key.Tab).Wait(0.5).Press(Key.Escape).Wait(0.5);
        Assert.True(game.Reads("6/7"), "the counter caps the logs at five and counts one look");
        OpenQuests(game, StockUp);
        Assert.True(game.Reads("1/2") && game.Reads("5/5"), "the window line shows each condition");
        game.Press(Key.Escape).Wait(0.5);

        // The last look completes it, but the finish waits for the backpack to close.
        game.Press(Key.Tab).Wait(2);
        // Two seconds with both conditions met and the backpack still open must not finish it.
        Assert.Equal(QuestState.Awake, quests.Get(StockUp)?.State);
        game.Press(Key.Escape).Until(() => !quests.Has(StockUp), 3);
        // The name is taken from the localization, so the check does not depend on the language of
        // the run.
        var rope = game.Get<LocalizationManager>().Get("Rope", "Name");
        game.Until(() => game.Reads($"+2 {rope}"), 3);
        Assert.Equal((2, 3), (game.Carried("Rope"), game.Carried("Plank")));

        // The next quest starts on the end of this one, with what it needs put in hand.
        Assert.True(quests.Has(Smokehouse));
        Assert.Equal(2, game.Carried("RawMeat"));
        // Six more seconds give a repeated end time to show up before the count is read.
        game.Wait(6);
        Assert.Equal(1, game.Counted("quest.end." + StockUp));
    }

    [Fact]
    public void A_restart_restores_the_running_quests_and_never_starts_an_event_quest_twice()
    {
        using var game = Start();
        game.Press(Key.Tab).Wait(0.5).Press(Key.Escape).Wait(0.5);
        game.Get<QuestSignals>().Awake.Fire(Smokehouse);
        // The first condition is the one on opening the backpack. Its value is noted before the
        // restart to prove that it is restored and not started over.
        var baseline = game.Get<QuestManager>().Get(StockUp)!.Conditions[0].Value;

        game.Restart().BackToHud();
        var quests = game.Get<QuestManager>();
        // The order of starting survives the restart too, since the two lists are compared in
        // sequence.
        Assert.Equal([StockUp, Smokehouse], quests.Started.Select(entry => entry.Uid));
        Assert.Equal(baseline, quests.Get(StockUp)!.Conditions[0].Value);
        Assert.True(game.Get<QuestsNewManager>().Contains(Smokehouse));

        // With the quest ended by force, the backpack is opened once more. That event started it
        // the first time and must not do so again.
        quests.ForceDone(StockUp);
        game.Press(Key.Tab).Wait(0.5).Press(Key.Escape).Wait(0.5);
        Assert.False(quests.Has(StockUp));
        Assert.Contains(StockUp, EventQuestStarter.LastStartedQuests);
    }

    [Fact]
    public void Progress_for_a_quest_running_twice_drops_only_its_own_copy()
    {
        using var game = Start();
        var quests = game.Get<QuestManager>();
        game.Get<QuestSignals>().Awake.Fire(StockUp);
        game.Get<QuestSignals>().Awake.Fire(Smokehouse);
        // Put in by hand past the signals, which leaves the list as StockUp, Smokehouse, StockUp.
        quests.Started.Add(new QuestEntry(game.Get<QuestsDatabase>().Get(StockUp)!));

        // Asking for the progress also removes an entry of that quest from the running ones, so
        // this call changes the list that is checked below.
        var progress = quests.GetQuestProgress(StockUp);

        Assert.Equal(StockUp, progress.Uid);
        Assert.Equal(["window.open.backpack", "inventory.item.Log"], progress.Steps.Select(step => step.Key));
        // The later copy is the one that went: dropping the first would have left Smokehouse in
        // front.
        Assert.Equal([StockUp, Smokehouse], quests.Started.Select(entry => entry.Uid));
        // An unknown quest gives an empty progress with a null uid and does not throw.
        Assert.Null(quests.GetQuestProgress("Nothing").Uid);
    }

    [Fact]
    public void A_quest_that_stays_finished_counts_its_end_once_however_many_passes_find_it_complete()
    {
        using var game = Start();
        var quests = game.Get<QuestManager>();
        // Without the HUD row nothing turns the finished quest into a done one.
        game.Get<HudQuestManager>().Dispose();
        game.Get<QuestSignals>().Awake.Fire(StockUp);
        game.Give("Log", 5);
        // Two looks together with the five logs meet both conditions.
        for (var look = 0; look < 2; look++)
            game.Press(Key.Tab).Wait(0.3).Press(Key.Escape).Wait(0.3);

        // Three more update periods let the manager come upon the finished quest again, which is
        // when a second end would be counted.
        game.Until(() => quests.Get(StockUp)?.State == QuestState.Finished, 5).Wait(QuestManager.UpdatePeriod * 3);

        Assert.Equal(QuestState.Finished, quests.Get(StockUp)?.State);
        Assert.Equal(1, game.Counted("quest.end." + StockUp));
    }

    [Fact]
    public void A_reward_sent_to_the_mail_closes_its_own_line_once_though_the_list_was_sorted_meanwhile()
    {
        using var game = Start();
        var (quests, panel, mail) = (game.Get<QuestManager>(), game.Get<QuestsNewManager>(), game.Get<MailManager>());
        game.Get<QuestSignals>().Awake.Fire(StockUp);
        game.Get<QuestSignals>().Awake.Fire(Smokehouse);
        var backpack = game.Bags().GetLargeBackpack();
        // Stacks of stone go in until nothing more fits, so the reward has no room in the
        // backpack.
        while (!backpack.Full())
            backpack.Put(new ThingType("Stone"), 30);
        var rewarded = 0;
        // Listens before the reward is taken, so that each payment of experience is counted.
        game.Get<AddExperience>().Listen(_ => rewarded++);

        // The answer waits for the mail notice; the list, sorted meanwhile as the window does, puts the new line first.
        panel.DoneQuest(quests.Get(StockUp)!);
        // Read after DoneQuest, so the last check shows that taking the reward added no message of
        // its own.
        var mailed = mail.CountMessages();
        game.Wait(0.5);
        panel.Listen();
        Assert.Equal([Smokehouse, StockUp], panel.Lines.Select(line => line.Uid));
        // The index goes by the sorted list, where 1 is StockUp. Before the sorting StockUp stood
        // at 0, so an answer that kept an old index would close the wrong line.
        panel.OnTake(1);
        // The mail notice answers by its OK, its only way to close.
        game.Until(() => game.CanClick("Ok"), 2).Click("Ok").BackToHud();

        Assert.Equal([Smokehouse], panel.Lines.Select(line => line.Uid));
        Assert.Equal(1, rewarded);
        Assert.Equal(mailed, mail.CountMessages());
    }

    [Fact]
    public void The_quest_window_shows_new_lines_first_and_brings_the_asked_one_forward()
    {
        using var game = Start();
        game.Get<QuestSignals>().Awake.Fire(StockUp);
        // The short wait sets the two starts apart in time, so that there is a newer line to put
        // first.
        game.Wait(0.1).Get<QuestSignals>().Awake.Fire(Smokehouse);
        var panel = game.Get<QuestsNewManager>();

        // Asking for StockUp does not move it in the list: the newer Smokehouse stays first.
        OpenQuests(game, StockUp);
        Assert.Equal([Smokehouse, StockUp], panel.Lines.Select(line => line.Uid));
        game.Press(Key.Escape).Wait(0.5);
        // Having been shown once, no line keeps its state as new.
        Assert.All(panel.Lines, line => Assert.Equal(QuestsNewManager.State.None, line.State));

        // Before the tutorial is over the show button only closes the window.
        QuestsChecker.TutorialDone = false;
        OpenQuests(game, Smokehouse).Click("Show").Wait(0.5);
        Assert.True(game.IsOpen<HudPanelManager>());
    }

    [Fact]
    public void A_quest_button_on_the_hud_row_loses_its_mark_when_pressed_unless_the_player_is_busy()
    {
        using var game = Start();
        var row = game.Get<UIHudQuestPanel>();
        row.Add(StockUp, Icons.Journal);
        var button = row.Descendants().OfType<UIQuestButton>().First(button => button.Uid == StockUp);
        // The cast gives the test the writable side of the observer, so it can play a busy player
        // without starting an activity.
        var busy = (Observable<bool>)game.Get<ObserverManager>().GetObserver<bool>("UseActivity");

        busy.SetValue(true);
        // The handler is called directly, and the mark must stay, for the quest has not been
        // opened while the player is busy.
        game.Get<HudQuestManager>().OnQuest(StockUp);
        Assert.True(button.IsMarked);

        busy.SetValue(false);
        game.Get<HudQuestManager>().OnQuest(StockUp);
        Assert.False(button.IsMarked);
        row.Remove(StockUp);
        Assert.True(button.IsClosed);
    }

    [Fact]
    public void The_show_button_leads_to_the_station_that_the_next_condition_names()
    {
        // The slot stations are composed as well, because the show button is expected to open
        // their crafting window.
        using var game = Camp.Start(attach: run =>
        {
            VarkonGame.Compose(new OlderQuestsModule());
            VarkonGame.Compose(new Survival.Crafting.SlotStationsModule());
        });
        game.Get<QuestSignals>().Awake.Fire(Smokehouse);

        OpenQuests(game, Smokehouse).Click("Show").Until(game.IsOpen<Survival.Crafting.CraftUpgradableManager>, 3);

        Assert.Equal("Smokehouse", game.Get<Survival.Crafting.StationManager>().Current?.Name);
    }

    private static Game Start() => Camp.Start(attach: run => VarkonGame.Compose(new OlderQuestsModule()));

    /// <summary>
    /// Opens the quest window at the given quest and waits for it to settle; the game is returned
    /// so that a click can follow in the same chain.
    /// </summary>
    private static Game OpenQuests(Game game, string quest)
    {
        game.Get<WindowsController>()
            .Open<QuestsManager, QuestsManager.OpenQuestPanelValue>(new QuestsManager.OpenQuestPanelValue(quest));
        return game.Wait(0.8);
    }
}
