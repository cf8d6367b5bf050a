/*
 * Checks on which side of its cell a hover name appears, using a headless runtime and one panel
 * that fills the screen. Placed puts widgets on that panel, Hover plays the pointer entering a
 * cell and returns the name that shows, and the test compares their screen rectangles. Frames are
 * stepped between placing, hovering and measuring.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;
using Survival.Ui;

namespace Survival.Tests.Ui;

/// <summary>A cell's name over a row of cells, with or without a line of words just above them (1280 × 720).</summary>
public sealed class TooltipTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Widget _panel = new Widget().Floating(Anchor.Fill);

    public TooltipTests()
    {
        Screen.Resize(1280, 720);
        Scene.Active.Add(new UIHudInterface()).Add(_panel);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    private T Placed<T>(T widget, float x, float y)
        where T : Widget
    {
        _panel.Add(widget.Floating(Anchor.Center));
        widget.ScreenPosition = new Vector2(x, y);
        return widget;
    }

    private Label Hover(Widget cell)
    {
        var tooltip = cell.SceneObject.Get<Tooltip>()!;
        // The pointer moves onto the cell.
        tooltip.OnPointerEnter(new PointerEvent { Delta = new Vector2(3, 0) });
        _run.Step(40);
        // Single throws unless exactly one direct child label of the cell is visible, so a missing
        // name or a second one fails here.
        return cell.Children.OfType<Label>().Single(bubble => bubble.Visible);
    }

    [Fact]
    public void A_name_that_would_cover_the_words_above_the_cell_shows_below_it_and_stays_above_otherwise()
    {
        // The screen's y runs up.
        var cell = Placed(new Widget().Sized(64).WithTooltip(() => "Charcoal"), 640, 260);
        var bare = Hover(cell).ScreenRect;
        Assert.True(bare.Y > cell.ScreenRect.Max.Y, $"with nothing above, the name stands at {bare}, not above");
        // Ends the first hover, so that the second one has to choose its side afresh with the
        // words in place.
        cell.SceneObject.Get<Tooltip>()!.OnPointerExit(new PointerEvent());

        var words = Placed(new Label { Text = "For walls that outlast a storm", FontSize = 16 }, 640, 312);
        _run.Step();
        var name = Hover(cell).ScreenRect;

        Assert.False(name.Overlaps(words.LettersRect), $"the name at {name} covers the words at {words.LettersRect}");
        Assert.True(name.Max.Y < cell.ScreenRect.Y, $"the name stands at {name}, not below the cell");
    }
}
