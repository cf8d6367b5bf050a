/*
 * Opens two process-limit windows directly through WindowsController, buys a timed extra process
 * in the first and lets it run out.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Crafting;

/// <summary>Windows and panels that no button of the game leads to.</summary>
public sealed class SparePanelJourneys
{
    [Fact]
    public void A_timed_process_raises_the_limit_until_it_runs_out_and_never_past_the_last()
    {
        using var game = Camp.Start().WithDublons(30);
        var (processes, settings, windows) = (
            game.Get<ProcessesManager>(),
            game.Get<ProcessesSettings>(),
            game.Get<WindowsController>()
        );
        // The limit is read first so that Finish can sit just one above it. One purchase (30 - 10
        // = 20 coins) then reaches the last step, and the second window has to show the maximum
        // text.
        var start = processes.GetMax();
        (settings.Finish, settings.Timers) = (start + 1, [new() { Time = 10, Cost = 10 }]);

        windows.Window<NeedMoreProcessesManager>().Fire();
        game.Wait(0.5).Click("Add").Click("Buy").Wait(0.5);
        Assert.Equal((start + 1, 20), (processes.GetMax(), game.Dublons()));
        // Reported in whole hours: ten seconds are none.
        Assert.Contains(
            File.ReadAllLines(Path.Combine(App.DataFolder, "reports", "analytics.log")),
            line => line.EndsWith("""games.processes.add {"time":"0"}""", StringComparison.Ordinal)
        );

        windows.Window<BuyMoreManager>().Fire();
        Assert.True(game.Wait(0.5).ReadsKey("Popups.MoreProcesses.Maximum"));

        // Twelve seconds outlast the ten-second timer, so the limit falls back.
        game.Press(Key.Escape).Wait(12);
        Assert.Equal(start, processes.GetMax());
    }
}
