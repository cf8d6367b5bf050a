using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Quests;

public sealed class QuestDescriptionJourneys
{
    [Fact]
    public void The_description_popup_goes_on_top_of_the_canvas_its_opener_asks_for()
    {
        using var game = Camp.Start();
        var open = game.Get<WindowsController>().Window<QuestDescriptionWindowManager, QuestDescriptionValue>();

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
        Assert.Equal([0, 1, 3], items.Select(row => row.Quantity));
        Assert.Equal((false, true, true), (Sees(0), Sees(1), Sees(2)));

        bool Sees(int button) => game.Sees($"Video{button}");
    }
}
