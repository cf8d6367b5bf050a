/*
 * Checks the full-screen fade: its curve, its end and what happens when one fade interrupts
 * another. Each test starts a fade on the shared _shading, steps the engine and reads visibility,
 * alpha and callback counts.
 */
namespace Survival.Tests.Ui;

public sealed class ShadingTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// Field initializers run in the order written, so the runtime exists before the shading is
    /// made.
    /// </summary>
    private readonly Shading _shading = new();

    public ShadingTests() => Scene.Active.Add(_shading.SceneObject);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_fade_from_black_holds_black_for_a_quarter_then_clears_to_a_quarter_and_vanishes()
    {
        var ended = 0;
        _shading.ShowFromDark(() => ended++, 2);

        List<float> seen = [];
        var steps = 0;
        foreach (var second in new[] { 0.5, 1.5, 1.98 })
        {
            // Steps are counted from the start of the fade, so rounding errors do not add up.
            var until = (int)Math.Round(second * Time.StepsPerSecond);
            _run.Step(until - steps);
            steps = until;
            seen.Add(_shading.Visible ? _shading.Alpha : 0);
        }
        _run.Step(Time.StepsPerSecond);

        // Black holds until 0.5 s, then alpha falls from 1 to 0.25 over 1.5 s, or 0.5 a second: 1
        // - 0.5 = 0.5 at 1.5 s and 1 - 0.74 = 0.26 at 1.98 s.
        Assert.Equal([1, 0.5f, 0.26f], seen.Select(alpha => MathF.Round(alpha, 2)));
        Assert.False(_shading.Visible);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_black_screen_asked_for_at_the_end_of_a_fade_to_black_stays()
    {
        // A fade to black normally hides the shading when it ends, as the second half shows, so
        // that must not undo what the callback asks for.
        _shading.ShowFromLight(_shading.BlackScreen, 0.5f);
        _run.Step(Time.StepsPerSecond);
        Assert.True(_shading.Visible);
        Assert.Equal(1, _shading.Alpha);

        _shading.ShowFromLight(null, 0.5f);
        _run.Step(Time.StepsPerSecond);
        Assert.False(_shading.Visible);
    }

    [Fact]
    public void Starting_the_fade_from_black_again_keeps_what_is_to_run_at_its_end()
    {
        var ended = 0;
        _shading.ShowFromDark(() => ended++, 2);
        _run.Step(Time.StepsPerSecond);

        // ShowDown takes no callback; the one given to ShowFromDark must still run, and only once.
        _shading.ShowDown(1);
        _run.Step(Time.StepsPerSecond * 3 / 2);

        Assert.Equal(1, ended);
        Assert.False(_shading.Visible);
    }

    [Fact]
    public void A_fade_begun_while_another_runs_takes_its_place_and_ends_once()
    {
        var (first, second) = (0, 0);
        _shading.ShowFromLight(() => first++, 1);
        _run.Step(Time.StepsPerSecond / 2);
        _shading.ShowFromLight(() => second++, 1);
        _run.Step(Time.StepsPerSecond * 2);

        Assert.Equal((0, 1), (first, second));

        _shading.ShowFromLight(() => first++, 1);
        _run.Step(Time.StepsPerSecond / 2);
        _shading.ShowFromDark(() => second++, 2);
        // This is 1.5 s after the fade to black began, past its own end at 1 s but only halfway
        // through the new one.
        _run.Step(Time.StepsPerSecond);
        Assert.True(_shading.Visible, "the fade to black ended the fade from black at its own time");
        _run.Step(Time.StepsPerSecond * 2);

        Assert.Equal((0, 2), (first, second));
    }
}
