using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Xunit;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class LevelFitterTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private long _compiled;

    public LevelFitterTests()
    {
        Quality.FitsMachine = true;
        App.TargetFrameRate = 60;
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    // Slow while the code is still being compiled, quick once it has been: the level holds.
    [InlineData(70.0, 100, 10.0, 0, 1, 1)]
    // Still slow with the code compiled: one level down, which then holds.
    [InlineData(70.0, 100, 20.0, 0, 0, 2)]
    public void The_level_is_judged_on_frames_drawn_once_the_code_has_been_compiled(
        double coldMs,
        int compiledAFrameCold,
        double warmMs,
        int compiledAFrameWarm,
        int fitted,
        int logLines
    )
    {
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);
        var fitter = new LevelFitter("llvmpipe (LLVM 15.0.6, 256 bits)", () => _compiled, () => _compiled);
        fitter.Give();
        Assert.Equal(1, Quality.Level);

        Frames(fitter, 300, coldMs, compiledAFrameCold);
        Assert.Equal((1, false), (Quality.Level, fitter.IsSettled));
        Frames(fitter, 300, warmMs, compiledAFrameWarm);

        Assert.Equal((fitted, fitted, true), (fitter.Level, Quality.Level, fitter.IsSettled));
        Assert.Equal(logLines, lines.Count);
        Assert.StartsWith(
            $"Graphics level {fitted + 1} {(fitted == 1 ? "fits this machine" : "takes 20.0 ms")}",
            lines[^1]
        );
    }

    [Theory]
    // A place that the first verdict did not see, and that the level does not hold at sixty frames a second: one down.
    [InlineData(60, 120, 0, 0)]
    // The same place at thirty frames a second, whose budget the level holds.
    [InlineData(30, 120, 0, 1)]
    // A glance at something heavy, over less than half of the run.
    [InlineData(60, 50, 0, 1)]
    // Slow while the game meets new code there: not judged.
    [InlineData(60, 120, 5, 1)]
    public void Frames_of_play_after_the_first_verdict_step_the_level_down_where_it_does_not_hold_them(
        int frameRate,
        int slowFrames,
        int compiledAFrame,
        int fitted
    )
    {
        App.TargetFrameRate = frameRate;
        var fitter = new LevelFitter("llvmpipe", () => _compiled, () => _compiled);
        fitter.Give();
        Frames(fitter, 60, 10, 0);
        Assert.Equal((1, true), (Quality.Level, fitter.IsSettled));

        Frames(fitter, slowFrames, 20, compiledAFrame);
        Frames(fitter, 120 - slowFrames, 10, compiledAFrame);

        Assert.Equal((fitted, fitted, true), (fitter.Level, Quality.Level, fitter.IsSettled));
    }

    [Theory]
    // After the first verdict, the runtime recompiling hot methods on a thread of its own, which makes the frames no
    // slower: judged.
    [InlineData(false, 0)]
    // New code met by the thread that draws the frames, which waits for it: not judged.
    [InlineData(true, 1)]
    public void Only_methods_compiled_on_the_thread_that_draws_the_frames_keep_a_run_from_being_judged(
        bool onDrawingThread,
        int fitted
    )
    {
        void Compile(int count)
        {
            if (onDrawingThread)
                CompileNewMethods(count);
            else
            {
                var compiler = new Thread(() => CompileNewMethods(count));
                compiler.Start();
                compiler.Join();
            }
        }

        // Whatever the drawing thread compiles the first time it does this is not what is measured.
        Compile(0);
        var fitter = new LevelFitter("llvmpipe", compiledMethods: () => 0);
        fitter.Give();
        Frames(fitter, 60, 10, 0);
        Assert.Equal((1, true), (Quality.Level, fitter.IsSettled));

        Frames(fitter, 60, 20, 0);
        Compile(50);
        Frames(fitter, 60, 20, 0);

        Assert.Equal((fitted, fitted, true), (fitter.Level, Quality.Level, fitter.IsSettled));
    }

    [Fact]
    public void A_new_frame_rate_is_judged_afresh_from_the_first_level()
    {
        App.TargetFrameRate = 30;
        var fitter = new LevelFitter("llvmpipe", () => _compiled, () => _compiled);
        fitter.Give();
        Frames(fitter, 60, 20, 0);
        Assert.Equal((1, true), (Quality.Level, fitter.IsSettled));

        App.TargetFrameRate = 60;
        Frames(fitter, 1, 20, 0);
        Assert.False(fitter.IsSettled);
        Frames(fitter, 120, 20, 0);
        Assert.Equal((0, true), (Quality.Level, fitter.IsSettled));

        App.TargetFrameRate = 30;
        Frames(fitter, 60, 20, 0);
        Assert.Equal((1, 1, true), (fitter.Level, Quality.Level, fitter.IsSettled));
    }

    [Fact]
    public void The_first_frames_of_a_new_place_are_not_counted()
    {
        var fitter = new LevelFitter("llvmpipe", () => _compiled, () => _compiled);
        fitter.Give();
        Frames(fitter, 30, 10, 0);
        // A loading screen draws none of the world; the new place's first frames pay for its uploads.
        fitter.Measure(TimeSpan.FromMilliseconds(5), triangles: 0);
        Frames(fitter, 20, 70, 0);
        Frames(fitter, 40, 10, 0);

        Assert.Equal((1, true), (Quality.Level, fitter.IsSettled));
    }

    [Fact]
    public void A_game_that_never_stops_compiling_is_judged_all_the_same()
    {
        var fitter = new LevelFitter("llvmpipe", () => _compiled, () => _compiled);
        fitter.Give();

        Frames(fitter, 20 + 14 * 40, 70, 5);
        Assert.False(fitter.IsSettled);
        Frames(fitter, 40, 70, 5);
        Assert.Equal((0, false), (Quality.Level, fitter.IsSettled));
    }

    [Fact]
    public void Frames_of_a_level_the_player_chose_or_that_draw_nothing_are_not_counted()
    {
        var fitter = new LevelFitter("Mesa Intel(R) UHD Graphics", () => _compiled, () => _compiled);
        fitter.Give();
        Assert.Equal(Quality.Levels.Length - 1, Quality.Level);

        for (var i = 0; i < 200; i++)
            fitter.Measure(TimeSpan.FromMilliseconds(70), triangles: 0);
        Quality.FitsMachine = false;
        Quality.Level = 0;
        Frames(fitter, 200, 70, 0);
        Assert.Equal((Quality.Levels.Length - 1, false), (fitter.Level, fitter.IsSettled));
    }

    private static void CompileNewMethods(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var method = new System.Reflection.Emit.DynamicMethod($"Made{i}", typeof(int), Type.EmptyTypes);
            var code = method.GetILGenerator();
            code.Emit(System.Reflection.Emit.OpCodes.Ldc_I4, i);
            code.Emit(System.Reflection.Emit.OpCodes.Ret);
            Assert.Equal(i, ((Func<int>)method.CreateDelegate(typeof(Func<int>)))());
        }
    }

    private void Frames(LevelFitter fitter, int count, double ms, int compiledAFrame)
    {
        for (var i = 0; i < count; i++)
        {
            _compiled += compiledAFrame;
            fitter.Measure(TimeSpan.FromMilliseconds(ms), triangles: 1000);
        }
    }
}
