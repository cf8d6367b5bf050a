/*
 * Runs the on-screen lines that report gained and lost items in a headless engine and pins down
 * their timing, merging and places. One test drives a single line by hand through Show and Move;
 * the other two go through UIConsoleView.Show, which gathers counts, hands out places and makes
 * lines wait. The tests move time on with _run.Step, so each check falls on a known step. xUnit
 * makes a new instance, and so a new Runtime, for each test and disposes it afterwards.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class ConsoleLineTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_line_glides_to_its_place_and_is_free_again_once_it_has_faded()
    {
        Screen.Resize(1280, 720);
        var canvas = Scene.Active.Add(new UIHudInterface());
        var line = new UIConsoleElementComponent();
        canvas.Add(line);
        var hidden = 0;

        line.Show(Vector2.Zero, "", "1 Log", "", () => hidden++);
        line.Move(new Vector2(0, 50));
        _run.Step(Time.StepsPerSecond / 2);
        Assert.Equal(new Vector2(0, 50), line.Position);
        Assert.False(line.IsFree);

        // A line lives 1.6 s. Half a second has passed, and 1.1 s less one step stops one step
        // short of the end; the next two steps go one step past it. Multiplying by 11 before
        // dividing by 10 keeps whole-number division from losing the tenth.
        _run.Step(Time.StepsPerSecond * 11 / 10 - 1);
        Assert.False(line.IsFree);
        _run.Step(2);
        Assert.True(line.IsFree);
        // Steps after the fade must not run the callback a second time.
        _run.Step(10);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_burst_for_one_item_is_one_line_and_lines_past_the_last_place_wait_for_the_oldest_to_fade()
    {
        Screen.Resize(1280, 720);
        var view = new UIConsoleView();
        Scene.Active.Add(new UIHudInterface()).Add(view);
        _run.Step(1);

        foreach (var count in new[] { 1, 2, 3 })
            view.Show("", "Log", count, "");
        // At 0.1 s the counts are still being gathered and nothing shows; by 0.3 s they stand as
        // one line of 1 + 2 + 3 = 6.
        _run.Step(Time.StepsPerSecond / 10);
        Assert.Empty(Texts(view));
        _run.Step(Time.StepsPerSecond / 5);
        Assert.Equal([" <color=white>6 Log</color>"], Texts(view));
        view.Show("", "Stone", -2, "");
        _run.Step(Time.StepsPerSecond * 3 / 10);
        Assert.Equal([" <color=white>6 Log</color>", " <color=red>-2 Stone</color>"], Texts(view));

        // At 0.6 s: three more take the last places 0.2 s apart, and the fourth waits.
        foreach (var item in new[] { "A", "B", "C", "D" })
            view.Show("", item, 1, "");
        // This is 1.7 s, just before the first line goes: all five places are taken, so D has no
        // line yet.
        _run.Step(Time.StepsPerSecond * 11 / 10);
        Assert.Equal(5, Texts(view).Count);
        Assert.Null(view.GetFreePoint());
        // The first line fades out 1.6 s after it came, at 1.8 s: the others move up and the waiting one comes last.
        _run.Step(Time.StepsPerSecond * 35 / 100);
        Assert.Equal(
            [
                " <color=red>-2 Stone</color>",
                " <color=white>1 A</color>",
                " <color=white>1 B</color>",
                " <color=white>1 C</color>",
                " <color=white>1 D</color>",
            ],
            Texts(view)
        );
    }

    [Fact]
    public void Lines_shown_one_after_another_never_stand_over_each_other()
    {
        Screen.Resize(1280, 720);
        var view = new UIConsoleView();
        Scene.Active.Add(new UIHudInterface()).Add(view);
        _run.Step(1);
        var overlaps = new List<int>();

        foreach (var item in new[] { "Log", "Stone", "Rope" })
        {
            view.Show("", item, 1, "");
            // A quarter of a second is much less than a line's life, so the earlier lines are
            // still up when the next one comes.
            _run.Step(Time.StepsPerSecond / 4);
        }
        for (var step = 0; step < Time.StepsPerSecond * 2; step++)
        {
            _run.Step(1);
            // Lines at an alpha of 0.1 or less are left out, so a nearly clear line may cross
            // another.
            var shown = view.GetAllInChildren<UIConsoleElementComponent>()
                .Where(line => !line.IsFree && line.Alpha > 0.1f)
                .Select(line => line.ScreenRect)
                .ToList();
            // Skip(i + 1) compares each pair once and keeps a line from being compared with
            // itself.
            if (shown.Where((line, i) => shown.Skip(i + 1).Any(other => other.Overlaps(line))).Any())
                overlaps.Add(step);
        }

        Assert.True(
            overlaps.Count == 0,
            $"lines stood over each other at {overlaps.Count} steps from step {overlaps.FirstOrDefault()}"
        );
    }

    // The lines shown, from the top place down.
    private static List<string> Texts(UIConsoleView view) =>
        [
            .. view.GetAllInChildren<UIConsoleElementComponent>()
                .Where(line => !line.IsFree)
                .OrderByDescending(line => line.Position.Y)
                .Select(line => line.GetAllInChildren<Label>().Single().Text),
        ];
}
