using Ostrel.Engine;
using Survival.Core;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class TreasureTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    private readonly MockDataService _data = new();
    private readonly ExtraSettings _settings = new() { MaxCollectedTreasures = 5, MaxReceivedTreasures = 5 };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_days_budget_shrinks_by_each_delivery_and_the_sanctuary_holds_no_more_than_its_limit()
    {
        var collector = new TreasuresCollectorSaver(_data, _settings);
        Assert.True(_data.Has(TreasuresCollectorSaver.SAVE_KEY));
        List<(int, int)> heard = [];
        collector.Listen((collect, max) => heard.Add((collect, max)));
        var sanctuary = new TreasureReceiverSaver(_data, _settings);
        sanctuary.Add(4);

        foreach (var _ in Enumerable.Range(0, 3))
            collector.AddOne();
        sanctuary.Add(collector.Value.Collect);
        collector.Take();
        collector.AddOne();
        collector.AddOne();
        collector.AddOne();

        Assert.Equal([(1, 5), (2, 5), (3, 5), (0, 2), (1, 2), (2, 2)], heard);
        Assert.Equal((2, 2), (collector.Value.Collect, collector.Value.Max));
        Assert.Equal(5, new TreasureReceiverSaver(_data, _settings).GetCurrentReceive());
        Assert.Equal(3, new TreasureReceiverSaver(_data, new() { MaxReceivedTreasures = 3 }).GetCurrentReceive());
    }

    [Fact]
    public void The_skull_count_shows_once_the_hunt_begins_and_hides_while_the_monster_comes()
    {
        var (start, anxietyMax) = (new ModernQuestStart(), new AnxietyMax());
        var condition = new TreasuresHudConditionVisible(new TutorialDone(), start, anxietyMax, new AnxietyChange());
        condition.Initialize();
        var view = Scene.Active.Add(new TreasuresHudView());
        new TreasuresHudManager(view, null!, null!, null!, null!, condition).Initialize();
        var plate = view.Descendants().Single(widget => widget.SceneObject.Name == "Skulls");
        Assert.False(plate.Visible);

        start.Fire(new FullInfoQuest(new(), new() { Uid = TreasuresHudManager.START_QUEST }));
        Assert.True(plate.Visible);

        anxietyMax.Fire(true);
        Assert.False(plate.Visible);
        condition.Dispose();
    }

    [Fact]
    public void A_new_skull_lights_only_its_own_line_and_raises_the_main_line_and_an_empty_sanctuary_goes_dark_at_once()
    {
        var model = new SceneObject("Sanctuary");
        string[] parts =
        [
            "Line1",
            "Line2",
            "Line3",
            "Line4",
            "MainLine",
            "Skull1",
            "Skull2",
            "Skull3",
            "Skull4",
            "Skull5",
        ];
        foreach (var part in parts)
            model.Add(new SceneObject(part));
        var view = new SanctuaryImageView();
        model.Add(view);
        Scene.Active.Add(model);
        float Lit(string part) => model.FindDeep(part) is { ActiveSelf: true } line ? line.Transform.LocalScale.Y : 0;

        view.Show(2);
        _run.Step(600);
        Assert.Equal([1, 1, 0, 0.695f], new[] { "Line1", "Line2", "Line3", "MainLine" }.Select(Lit));

        view.Show(3);
        // A tenth of a second on: the old lines stay lit, the new one and the main line go on from where they were.
        _run.Step(6);
        Assert.Equal(1, Lit("Line2"));
        Assert.InRange(Lit("Line3"), 0.01f, 0.2f);
        Assert.InRange(Lit("MainLine"), 0.7f, 0.75f);
        _run.Step(600);
        Assert.Equal([1, 1, 1, 0.76f], new[] { "Line1", "Line2", "Line3", "MainLine" }.Select(Lit));
        Assert.Equal(
            [true, true, true, false],
            new[] { "Skull1", "Skull2", "Skull3", "Skull4" }.Select(skull => model.FindDeep(skull)!.ActiveSelf)
        );

        view.Show(0);
        Assert.All(new[] { "Line1", "Line2", "Line3", "MainLine" }, line => Assert.Equal(0, Lit(line)));
    }

    [Theory]
    [InlineData(12.5f, -0.3f, 44.1f, "1250.-30.4410")]
    [InlineData(0.125f, 0.375f, -0.625f, "12.38.-62")]
    public void A_spot_is_known_by_its_place_in_hundredths_halves_to_even(float x, float y, float z, string key)
    {
        var place = new TreasurePlace();
        var location = new SceneObject("Location") { Transform = { Position = new(100, 5, -20) } };
        location.Add(new SceneObject("Spot") { place });
        place.Transform.LocalPosition = new(x, y, z);

        Assert.Equal(key, TreasuresCreatorSaver.GetComponentUnique(place));
    }
}
