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
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;
using Varkon.Offline;

namespace Varkon.Tools;

/// <summary>Measures the game's heaviest scenes in a real window, and reports the worst of each figure.</summary>
internal static class BenchCommand
{
    private const int MiddleGraphics = 2;
    private const int WarmUpFrames = 240;
    private const int Frames = 300;
    private const int Steps = 1200;

    // The window judges the level only once the game's code has been compiled; this bounds the wait.
    private const int MostFittingFrames = 3000;

    // The player's own setting is taken at this frame of the scene, however soon the level was judged, so that its
    // frames show the same views in every run.
    private const int SettingFrom = 1200;
    private const string RoundsScene = "rounds";

    public static Command Create()
    {
        var file = new Option<FileInfo>("--out") { Description = "The JSON file for the figures.", Required = true };
        var scene = new Option<string?>("--scene") { Description = "Measures one scene only.", Hidden = true };
        var picture = new Option<FileInfo?>("--picture")
        {
            Description = "With --scene, also saves a picture of the scene as it was measured.",
            Hidden = true,
        };
        var command = new Command("bench", "Measures frames, steps, memory and loading at 1280x720.")
        {
            file,
            scene,
            picture,
        };
        command.SetAction(line =>
        {
            object figures = line.GetValue(scene) is { } name
                ? MeasureAlone(name, line.GetValue(picture)?.FullName)
                : Run();
            File.WriteAllText(
                line.GetRequiredValue(file).FullName,
                JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true })
            );
        });
        return command;
    }

    private static Dictionary<string, object> Run()
    {
        Dictionary<string, object> report = [];
        using (var host = new DesktopHost())
        {
            report["launch_ms"] = Launch(host);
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
            report["empty_frame_ms"] = Percentile(Samples(Frames, host.DrawNothing), 0.5);
        }
        double peak = PeakMegabytes();

        // Each scene is played in a process of its own, as a player would meet it after starting the game, so that
        // one scene's memory is not counted against the next.
        var scenes = BenchScenes.All.ToDictionary(scene => scene.Name, scene => InOwnProcess(scene.Name));
        foreach (string key in scenes.Values.First().Keys)
            report[key] = scenes.Values.Max(figures => figures[key]);
        report["peak_mb"] = Math.Max(peak, (double)report["peak_mb"]);
        report["scenes"] = scenes;
        foreach (var (key, figure) in InOwnProcess(RoundsScene))
            report[key] = figure;
        return report;
    }

    private static Dictionary<string, double> InOwnProcess(string scene)
    {
        var file = Path.GetTempFileName();
        try
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!);
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
            foreach (var argument in (string[])["bench", "--scene", scene, "--out", file])
                start.ArgumentList.Add(argument);
            using var child = Process.Start(start)!;
            child.WaitForExit();
            if (child.ExitCode != 0)
                throw new InvalidOperationException($"The bench of {scene} failed with exit code {child.ExitCode}.");
            return JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(file))!;
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static Dictionary<string, double> MeasureAlone(string name, string? picture)
    {
        using var host = new DesktopHost();
        if (name == RoundsScene)
            return MemoryRounds.Run(host);
        var scene = BenchScenes.All.Single(scene => scene.Name == name);
        var figures = Measure(host, name, scene.Open(host.Attach), picture);
        figures["peak_mb"] = PeakMegabytes();
        return figures;
    }

    private static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

    private static double Launch(DesktopHost host)
    {
        using var run = Runtime.Headless();
        OfflineServices.Install(run);
        host.Attach(run);
        VarkonGame.Start(run);
        while (!SceneManager.IsLoaded(SceneNames.SPLASH))
            run.Step();
        host.Draw(run);
        return Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
    }

    private static Dictionary<string, double> Measure(DesktopHost host, string name, Game game, string? picture)
    {
        using var _ = game;

        // The view turns all the while, so that every direction is paid for.
        void Step()
        {
            Input.MovePointer(new(10, 0));
            game.Run.Step();
        }

        // As in play, the run steps on while the rasteriser fills in the frame.
        var played = 0;
        void Frame()
        {
            host.DrawWhile(game.Run, Step);
            played++;
        }

        // First as a new player meets it, at the level that the window finds this machine to hold: it judges that
        // level on frames drawn once the game's code has been compiled, and the player plays at it from then on.
        Samples(WarmUpFrames, Frame);
        for (var frame = 0; frame < MostFittingFrames && Quality.FitsMachine && !host.IsLevelFitted; frame++)
            Frame();
        double fittedAfter = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        double[] fitted = Samples(Frames, Frame);
        int fittedLevel = Quality.Level + 1;

        // Then through the player's own setting, so that the land's grass and gravel follow it as well as the engine.
        while (played < SettingFrom)
            Frame();
        var settings = game.Get<GameSettings>();
        settings.Graphics = MiddleGraphics;
        settings.SetGraphics();
        game.Find<GraphicsChange>()?.Fire(MiddleGraphics);
        Samples(WarmUpFrames, Frame);
        var processBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var threadBefore = ThreadTime.Now;
        double[] frames = Samples(Frames, Frame);
        double processMs = (Process.GetCurrentProcess().TotalProcessorTime - processBefore).TotalMilliseconds;
        double threadMs = (ThreadTime.Now - threadBefore).TotalMilliseconds;
        var drawn = host.LastFrame;
        if (picture is not null)
            host.SaveScreenshot(game.Run, picture);
        long before = GC.GetAllocatedBytesForCurrentThread();
        double[] steps = Samples(Steps, Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(
            $"{name}: {Percentile(frames, 0.5)} ms a frame, {drawn}; {Percentile(fitted, 0.5)} ms at level {fittedLevel}"
        );
        return new()
        {
            ["default_frame_ms_median"] = Percentile(fitted, 0.5),
            ["default_level"] = fittedLevel,
            ["default_fitted_s"] = Math.Round(fittedAfter, 1),
            ["frame_ms_median"] = Percentile(frames, 0.5),
            ["frame_ms_p99"] = Percentile(frames, 0.99),
            ["frame_cpu_ms"] = Math.Round(processMs / Frames, 2),
            ["frame_main_thread_ms"] = Math.Round(threadMs / Frames, 2),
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
