/*
 * Plays the frame that highlights one element of a window. In the first test InteractableStarter
 * sets and clears it by statistics keys; in the second InteractableManager picks the element from
 * the requests it has been given. Both tests add a window of their own to the HUD and fire
 * UpdateInterfaceTree, and after that name its elements by path. The frame follows over later
 * frames, so a wait stands between a request and the check of what is selected.
 */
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
        // The path joins the window's name and the element's: Trial and TrialButton above are
        // found as Main.Trial.TrialButton.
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
        game.Wait(0.1);
        Assert.False(button.IsSelected);

        // The frame takes the element over the next frames and stands under the element's parent, its last child.
        starter.Listen();
        changed.Fire("trial.on");
        Assert.False(button.IsSelected);
        game.Wait(0.1);
        Assert.True(button.IsSelected);
        Assert.Same(button.Widget, frame.Target);
        Assert.Same(button.Widget.ParentWidget, frame.ParentWidget);
        Assert.Same(frame, frame.ParentWidget!.Children[^1]);

        changed.Fire("trial.off");
        Assert.False(button.IsSelected);
        Assert.Null(frame.Target);

        // With nothing to highlight in the window, the frame still changes canvas.
        var interfaceCanvas = game.Get<UIHudInterface>();
        // The frame is first put on another canvas, so that its move to the HUD controller's can
        // be seen.
        interfaceCanvas.Add(frame);
        game.Get<SelectComponentNow>().Fire("Main.Trial.Missing");
        Assert.True(frame.IsWithin(game.Get<UIHudController>()));
    }

    [Fact]
    public void The_frame_moves_only_when_both_window_and_element_differ_from_the_last_written_and_a_stopped_training_still_clears_the_markers()
    {
        using var game = Game.StartAt("CollectForWarehouse").SkipDialogs().BackToHud();
        var first = new InteractableComponent("First");
        var second = new InteractableComponent("Second");
        var firstHolder = new Widget().Sized(60).With(first);
        var window = new Widget
        {
            new InteractableWindow("Trial"),
            new Row { firstHolder, new Widget().Sized(60).With(second) },
        }.Floating(Anchor.Center);
        game.Get<UIHudInterface>().Add(window);
        game.Get<UpdateInterfaceTree>().Fire();
        game.Wait(0.2);
        var manager = game.Get<InteractableManager>();
        var selected = game.Get<ObserverManager>().GetObserver<Select>("ComponentSelect");

        // With both requested, First gets the frame, being asked for first and on show.
        manager.AddComponent("Main.Trial", "First");
        manager.AddComponent("Main.Trial", "Second");
        manager.Update();
        game.Wait(0.2);
        Assert.True(first.IsSelected);
        Assert.Equal(new Select("Main.Trial", "First"), selected.Value);

        // Same window, another element: the value is written, the frame stays.
        firstHolder.SceneObject.SetActive(false);
        manager.Update();
        game.Wait(0.2);
        Assert.Equal(new Select("Main.Trial", "Second"), selected.Value);
        Assert.True(first.IsSelected);
        Assert.False(second.IsSelected);

        // A stopped training highlights nothing, but a request in the shown window still turns the marker hints off.
        manager.RemoveComponent("Main.Trial", "First");
        manager.RemoveComponent("Main.Trial", "Second");
        var data = game.Get<IDataService>();
        data.SetBool(StopTrainingManager.SAVE_KEY, true);
        // The manager takes the saved flag over in Load, so writing the value has to be followed
        // by it.
        game.Get<StopTrainingManager>().Load();
        // Counting begins here, after the earlier requests, so the 1 belongs to the request below.
        int cleared = 0;
        using var _ = game.Get<DeselectAllMarkersHint>().Subscribe(() => cleared++);
        manager.AddComponent("Main.Trial", "Second");
        game.Wait(0.2);
        Assert.Equal(1, cleared);
        Assert.False(second.IsSelected);
        // Set back and loaded again, so that neither the saved value nor the manager is left
        // stopped.
        data.SetBool(StopTrainingManager.SAVE_KEY, false);
        game.Get<StopTrainingManager>().Load();
    }
}
