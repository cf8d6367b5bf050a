/*
 * Checks where widgets are placed, how text is fitted, and how little work and memory a repeated
 * layout takes. Widgets are shown on a Stage whose screen is 1280 by 720 at scale 1, with Y
 * growing upwards, and the expected rectangles are worked out from that. Setting a property only
 * marks work to be done; reading a size or rectangle, or calling Paint, gets the layout up to
 * date. The counting classes at the end record how often the layout calls them, and HeapUse.Least
 * measures what a repeated action allocates.
 */
using System.Numerics;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Tests.Interface;

public sealed class LayoutTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void An_anchored_widget_keeps_its_distance_from_the_corner_at_any_scale()
    {
        // X is 1280 - 16 - 100 = 1164. Y is 720 - 8 - 40 = 672, the lower edge of the plate.
        var plate = _stage.Show(new Widget().Sized(100, 40).At(Anchor.TopRight, 16, 8));
        Assert.Equal(new Rect(1164, 672, 100, 40), plate.ScreenRect);

        // Twice the screen gives twice the scale, so margins and size double too: 2560 - 32 - 200
        // = 2328 and 1440 - 16 - 80 = 1344.
        Screen.Resize(2560, 1440);
        Assert.Equal(new Rect(2328, 1344, 200, 80), plate.ScreenRect);
    }

    [Fact]
    public void Growing_children_share_what_the_others_leave_and_hidden_ones_take_no_room()
    {
        Widget rigid = new Widget().Sized(100),
            one = new Widget().Grow(),
            two = new Widget().Grow(2);
        _stage.Show(new Row(10) { rigid, one, two }.Wide(420));
        // From 420 the rigid 100 and two gaps of 10 are taken, and the remaining 300 is shared by
        // weight, 1 to 2.
        Assert.Equal((100, 200), (one.Size.X, two.Size.X));

        // A hidden child gives up its gap as well as its width: 420 - 10 = 410, halved by the
        // equal weights.
        rigid.Visible = false;
        one.Weight = 2;
        Assert.Equal((205, 205), (one.Size.X, two.Size.X));
    }

    [Fact]
    public void A_long_text_wraps_and_heightens_its_panel_while_the_count_beside_it_stays_whole()
    {
        Label name = new("Short"),
            count = new("3/5");
        var panel = _stage.Show(
            new Row { name, count }
                .Wide(200)
                .At(Anchor.Center)
        );
        // Taken while the name is short, as the measure of one line and of the count's full width.
        // The panel has no height of its own, so it follows its text.
        var (line, countWidth) = (panel.Size.Y, count.Size.X);

        name.Text = "A name far too long for one line of it";

        Assert.Equal(2 * line, panel.Size.Y);
        Assert.Equal(countWidth, count.Size.X);
        Assert.False(name.IsCut);
    }

    [Fact]
    public void A_path_longer_than_the_line_goes_on_after_a_slash_and_is_not_cut()
    {
        var path = _stage.Show(
            new Label(
                "The damaged file is kept at /home/player/.local/share/varkon/save.db.damaged-20261229-232401-466."
            ).Sized(360, 400)
        );

        Assert.False(path.IsCut);
        // The font size must match that of an untouched label, so the path was wrapped and not
        // shrunk to fit.
        Assert.Equal(path.FontSize, new Label("x").FontSize);
    }

    /// <summary>
    /// The first text is too wide at size 30 but fits once shrunk; the second is still too long at
    /// the smallest size, and only then is it cut.
    /// </summary>
    [Theory]
    [InlineData("Twelve letter", false)]
    [InlineData("Much more text than any size could fit", true)]
    public void A_single_line_shrinks_before_it_is_cut(string text, bool isCut) =>
        Assert.Equal(isCut, _stage.Show(new Label(text) { FontSize = 30, Wraps = false }.Sized(100, 40)).IsCut);

    /// <summary>
    /// The lead is the share of the spare width that lies to the left of the letters: none, half or
    /// all of it.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, 0)]
    [InlineData(Align.Center, 0.5f)]
    [InlineData(Align.End, 1)]
    public void The_letters_of_a_label_stand_where_it_aligns_them_within_its_box(Align align, float lead)
    {
        var label = _stage.Show(
            new Label("Word") { Align = align }
                .Sized(300, 100)
                .At(Anchor.Center)
        );
        var (box, letters) = (label.ScreenRect, label.LettersRect);

        Assert.Equal(new Label("Word").PreferredSize.X, letters.Width, 0.01f);
        Assert.Equal(box.X + (box.Width - letters.Width) * lead, letters.X, 0.01f);
        // Align works along the line only; vertically the letters stay in the middle of the box.
        Assert.Equal(box.Center.Y, letters.Center.Y, 0.01f);
        Assert.Equal(default, new Label("").LettersRect);
    }

    [Fact]
    public void Tags_take_no_room()
    {
        // The tagged and the plain text must measure the same, so the colour tag is left out of
        // the width. The bold case then shows that a tag is still obeyed, since it widens the
        // letters.
        Assert.Equal(new Label("5/8").PreferredSize, new Label("<color=#f20000>5</color>/8").PreferredSize);
        var (bold, plain) = (new Label("<b>5/8</b>").PreferredSize.X, new Label("5/8").PreferredSize.X);
        Assert.True(bold > plain, $"bold is {bold} wide, plain {plain}");
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_and_nowhere_else()
    {
        // One link name is bare and the other quoted; both must come back without quotes.
        var label = _stage.Show(
            new Label("Burns <link=Log>logs</link> and <link=\"Plank\">planks</link>").Sized(600, 40).At(Anchor.Center)
        );
        // The widths of untagged texts give the edges of the links: the first begins after "Burns
        // ", and the second ends where the whole text does. The points tested lie 5 units to
        // either side of those edges.
        var (rect, plain, whole) = (
            label.ScreenRect,
            new Label("Burns ").PreferredSize.X,
            new Label("Burns logs and planks").PreferredSize.X
        );

        Assert.Equal("Log", label.LinkAt(new(rect.Min.X + plain + 5, rect.Center.Y)));
        Assert.Null(label.LinkAt(new(rect.Min.X + plain - 5, rect.Center.Y)));
        Assert.Equal("Plank", label.LinkAt(new(rect.Min.X + whole - 5, rect.Center.Y)));
        Assert.Null(label.LinkAt(new(rect.Min.X + whole + 5, rect.Center.Y)));
        // Y grows upwards, so this point is above the box, in line with the first link but outside
        // the label.
        Assert.Null(label.LinkAt(new(rect.Min.X + plain + 5, rect.Max.Y + 5)));
    }

    [Fact]
    public void A_grid_wraps_at_its_width()
    {
        var grid = _stage.Show(
            new Grid(gap: 10) { Enumerable.Range(0, 5).Select(_ => new Widget().Sized(50)) }
                .Wide(175)
                .At(Anchor.TopLeft)
        );

        // Three items of 50 with two gaps take 170 of the 175, and a fourth would need 230. Five
        // items thus make two rows, 50 + 10 + 50 = 110 high.
        Assert.Equal(110, grid.Size.Y);
        // The fifth item is second in the lower row: 50 + 10 = 60 from the left, and 720 - 110 =
        // 610 from the bottom.
        Assert.Equal(new Vector2(60, 610), grid.Children[4].ScreenRect.Min);
    }

    [Fact]
    public void Rows_and_columns_are_laid_out_again_without_taking_from_the_heap()
    {
        var growing = new Widget { Width = 20, Height = 10 };
        var column = _stage.Show(
            new Column
            {
                new Row
                {
                    growing,
                    new Spacer(),
                    new Widget { Width = 30, Height = 10 },
                },
                new Widget(),
            }
        );
        void LayOutTaller(int height)
        {
            // Through the setter that bars use at every step to follow what they show.
            growing.Tall(height);
            // Reading Bounds forces the layout; without it the new height would only be noted and
            // the measurement would cover nothing.
            _ = column.Bounds;
        }
        // One pass before measuring, so that what is allocated only the first time is not counted.
        LayOutTaller(11);

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var height = 12; height < 20; height++)
                    LayOutTaller(height);
            })
        );
        // The last height asked for has reached the widget, which shows that the measured passes
        // did lay it out.
        Assert.Equal(19, growing.Size.Y);
    }

    [Fact]
    public void A_shadowed_label_of_several_lines_is_drawn_at_every_frame_without_taking_from_the_heap()
    {
        _stage.Show(
            new Label("Two lines\nof <b>text</b>") { Shadow = Color.Black }
                .Sized(300, 80)
                .At(Anchor.Center)
        );
        // Painted before the measurement so that first-time work on the text is already done.
        InterfaceSystem.Current.Paint();
        InterfaceSystem.Current.Paint();

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var frame = 0; frame < 10; frame++)
                    InterfaceSystem.Current.Paint();
            })
        );
    }

    [Fact]
    public void A_text_that_changes_at_every_frame_is_laid_out_again_in_place_as_a_new_label_would_lay_it_out()
    {
        string[] counts = ["17", "18", "19", "20"];
        var label = _stage.Show(
            new Label(counts[0]) { Shadow = Color.Black }
                .Sized(70, 40)
                .At(Anchor.Center)
        );
        // Goes through all four texts once, so that the measured loop meets no text for the first
        // time.
        foreach (var count in counts)
        {
            label.Text = count;
            InterfaceSystem.Current.Paint();
        }

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                // Twelve frames go round the four texts three times. Neighbouring entries differ,
                // and so do the last and the first, so the text changes at each frame.
                for (var frame = 0; frame < 12; frame++)
                {
                    label.Text = counts[frame % counts.Length];
                    InterfaceSystem.Current.Paint();
                }
            })
        );

        // Longer, shrunk to fit, cut, wrapped and short again: each as it would be on a label of its own.
        foreach (var text in (string[])["1024", "A long name", "Far too long a name to fit", "Two\nlines", "7", "20"])
        {
            label.Text = text;
            // Stands at another anchor than the reused label, which is why only the sizes of the
            // letters and the cut are compared, not their positions.
            var fresh = _stage.Show(
                new Label(text) { Shadow = Color.Black }
                    .Sized(70, 40)
                    .At(Anchor.Top)
            );
            InterfaceSystem.Current.Paint();
            Assert.Equal((fresh.LettersRect.Size, fresh.IsCut), (label.LettersRect.Size, label.IsCut));
            // Hidden so that it takes no part in the paints for the next text.
            fresh.Visible = false;
        }
    }

    [Fact]
    public void Nothing_is_laid_out_again_until_something_changes()
    {
        var counter = new CountingWidget();
        _stage.Show(new Column { counter });
        InterfaceSystem.Current.Paint();
        var arranged = counter.Arranged;

        // Neither the passing of time nor a change of transparency affects size or place, so the
        // arrange count must stand still.
        _stage.Run.Step(30);
        counter.Alpha = 0.5f;
        InterfaceSystem.Current.Paint();
        Assert.Equal(arranged, counter.Arranged);

        // A change of height does affect the layout, and costs exactly one arrangement.
        counter.Height = 10;
        InterfaceSystem.Current.Paint();
        Assert.Equal(arranged + 1, counter.Arranged);
    }

    [Fact]
    public void A_widget_that_moves_every_frame_is_placed_anew_but_nothing_else_is_laid_out_again()
    {
        var mark = new CountingWidget().Floating(Anchor.Center);
        var neighbour = new CountingWidget();
        // The mark floats inside the first widget while the neighbour is an ordinary child of the
        // strip, so a move of the mark has no bearing on the column's own layout.
        var strip = _stage.Show(new CountingColumn { new Widget().With(mark), neighbour }.At(Anchor.Top));
        InterfaceSystem.Current.Paint();
        // The counts are taken after a first paint, so that they leave out the initial layout.
        var (measured, stripMeasured, arranged) = (
            mark.Measured,
            strip.Measure(float.PositiveInfinity),
            strip.Arranged
        );

        for (var x = 1; x <= 3; x++)
        {
            mark.Position = new Vector2(10 * x, 0);
            InterfaceSystem.Current.Paint();
            // The strip is centred on the 1280 wide screen, so the mark's centre starts at 640 and
            // its position is added to that.
            Assert.Equal(640 + 10 * x, mark.ScreenRect.Center.X);
        }

        Assert.Equal(measured, mark.Measured);
        Assert.Equal(stripMeasured, strip.Measure(float.PositiveInfinity));
        Assert.Equal(arranged, strip.Arranged);

        // A change of size still lays out everything that it touches, the shifted mark included.
        neighbour.Height = 30;
        mark.Position = new Vector2(-10, 0);
        InterfaceSystem.Current.Paint();
        // Two changes before one paint cost a single arrangement of the strip.
        Assert.Equal(arranged + 1, strip.Arranged);
        Assert.Equal(630, mark.ScreenRect.Center.X);
    }

    [Fact]
    public void A_floating_widget_switched_off_and_on_lays_nothing_out_around_it_and_comes_back_where_its_parent_is()
    {
        var mark = new CountingWidget().Floating(Anchor.Center);
        var holder = new Widget().Sized(100, 20).With(mark);
        var strip = _stage.Show(new CountingColumn { holder, new CountingWidget() }.At(Anchor.TopLeft));
        InterfaceSystem.Current.Paint();
        // The baseline that must still hold after all the switching below.
        var (measured, arranged) = (mark.Measured, strip.Arranged);

        for (var frame = 0; frame < 3; frame++)
        {
            // Off and on again with no paint between, then with a paint after each switch: both
            // ways must leave the counts untouched.
            mark.Visible = false;
            mark.Visible = true;
            InterfaceSystem.Current.Paint();
            mark.Visible = false;
            InterfaceSystem.Current.Paint();
            mark.Visible = true;
            InterfaceSystem.Current.Paint();
        }
        Assert.Equal((measured, arranged), (mark.Measured, strip.Arranged));
        // The holder is 100 wide at the left edge of the screen, so its middle is at 50.
        Assert.Equal(50, mark.ScreenRect.Center.X);

        // The parent grows while the widget is off: switched on, it is placed in the parent as it is now.
        mark.Visible = false;
        // The holder's middle moves to 150 while the mark is hidden; a remembered place would
        // bring the mark back at 50.
        holder.Width = 300;
        InterfaceSystem.Current.Paint();
        mark.Visible = true;
        InterfaceSystem.Current.Paint();
        Assert.Equal(150, mark.ScreenRect.Center.X);
    }

    private sealed class CountingColumn : Column
    {
        public int Arranged { get; private set; }

        protected override void ArrangeContent(Rect area)
        {
            // Counts the call and then hands on to the base, without which the children would not
            // be placed.
            Arranged++;
            base.ArrangeContent(area);
        }
    }

    /// <summary>
    /// Has a fixed content size and nothing inside to arrange, so its overrides only count and need
    /// not call the base.
    /// </summary>
    private sealed class CountingWidget : Widget
    {
        public int Arranged { get; private set; }
        public int Measured { get; private set; }

        protected override void ArrangeContent(Rect area) => Arranged++;

        protected override Vector2 MeasureContent(float availableWidth)
        {
            Measured++;
            return new Vector2(20, 10);
        }
    }
}
