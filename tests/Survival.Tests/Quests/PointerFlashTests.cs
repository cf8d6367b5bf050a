using Survival.Locations;

namespace Survival.Tests.Quests;

public sealed class PointerFlashTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, 0.75f, 0, true)]
    [InlineData(0.3, 0.8862f, 0, true)]
    [InlineData(0.5, 1.1107f, 0.3f, true)]
    [InlineData(1.0833, 2.0222f, 0.15f, true)]
    [InlineData(1.6, 2.4931f, 0.002f, true)]
    [InlineData(2, 2.5f, 0, false)]
    [InlineData(3.9, 2.5f, 0, false)]
    [InlineData(4.5, 1.1107f, 0.3f, true)]
    public void The_ring_spreads_and_fades_in_a_four_second_cycle(float seconds, float scale, float alpha, bool drawn)
    {
        var flash = new ShowFlash { MaxRim = 2.5f };

        var rim = flash.RimAt(seconds);

        Assert.Equal(scale, rim.Scale, 0.001f);
        Assert.Equal(alpha, rim.Alpha, 0.001f);
        Assert.Equal(drawn, rim.IsDrawn);
    }

    [Fact]
    public void A_pointer_that_stays_shown_keeps_one_cycle_going()
    {
        Scene.Active.Add(new UIHudInterface());
        var view = new RoundPointerPanelView();
        UIHudInterface.Current!.Add(view);
        var flash = view.SceneObject.GetAllInChildren<ShowFlash>().Single();
        var (rim, dot) = flash.SceneObject.GetAllInChildren<Image>(includeInactive: true) switch
        {
            [var first, var second, ..] => (first, second),
            _ => throw new InvalidOperationException("The flash has a ring and a dot."),
        };

        for (int frame = 0; frame < 30; frame++)
        {
            view.Show(true);
            _run.Step();
        }

        Assert.Equal(0.3f, rim.Alpha, 0.02f);
        Assert.Equal(0.3f, dot.Alpha, 0.001f);

        view.Show(false);
        _run.Step(12);
        Assert.Equal((0f, 0.75f), (rim.Alpha, rim.Scale));
        Assert.Equal(0, dot.Alpha, 0.001f);
    }
}
