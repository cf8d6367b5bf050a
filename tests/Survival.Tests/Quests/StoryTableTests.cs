/*
 * Checks the story tables. One test parses a single music row from text; the others start a
 * headless runtime, load the game's own tables and look up the uids which their string keys
 * mention. Those keys are plain text, so a misspelt uid compiles and shows up when the tests run.
 */
namespace Survival.Tests.Quests;

public sealed class StoryTableTests
{
    [Fact]
    public void The_quest_music_table_reads_its_rows_under_the_names_its_file_gives_them()
    {
        var row = Assert.Single(
            Tables
                .Parse<QuestMusicData>(
                    "{ Values: [ { Type: Location, QuestConditionStart: { Uid: A, PlayOn: End }, QuestConditionEnd: { Uid: C } } ] }",
                    "test"
                )!
                .Values
        );

        Assert.Equal(
            (MusicType.Location, "A", PlayOn.End, "C"),
            (row.Type, row.QuestConditionStart.Uid, row.QuestConditionStart.PlayOn, row.QuestConditionEnd.Uid)
        );
    }

    [Fact]
    public void Every_quest_is_started_by_one_that_exists_and_asks_for_items_that_exist()
    {
        using var run = Runtime.Headless();
        var (quests, items) = (Tables.Get<ModernQuestsDb>().GetAll(), Tables.Get<Items>());
        var uids = quests.Select(quest => quest.Uid).ToList();

        Assert.Equal(uids.Count, uids.Distinct().Count());
        // What follows the QuestKeys.End prefix is the uid of the quest whose end starts this one;
        // quests with another start event are skipped.
        Assert.All(
            quests.Where(quest => quest.StartEvent.StartsWith(QuestKeys.End)),
            quest => Assert.Contains(quest.StartEvent[QuestKeys.End.Length..], uids)
        );
        // In an end condition that contains "item.", the uid is the text after the last dot:
        // "x.item.Axe" gives "Axe". Rewards, free resources and free buildings name theirs
        // directly.
        var named = quests.SelectMany(quest =>
            quest
                .EndConditions.Where(condition => condition.Event.Contains("item."))
                .Select(condition => condition.Event[(condition.Event.LastIndexOf('.') + 1)..])
                .Concat(quest.Rewards.Select(reward => reward.Item))
                .Concat(quest.FreeResources.Select(item => item.Uid))
                .Concat(quest.FreeBuildings)
        );
        Assert.All(named, uid => Assert.True(items.Get(uid) is not null, uid));
    }

    [Fact]
    public void Hints_and_dialogs_wait_only_for_quests_that_exist()
    {
        using var run = Runtime.Headless();
        var uids = Tables.Get<ModernQuestsDb>().GetAll().Select(quest => quest.Uid).ToHashSet();
        var keys = Tables
            .Get<FingersData>()
            .GetAll()
            .SelectMany(finger => finger.Events)
            .SelectMany(rule => rule.Show.Append(rule.Start).Append(rule.End))
            .Concat(Tables.Get<ModernDialogData>().Data.Select(dialog => dialog.StartKey))
            .Concat(Tables.Get<TextMarkersData>().Data.SelectMany(sign => sign.ShowEvents.Concat(sign.HideEvents)));

        // The uid is the third part: "a.quest.B" splits into a, quest and B. A key containing
        // ".quest." has at least three parts, so index 2 exists.
        Assert.All(keys.Where(key => key.Contains(".quest.")), key => Assert.Contains(key.Split('.')[2], uids));
    }
}
