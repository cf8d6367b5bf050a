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

        line.Show(0, "", "1 Log", onHide: () => hidden++);
        line.Move(50);
        _run.Step(Time.StepsPerSecond / 2);
        Assert.Equal(new Vector2(0, 50), line.Position);
        Assert.False(line.IsFree);

        _run.Step(Time.StepsPerSecond * 11 / 10 - 1);
        Assert.False(line.IsFree);
        _run.Step(2);
        Assert.True(line.IsFree);
        _run.Step(10);
        Assert.Equal(1, hidden);
    }
}
