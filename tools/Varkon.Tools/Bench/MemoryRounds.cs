/*
 * Plays one scripted game through repeated trips and returns megabyte figures keyed by round
 * number. BenchCommand runs it in a child process as its "rounds" scene and copies the figures
 * into the report, so a key renamed here changes there too.
 */
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival.Core;
using Survival.GlobalMap;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// Flies between two locations by the map, leaves to the menu and comes back, again and again, and reads the
/// memory after some of the rounds: a leak shows as a figure that keeps growing.
/// </summary>
internal static class MemoryRounds
{
    private const int Rounds = 20;
    private const int FramesAtEachStop = 30;
    /// <summary>
    /// With 20 rounds this yields six figures, two each after rounds 1, 10 and 20.
    /// </summary>
    private static readonly int[] Reported = [1, 10, Rounds];

    public static Dictionary<string, double> Run(DesktopHost host)
    {
        using var game = Game.StartAt(
                "SawPlanks",
                buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 3 },
                attach: host.Attach
            )
            .BackToHud();
        Dictionary<string, double> figures = [];
        void Show()
        {
            // Steps once per drawn frame; four calls a round make 120 frames.
            for (int i = 0; i < FramesAtEachStop; i++)
                host.Draw(game.Step().Run);
        }

        for (int round = 1; round <= Rounds; round++)
        {
            // Odd rounds go to Loc_Resources and even ones to Loc_Base, so from round 2 on each
            // trip has a new destination.
            string place = round % 2 == 1 ? "Loc_Resources" : "Loc_Base";
            game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2);
            Show();
            game.Get<MoveGlobalMapCameraToSignal>().Fire(place);
            game.Wait(1.1).Click($"{place}/Select").SkipDialogs().Until(game.IsOpen<TravelWindowManager>);
            game.Click("Fly")
                .Until(() => game.Sees($"{place}/Enter"), 90)
                .Click($"{place}/Enter")
                .Until(() => !GlobalMapLoadSystem.IsMapNow && SceneManager.IsLoaded(place), 30)
                .Settle()
                .BackToHud();
            Show();
            game.LeaveToMenu();
            Show();
            game.Play().BackToHud();
            Show();
            if (!Reported.Contains(round))
                continue;
            // Finalizers run between this collection and the one GetTotalMemory(true) forces, so
            // objects they release are not counted as held.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            figures[$"rounds_managed_mb_{round}"] = Math.Round(GC.GetTotalMemory(true) / 1048576d, 1);
            // Taken from the last frame Show drew, after the return from the menu.
            figures[$"rounds_graphics_mb_{round}"] = Math.Round(host.LastFrame.GraphicsBytes / 1048576d, 1);
        }
        return figures;
    }
}
