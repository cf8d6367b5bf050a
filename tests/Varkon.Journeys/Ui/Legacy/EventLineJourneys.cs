/*
 * Puts the two message views on the HUD of a running game, calls their methods directly, and
 * judges them by the words on screen and by their Alpha. Each test starts its own game and gives
 * the added view two steps before using it. Waits of 0.6 seconds come before the Alpha checks, so
 * that a fade has ended.
 */
using Ostrel.Engine.Platform;
using Survival.Hud;
using Survival.Inventory;
using Survival.Ui;

namespace Varkon.Journeys.Ui;

/// <summary>The event line and the fading text line, which nothing in the game sends anything, put on the HUD.</summary>
public sealed class EventLineJourneys
{
    [Fact]
    public void A_lasting_message_keeps_out_a_timed_one_and_hides_only_while_a_window_is_open()
    {
        using var game = Start.AtCamp();
        var line = new EventsMessageView();
        SceneObject.FindAny<UIHudInterface>()!.Add(line);
        game.Step(2);

        line.ToolBroke(game.Get<Items>().All["Rope"]);
        game.Wait(0.6);
        Assert.Equal(1, line.Alpha, 0.01);
        Assert.True(game.Reads("Rope has broken"));
        // With the wait above, 9.1 seconds have passed since the call, by when a timed message
        // must be gone.
        game.Wait(8.5);
        Assert.Equal(0, line.Alpha, 0.01);

        line.OnEvent("ToolBrokes", EventMessageType.Start);
        line.ToolBroke(game.Get<Items>().All["Rope"]);
        game.Wait(0.6);
        // The bare "{0}" belongs to the lasting message, which is shown unformatted; a filled-in
        // "Rope" would mean the timed one had replaced it.
        Assert.True(game.Reads("{0} has broken") && !game.Reads("Rope has broken"));

        game.Press(Key.Tab).Until(() => !game.IsOpen<HudPanelManager>(), 2).Wait(0.6);
        Assert.Equal(0, line.Alpha, 0.01);
        game.Press(Key.Escape).Until(() => game.IsOpen<HudPanelManager>(), 2).Wait(0.6);
        Assert.Equal(1, line.Alpha, 0.01);

        line.OnEvent("ToolBrokes", EventMessageType.Finish);
        game.Wait(0.6);
        Assert.Equal(0, line.Alpha, 0.01);
    }

    [Fact]
    public void The_text_line_shows_a_formatted_text_once_and_refuses_a_second_while_it_is_up()
    {
        using var game = Start.AtCamp();
        var text = new UITextMessage();
        SceneObject.FindAny<UIHudInterface>()!.Add(text);
        game.Step(2);

        Assert.True(text.Show("EventMessage.ToolBrokes", "Rope"));
        Assert.False(text.Show("EventMessage.ToolBrokes", "Axe"));
        game.Wait(0.6);
        Assert.True(game.Reads("Rope has broken"));
        // Asked again after the fade-in, since the refusal must hold for a fully shown text too.
        Assert.False(text.Show("EventMessage.ToolBrokes", "Axe"));

        Assert.True(text.Hide());
        Assert.False(text.Hide());
        game.Wait(0.6);
        Assert.Equal(0, text.Alpha, 0.01);
    }
}
