/*
 * Checks how InfoText turns bracketed parts of a text into ranges and where it puts its button.
 * The constructor sets the screen size before it adds the canvas the text is laid out in.
 */
namespace Survival.Tests.Ui;

/// <summary>The older info text over a marked range.</summary>
public sealed class OlderWidgetTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Canvas _canvas;

    public OlderWidgetTests()
    {
        Screen.Resize(1280, 720);
        _canvas = Scene.Active.Add(new UIHudInterface());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_marked_range_loses_its_brackets_and_the_button_stands_at_its_start()
    {
        var button = new Widget().Sized(10);
        var text = new InfoText(button).Sized(400, 100).At(Anchor.Center).Do(_canvas.Add);
        // The last bracket has no partner: it is dropped from the text and makes no range.
        text.SetMarkedText("Find [rope]\nand [a hook] [");
        _run.Step();

        Assert.Equal("Find rope\nand a hook ", text.Text);
        Assert.Equal(2, text.Ranges.Count);
        var (first, second) = (text.Ranges[0], text.Ranges[1]);
        // Y grows upwards, so the bottom of the first line's range meets the top of the second's.
        Assert.Equal(first.Min.Y, second.Max.Y, 0.01f);
        Assert.True(
            first.Min.X > text.Bounds.X && first.Inside((first.Min + first.Max) / 2) && !first.Inside(first.Min),
            $"the first range is {first.Min} to {first.Max}, the text starts at {text.Bounds.X}"
        );
        // The button is 10 wide and high, so a centre 5 in from the left and 5 below the top puts
        // its corner on the range's top left corner.
        var pressed = text.ScreenToLocal(button.ScreenRect.Center);
        Assert.True(
            Vector2.Distance(pressed, new Vector2(first.Min.X + 5, first.Max.Y - 5)) < 1,
            $"the button stands at {pressed}, the first range is {first.Min} to {first.Max}"
        );
    }
}
