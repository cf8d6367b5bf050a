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
}
