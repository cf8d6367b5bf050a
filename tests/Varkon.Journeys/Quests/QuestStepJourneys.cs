namespace Varkon.Journeys.Quests;

public sealed class QuestStepJourneys
{
    [Fact]
    public void A_looted_quest_container_puts_out_its_icon_and_dot_and_keeps_its_marker()
    {
        using var game = Game.StartAt("CollectForWarehouse");
        var spot = new SceneObject("Spot").Placed(game.Body.Position + Vector3.UnitZ * 3);
        SceneManager.Active.Add(spot);
        var container = new QuestContainer("Tutorial_drop_01");
        container.CreateOn(spot, game.Get<DropContainerManager>());
        game.Wait(0.3);
        var marker = game.Get<SceneMarkerSystem>().Get(spot) ?? throw new InvalidOperationException("no marker");

        container.RemoveInteractions();
        game.Wait(0.3);

        Assert.Same(marker, game.Get<SceneMarkerSystem>().Get(spot));
        Assert.False(marker.Icon?.SceneObject.ActiveSelf);
        Assert.False(marker.Dot?.SceneObject.ActiveSelf);
        Assert.Null(spot.Get<WinkMarkerComponent>());
    }

    [Fact]
    public void The_round_pointer_is_left_as_it_was_when_the_object_it_leads_to_is_put_out()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var behind = game.Body.CameraPosition - game.Body.Transform.Forward * 8;
        var thing = new SceneObject("Lead").Placed(behind);
        var lead = new InteractionObjectComponent("CacheMark") { MarkerPosition = thing.Transform };
        thing.Add(lead);
        SceneManager.Active.Add(thing);
        game.Wait(0.2).Get<InteractionSignal>().Fire(lead, InteractionAction.IWasBorn);
        game.AimAt(game.Body.CameraPosition + (game.Body.CameraPosition - behind) with { Y = 0 });
        Assert.True(game.Wait(0.5).Sees("QuestPointer"));

        // It stops following, and what the pointer shows is up to whoever points it next.
        thing.SetActive(false);
        Assert.True(game.Wait(0.5).Sees("QuestPointer"));
    }
}
