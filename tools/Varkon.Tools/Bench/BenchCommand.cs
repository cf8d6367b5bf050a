using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.Locations;
using Varkon.Desktop;
using Varkon.Driver;
using Varkon.Offline;

namespace Varkon.Tools;

/// <summary>Measures the game's heaviest scenes in a real window, and reports the worst of each figure.</summary>
internal static class BenchCommand
{
    private const int MiddleQuality = 1;
    private const int WarmUpFrames = 240;
    private const int Frames = 300;
    private const int Steps = 1200;

    public static Command Create()
    {
        var file = new Option<FileInfo>("--out") { Description = "The JSON file for the figures.", Required = true };
        var command = new Command("bench", "Measures frames, steps, memory and loading at 1280x720.") { file };
        command.SetAction(line =>
            File.WriteAllText(
                line.GetRequiredValue(file).FullName,
                JsonSerializer.Serialize(Run(), new JsonSerializerOptions { WriteIndented = true })
            )
        );
        return command;
    }

    private static Dictionary<string, object> Run()
    {
        using var host = new DesktopHost();
        Dictionary<string, object> report = new() { ["launch_ms"] = Launch(host) };
        using (var game = Game.Launch(host.Attach))
            report["play_ms"] = Timed(() => host.Draw(game.Play().Run));
        using (var game = Game.StartAt("SawPlanks", attach: host.Attach).BackToHud())
        {
            var locations = game.Get<MapLocationManager>();
            locations.Exit();
            game.Settle();
            report["enter_ms"] = Timed(() =>
            {
                locations.Enter("Loc_Resources");
                host.Draw(game.Settle().Run);
            });
            report["flush_ms"] = Percentile(Samples(50, game.Get<SaveGameManager>().Save), 0.5);
        }

        var scenes = BenchScenes.All.ToDictionary(
            scene => scene.Name,
            scene => Measure(host, scene.Name, scene.Open(host.Attach))
        );
        foreach (string key in scenes.Values.First().Keys)
            report[key] = scenes.Values.Max(figures => figures[key]);
        report["empty_frame_ms"] = Percentile(Samples(Frames, host.DrawNothing), 0.5);
        report["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        report["scenes"] = scenes;
        return report;
    }

    private static double Launch(DesktopHost host)
    {
        using var run = Runtime.Headless();
        OfflineServices.Install(run);
        host.Attach(run);
        VarkonGame.Start(run);
        while (!SceneManager.IsLoaded(SceneNames.Splash))
            run.Step();
        host.Draw(run);
        return Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
    }

    private static Dictionary<string, double> Measure(DesktopHost host, string name, Game game)
    {
        using var _ = game;
        Quality.Level = MiddleQuality;

        // The view turns all the while, so that every direction is paid for.
        void Step()
        {
            Input.MovePointer(new(10, 0));
            game.Run.Step();
        }

        void Frame()
        {
            Step();
            host.Draw(game.Run);
        }

        Samples(WarmUpFrames, Frame);
        double[] frames = Samples(Frames, Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        double[] steps = Samples(Steps, Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name}: {Percentile(frames, 0.5)} ms a frame, {host.LastFrame}");
        return new()
        {
            ["frame_ms_median"] = Percentile(frames, 0.5),
            ["frame_ms_p99"] = Percentile(frames, 0.99),
            ["step_ms_mean"] = Math.Round(steps.Average(), 2),
            ["step_ms_p99"] = Percentile(steps, 0.99),
            ["alloc_bytes_per_step"] = allocated / Steps,
        };
    }

    private static double[] Samples(int count, Action work) => [.. Enumerable.Range(0, count).Select(_ => Timed(work))];

    private static double Percentile(double[] samples, double share) =>
        samples.Order().ElementAt((int)(share * (samples.Length - 1)));

    private static double Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2);
    }
}
