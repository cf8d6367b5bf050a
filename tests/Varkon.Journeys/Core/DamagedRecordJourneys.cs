using System.Text.Json.Nodes;

namespace Varkon.Journeys.Core;

/// <summary>A player record damaged one member at a time: the game starts, says so and keeps the rest.</summary>
public sealed class DamagedRecordJourneys
{
    /// <summary>The check for trouble waits for the loading screen to be gone.</summary>
    private const double UntilTold = 12;

    public static TheoryData<string> Damages() =>
        [
            "coins as text",
            "a level past the integer range",
            "a status of the wrong type",
            "a negative level",
            "a name nested past the reader's depth",
            "an unknown member nested past the reader's depth",
        ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_member_takes_its_default_the_player_is_told_and_the_rest_is_kept(string damage)
    {
        using var game = Game.New().Give("Plank", 7).Wait(16);
        var dublons = game.Get<PlayerManager>().GetPlayerJson().Dublon;

        game.Restart(editSave: data =>
        {
            if (damage.Contains("nested"))
                Nest(data, damage.StartsWith("a name") ? "Name" : "Keepsake");
            else
                Edit(data, record => Damage(record, damage));
        });

        Assert.True(game.Within(UntilTold, () => game.ReadsKey("Alert.Save.Unreadable")));
        var record = game.Get<PlayerManager>().GetPlayerJson();
        Assert.Equal(7, game.Carried("Plank"));
        Assert.InRange(record.Level, 0, 100);
        Assert.Equal(damage == "coins as text" ? 0 : dublons, record.Dublon);
        Assert.True(game.BackToHud().IsOpen<HudPanelManager>());

        // Saving goes on: what happens after the start is there at the next.
        game.Give("Log", 3).Wait(16).Restart();
        Assert.Equal(3, game.Carried("Log"));
        Assert.False(game.Within(UntilTold, () => game.ReadsKey("Alert.Save.Unreadable")));
    }

    [Fact]
    public void A_record_with_none_for_its_statuses_and_lists_is_whole_and_starts_with_full_health()
    {
        using var game = Game.New().Give("Plank", 7).Wait(16);
        string[] none = ["Health", "Hunger", "Thirst", "Containers", "RecipeUids", "RecipeTimers", "Entries"];

        game.Restart(editSave: data => Edit(data, record => Array.ForEach(none, name => record[name] = null)));

        Assert.False(game.Within(UntilTold, () => game.ReadsKey("Alert.Save.Unreadable")));
        var status = game.Get<PlayerStatus>();
        Assert.Equal(status.Health.Maximum, status.Health.Value);
        Assert.InRange(status.Hunger.Value, status.Hunger.Start - 5, status.Hunger.Start);
        Assert.InRange(status.Thirst.Value, status.Thirst.Start - 5, status.Thirst.Start);
        Assert.Equal(0, game.Carried("Plank"));
        Assert.True(game.BackToHud().IsOpen<HudPanelManager>());
    }

    [Fact]
    public void Counts_are_held_to_their_ranges_and_unknown_items_are_kept_aside_and_told()
    {
        using var game = Game.New().Give("Plank", 7).Give("Log", 2).Wait(16);

        game.Restart(editSave: data =>
            Edit(
                data,
                record =>
                {
                    foreach (var cell in Cells(record))
                        if ((string?)cell["U"] == "Plank")
                            cell["Q"] = 100_000;
                        else if ((string?)cell["U"] == "Log")
                            (cell["U"], cell["Q"]) = ("Moonstone", 4);
                        else if ((int?)cell["Q"] > 0)
                            cell["Q"] = -5;
                }
            )
        );

        Assert.True(game.Within(UntilTold, () => game.Reads("Moonstone")));
        var plank = game.Get<Items>().Get("Plank")!;
        Assert.Equal(plank.StackSize, game.Carried("Plank"));
        Assert.Equal(0, game.Carried("Nothing"));
        // What a cell held beyond its stack is the player's: it waits in the mail, as many stacks as the mail takes at
        // one start, and the rest stays aside for the next. The unknown item stays aside.
        var (surplus, mailed) = (100_000 - plank.StackSize, SetAsideItemsToMail.MostStacks * plank.StackSize);
        Assert.Equal([("Plank", surplus - mailed), ("Moonstone", 4)], SetAside(game));
        Assert.Equal(mailed, Mailed(game));
        game.Wait(0.5).Press(Key.Escape);
        Assert.True(game.Within(UntilTold, () => game.Reads($"{surplus} Plank")));
    }

    [Fact]
    public void What_a_cell_held_beyond_its_stack_is_taken_from_the_mail_once()
    {
        using var game = Ui.Start.AtCamp().Give("Plank", 7).Wait(16);
        var stack = game.Get<Items>().Get("Plank")!.StackSize;

        // The planks of the belt are held to their stack; the camp's chests hold none. The start that holds them goes
        // no further than the menu, and the next one plays: the surplus is set aside once, and told when it is given.
        game.Relaunch(editSave: data =>
                Edit(
                    data,
                    record =>
                    {
                        var planks = Cells(record).Single(cell => (string?)cell["U"] == "Plank");
                        planks["Q"] = stack + 3;
                    }
                )
            )
            .Restart();

        // The day's reward may stand in front of the notice; its window closes by its close button.
        Assert.True(
            game.Within(
                UntilTold,
                () =>
                {
                    if (game.IsOpen<DailyRewardsWindowManager>())
                        game.Click("Close");
                    return game.Reads("(3 Plank)");
                }
            ),
            "the surplus was not told"
        );
        Assert.Equal((stack, 3), (game.Carried("Plank"), Mailed(game)));
        game.BackToHud().Click("Shop").Click("Mail").Click("Message_Plank/Take").Wait(0.2);
        Assert.Equal((stack + 3, 0), (game.Carried("Plank"), Mailed(game)));
        // Given once: a later start finds nothing more in the mail nor aside.
        game.Restart();
        Assert.Equal((stack + 3, 0), (game.Carried("Plank"), Mailed(game)));
        Assert.Empty(SetAside(game));
    }

    private static IEnumerable<(string?, int)> SetAside(Game game) =>
        (game.Get<IDataService>().GetList<CellData>(ContainersFactory.SetAsideKey) ?? []).Select(cell =>
            (cell.U, cell.Q)
        );

    private static int Mailed(Game game) =>
        game.Get<MailManager>()
            .GetMessages()
            .Where(message => message.Item == "Plank")
            .Sum(message => message.Quantity);

    private static void Edit(IDataService data, Action<JsonObject> edit)
    {
        var record = JsonNode.Parse(data.GetString(PlayerManager.SAVE_KEY))!.AsObject();
        edit(record);
        data.SetString(PlayerManager.SAVE_KEY, record.ToJsonString());
    }

    /// <summary>Puts a value nested a hundred thousand levels deep into a member of the record's text.</summary>
    private static void Nest(IDataService data, string member)
    {
        var text = data.GetString(PlayerManager.SAVE_KEY);
        var nested = new string('[', 100_000) + new string(']', 100_000);
        var name = $"\"{member}\":";
        text = text.Contains(name)
            ? System.Text.RegularExpressions.Regex.Replace(text, $"{name}\"[^\"]*\"", name + nested)
            : text.TrimEnd()[..^1] + $",{name}{nested}}}";
        data.SetString(PlayerManager.SAVE_KEY, text);
    }

    private static IEnumerable<JsonObject> Cells(JsonObject record) =>
        PlayersStorages(record).SelectMany(storage => storage["C"]!.AsArray()).OfType<JsonObject>();

    /// <summary>
    /// The record's storages but the funded box's: its prize slots are saved with the rest, yet filled afresh from
    /// the box's table whenever the shop looks at it, so they are not the player's things.
    /// </summary>
    internal static IEnumerable<JsonObject> PlayersStorages(JsonObject record) =>
        record["Containers"]!.AsArray().OfType<JsonObject>().Where(storage => (string?)storage["U"] != "FundedBox");

    private static void Damage(JsonObject record, string damage)
    {
        switch (damage)
        {
            case "coins as text":
                record["Dublon"] = "lots";
                break;
            case "a level past the integer range":
                record["Level"] = 99_999_999_999;
                break;
            case "a status of the wrong type":
                record["Health"]!["Value"] = "full";
                break;
            case "a negative level":
                record["Level"] = -4;
                break;
        }
    }
}
