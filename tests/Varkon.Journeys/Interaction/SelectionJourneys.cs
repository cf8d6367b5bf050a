namespace Varkon.Journeys.Interaction;

public sealed class SelectionJourneys
{
    [Fact]
    public void The_interactable_starter_frames_an_element_at_its_start_key_and_lets_go_at_its_end_key()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var button = new InteractableComponent("TrialButton");
        var window = new Widget { new InteractableWindow("Trial"), new Widget().Sized(60).With(button) }.Floating(
            Anchor.Center
        );
        game.Get<UIHudInterface>().Add(window);
        game.Get<UpdateInterfaceTree>().Fire();
        game.Wait(0.2);
        game.Get<InteractableStarterData>()
            .Data.Add(
                new InteractableValue
                {
                    StartKey = "trial.on",
                    EndKey = "trial.off",
                    SelectorPath = "Main.Trial.TrialButton",
                }
            );
        var starter = game.Get<InteractableStarter>();
        var changed = game.Get<StatisticsChange>();
        var frame = game.Get<InteractableView>().Selecter;

        // Until something tells it to listen, it hears no key.
        changed.Fire("trial.on");
        Assert.False(button.IsSelected);

        starter.Listen();
        changed.Fire("trial.on");
        Assert.True(button.IsSelected);
        Assert.Same(button.Widget, frame.Target);

        changed.Fire("trial.off");
        Assert.False(button.IsSelected);
        Assert.Null(frame.Target);
    }
}
