/*
 * Lets a floating item run for six seconds and records its height after every step, to see that it
 * settles into a small, lasting bob.
 */
namespace Survival.Tests.Player;

public sealed class FloatingItemTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_thing_let_go_below_the_swell_rises_into_it_and_bobs_there()
    {
        var floating = new FloatingItemComponent();
        SceneManager.Active.Add(new SceneObject("Plank") { floating });
        floating.Init();

        var heights = new List<float>();
        for (var step = 0; step < 6 * Time.StepsPerSecond; step++)
        {
            _run.Step(1);
            heights.Add(floating.Transform.Position.Y);
        }

        // The first three seconds are left out as the rise; the rest must stay near zero and still
        // move.
        var late = heights[(3 * Time.StepsPerSecond)..];
        Assert.InRange(late.Min(), -0.051f, 0.051f);
        Assert.InRange(late.Max(), -0.051f, 0.051f);
        Assert.True(late.Max() - late.Min() > 0.05f, $"it moved only {late.Max() - late.Min()} in three seconds");
    }
}
