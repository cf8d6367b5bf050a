/*
 * Opens the quest description window through the game's window signal and checks what stands on
 * the screen afterwards. Each test starts its own game, fires a QuestDescriptionValue and waits
 * half a second before it looks. The two video tests then click a button and check item rows,
 * backpack counts or button places; their local functions turn a number into a button name, so 2
 * means "Video2".
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Quests;

public sealed class QuestDescriptionJourneys
{
    [Fact]
    public void The_description_popup_goes_on_top_of_the_canvas_its_opener_asks_for()
    {
        using var game = Camp.Start();
        var open = game.Get<WindowsController>().Window<QuestDescriptionWindowManager, QuestDescriptionValue>();

        // The last pass asks for the interface canvas again, so a window that moves across once
        // and then stays on the HUD's canvas fails too.
        foreach (var onInterface in (bool[])[true, false, true])
        {
            open.Fire(new(QuestDescriptionType.Treasures) { OnInterfaceCanvas = onInterface });
            game.Wait(0.5);
            var view = SceneObject.FindAny<QuestDescriptionWindowView>()!;
            Canvas canvas = onInterface ? game.Get<UIHudInterface>() : game.Get<UIHudController>();
            Assert.True(view.IsWithin(canvas), $"on the interface canvas: {onInterface}");
            Assert.Same(view, canvas.Children[^1]);
            game.Get<OnBack>().Fire();
            game.Wait(0.5);
        }
    }

    [Fact]
    public void An_item_taken_for_a_video_hides_its_button_and_zeroes_the_first_row_of_its_kind()
    {
        using var game = Camp.Start();
        var open = game.Get<WindowsController>().Window<QuestDescriptionWindowManager, QuestDescriptionValue>();
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack();
        // Two rows share the kind "Log" with different counts, so the numbers tell which row was
        // given out and which was zeroed.
        List<ItemForAdd> items =
        [
            new("Log", 2) { Icon = "Log" },
            new("Rope", 1) { Icon = "Rope" },
            new("Log", 3) { Icon = "Log" },
        ];
        var logs = backpack.Count("Log");

        open.Fire(new(QuestDescriptionType.BuildStation, items));
        game.Wait(0.5);
        Assert.Equal((true, true, true, false), (Sees(0), Sees(1), Sees(2), Sees(3)));

        game.Click("Video2").Wait(5);

        Assert.Equal(logs + 3, backpack.Count("Log"));
        // Video2 gave the 3 logs of its own row, yet the row zeroed is the first "Log" one: 2, 1,
        // 3 becomes 0, 1, 3, and Video0 is the button that goes.
        Assert.Equal([0, 1, 3], items.Select(row => row.Quantity));
        Assert.Equal((false, true, true), (Sees(0), Sees(1), Sees(2)));

        bool Sees(int button) => game.Sees($"Video{button}");
    }

    [Fact]
    public void The_buttons_left_after_a_video_stay_where_they_were()
    {
        using var game = Camp.Start();
        var open = game.Get<WindowsController>().Window<QuestDescriptionWindowManager, QuestDescriptionValue>();
        List<ItemForAdd> items =
        [
            new("Log", 8) { Icon = "Log" },
            new("Stone", 6) { Icon = "Stone" },
            new("Fiber", 8) { Icon = "Fiber" },
        ];
        open.Fire(new(QuestDescriptionType.BuildStation, items));
        game.Wait(0.5);
        var (stone, fibre) = (Place(1), Place(2));

        // Looked at as the taken button goes, while the line of what it gave fades, and once that line has gone.
        game.Click("Video0").Until(() => !game.Sees("Video0"), 8);
        Assert.Equal((stone, fibre), (Place(1), Place(2)));
        game.Wait(4);
        Assert.Equal((stone, fibre), (Place(1), Place(2)));
        game.Click("Video1").Until(() => !game.Sees("Video1"), 8).Wait(4);
        // Only the third button is left to compare here, since the second has just gone.
        Assert.Equal(fibre, Place(2));

        // Where a button stands on the screen; a card that shrank would move it up as well as left.
        Vector2 Place(int button) => game.Widget<VideoButtonWithResource>($"Video{button}").ScreenRect.Min;
    }
}
