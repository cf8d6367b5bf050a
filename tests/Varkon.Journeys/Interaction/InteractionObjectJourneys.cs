namespace Varkon.Journeys.Interaction;

/// <summary>The steps of an interaction object, as its row lists them and the player taps or walks in.</summary>
public sealed class InteractionObjectJourneys
{
    [Fact]
    public void An_objects_steps_repeat_reset_at_a_new_birth_and_end_with_its_marker()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        game.Get<InteractionObjectsModel>()
            .Objects.AddRange([
                new InteractionObject
                {
                    Uid = "TrialWell",
                    Marker = "Hand",
                    MarkerDistance = 5,
                    Events =
                    [
                        new(InteractionRules.JustEvent, "", "trial.tap", 3, "", ""),
                        new(InteractionRules.EnterArea, "", "trial.walk", 0, "", ""),
                        new(InteractionRules.JustEvent, "", "", 1, "", ""),
                    ],
                },
                new InteractionObject
                {
                    Uid = "TrialDoor",
                    Marker = "Dot",
                    Events = [new(InteractionRules.EnterArea, "", "trial.door", 0, "", "")],
                },
            ]);
        List<string> sent = [];
        game.Get<StatisticsAdd>().Listen((key, _) => sent.Add(key));
        var (well, wellEvents) = Place(game, "TrialWell", 2);
        var (door, _) = Place(game, "TrialDoor", -2);
        game.Wait(0.2);
        var interaction = game.Get<InteractionManager>();
        var markers = game.Get<SceneMarkerSystem>();
        void Tap(InteractionObjectComponent thing) => markers.Get(thing.SceneObject)?.Icon?.Click(true);
        void WalkIn(InteractionObjectComponent thing) =>
            game.Get<InteractionSignal>().Fire(thing, InteractionAction.CameToArea);

        // Walking in does nothing on a step that is not the area's, and the third tap of three moves it on.
        WalkIn(well);
        Tap(well);
        Tap(well);
        Assert.Equal(0, well.GetStep());
        Tap(well);
        Assert.Equal((1, 3), (well.GetStep(), wellEvents[1]));

        // A second birth starts it again with its repeats whole, and with one marker still.
        well.Born();
        Assert.Equal(0, well.GetStep());
        Assert.Single(interaction.MyComponents, thing => thing == well);
        Enumerable.Range(0, 3).ToList().ForEach(_ => Tap(well));
        WalkIn(well);
        Assert.Equal((2, 1), (well.GetStep(), wellEvents[2]));

        // The last step sends nothing for its empty key, and the object ends with its marker.
        Tap(well);
        Assert.Equal(1, wellEvents[3]);
        Assert.DoesNotContain(well, interaction.MyComponents);
        Assert.Null(markers.Get(well.SceneObject));
        Assert.True(well.IsDestroyed && !well.SceneObject.IsDestroyed);

        // An area's step done by a tap sends the object's own key instead.
        markers.Get(door.SceneObject)?.DotListen?.Click(true);
        Assert.Equal(
            [.. Enumerable.Repeat("trial.tap", 6), "trial.walk", "EnterArea.TrialDoor"],
            sent.Where(key => key.StartsWith("trial.") || key.StartsWith("EnterArea."))
        );
    }

    private static (InteractionObjectComponent Thing, Dictionary<int, int> Events) Place(Game game, string uid, float x)
    {
        Dictionary<int, int> fired = [];
        var thing = new InteractionObjectComponent(uid, enableOnStart: true);
        foreach (var step in Enumerable.Range(0, 4))
        {
            fired[step] = 0;
            thing.AddEvent(step, () => fired[step]++);
        }
        var root = new SceneObject(uid) { thing }.Placed(game.Body.Position + new Vector3(x, 0.5f, 3));
        thing.MarkerPosition = root.Transform;
        SceneManager.Active.Add(root);
        return (thing, fired);
    }
}
