using Survival.Interaction;

namespace Survival.Tests.Interaction;

public sealed class FingerTableTests
{
    // Two rules of one finger start on the same key, and two of another hide on one: the start and end lists name a
    // finger once, the hide list once per rule.
    private static readonly FingersData Table = Fingers(
        new()
        {
            Uid = "Craft",
            Events =
            [
                new()
                {
                    Start = "quest.a",
                    End = "quest.b",
                    Hide = ["close"],
                },
                new()
                {
                    Start = "quest.a",
                    End = "quest.b",
                    Hide = ["close"],
                },
            ],
        },
        new() { Uid = "Map", Events = [new() { Start = "quest.b", Show = ["open"] }] }
    );

    [Theory]
    [InlineData("start", "quest.a", "Craft")]
    [InlineData("end", "quest.b", "Craft")]
    [InlineData("start", "quest.b", "Map")]
    [InlineData("hide", "close", "Craft Craft")]
    public void Start_and_end_name_each_finger_once_and_hide_each_rule(string list, string key, string uids)
    {
        var found = list switch
        {
            "start" => Table.GetStart(key),
            "end" => Table.GetEnd(key),
            _ => Table.GetHide(key),
        };
        Assert.Equal(uids, string.Join(' ', found));
    }

    /// <summary>
    /// Every statistic that happens is asked after, many in a fight, where each blow the player takes is one: a key that
    /// a rule starts, ends, shows or hides with is known, and asking after one that no rule names takes nothing from
    /// the heap.
    /// </summary>
    [Fact]
    public void A_key_is_known_by_any_rule_that_names_it_and_asking_takes_nothing_from_the_heap()
    {
        string[] named = ["quest.a", "quest.b", "close", "open"];
        Assert.All(named, key => Assert.True(Table.ContainsKey(key), key));
        Assert.False(Table.ContainsKey("player.damage.bandit"));

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var i = 0; i < 10; i++)
                    Table.ContainsKey("player.damage.bandit");
            })
        );
    }

    private static FingersData Fingers(params Finger[] rows)
    {
        var table = new FingersData();
        table.GetAll().AddRange(rows);
        return table;
    }
}
