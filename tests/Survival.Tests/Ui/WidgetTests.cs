/*
 * Exercises the game's own widgets on a headless 1280 × 720 screen: buttons, text boxes,
 * scrolling, popups, docked plates, effect icons and animated strips. The constructor builds one
 * canvas that the tests add their widgets to, and Dispose ends the runtime. Input is either sent
 * straight to a widget's pointer methods or struck as a key through Strike, and animations move on
 * only as a test steps frames. Counting ties a button to the shared click counter.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Canvas _canvas;
    /// <summary>
    /// Raised by the handler that Counting attaches. xUnit makes a new instance of the class for
    /// each case, so the count starts at zero.
    /// </summary>
    private int _clicks;

    public WidgetTests()
    {
        Screen.Resize(1280, 720);
        _canvas = Scene.Active.Add(new UIHudInterface());
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The press is at the origin, so the slide is the distance to the release: 34 still clicks and
    /// 35 does not. The blocked case slides by 0, which leaves blocking as the only reason for no
    /// click.
    /// </summary>
    [Theory]
    [InlineData(34, false, 1)]
    [InlineData(35, false, 0)]
    [InlineData(0, true, 0)]
    public void A_button_clicks_unless_it_is_blocked_or_the_pointer_slid_away(float slide, bool blocked, int clicks)
    {
        var button = Counting(Buttons.Primary());
        button.SetBlocked(blocked);

        button.OnPointerDown(new PointerEvent());
        button.OnPointerUp(new PointerEvent { Position = new Vector2(slide, 0) });

        Assert.Equal(clicks, _clicks);
    }

    /// <summary>
    /// The width is the whole part of the length's square root times the font size, held between
    /// 100 and 400. For 99 letters the root is 9.95, so 9 × 20 = 180; for 600 it is 24 × 20 = 480,
    /// cut to 400.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(99, 180)]
    [InlineData(600, 400)]
    public void A_text_box_widens_by_whole_roots_of_its_length_within_its_bounds(int letters, float width)
    {
        var box = new AutosizeLayoutTextRect(new Label { FontSize = 20 }, 100, 400) { Text = new string('a', letters) };
        Assert.Equal(width, box.Width);
    }

    [Theory]
    [InlineData(10, 0.08f)]
    [InlineData(30, 0.92f)]
    [InlineData(39, 1f)]
    public void A_scroll_to_an_element_rounds_its_line_to_even_and_leans_it_towards_the_middle(
        int element,
        float progress
    )
    {
        // Cells 90 a step, 4 a line, 10 lines, 4 of them in view: element 10 is on line 2.5, which rounds to 2.
        var grid = new Grid(4, 0) { CellSize = new Vector2(90) };
        for (var i = 0; i < 40; i++)
            grid.Add(new Widget().Sized(90));
        var view = new ScrollView(grid).Sized(360, 360).Do(_canvas.Add);
        var scroller = view.SceneObject.Add(new ScrollToObject(speed: 100));
        _run.Step();

        scroller.MoveToObject(element);
        _run.Step(10);

        Assert.Equal(progress, view.Progress, 3);
    }

    [Fact]
    public void A_scroll_over_a_view_without_a_grid_leaves_the_view_where_it_was()
    {
        var view = new ScrollView(new Column { new Widget().Sized(90, 900) }).Sized(360, 360).Do(_canvas.Add);
        var scroller = view.SceneObject.Add(new ScrollToObject(speed: 100));
        _run.Step();

        scroller.MoveToObject(10);
        _run.Step(10);

        Assert.Equal(0, view.Progress);
        // An error is accepted here only if it reports the missing grid.
        Assert.All(Log.Errors, entry => Assert.EndsWith("GridLayoutGroup is null", entry.Message));
    }

    /// <summary>
    /// The path in the message runs from the scroller's own object outwards, so Viewport comes
    /// before Window. The missing grid is reported ahead of the missing view.
    /// </summary>
    [Fact]
    public void A_scroller_without_its_view_says_so_naming_its_object_and_each_parent()
    {
        var scroller = new ScrollToObject();
        var window = new SceneObject("Window");
        window.Add(new SceneObject("Viewport") { scroller });
        Scene.Active.Add(window);

        _run.Step();
        scroller.Lock(true);

        Assert.Equal(
            [
                "[ScrollToObject] on Viewport.Window. GridLayoutGroup is null",
                "[ScrollToObject] on Viewport.Window. ScrollView is null",
            ],
            Log.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void No_kind_of_button_stays_pressed_after_its_release()
    {
        PointerRouter.Release(PointerRouter.Press(Counting(new UIButton())));
        // IsPressed is static, shared by the buttons, so a press that was not cleared would
        // outlast the button that caused it.
        Assert.False(UISimpleButton.IsPressed);
    }

    /// <summary>
    /// The two obstacles are tried one at a time: the cover is hidden before the field takes the
    /// keyboard. The last strike shows that the key does work once both are gone.
    /// </summary>
    [Fact]
    public void A_key_works_its_button_only_while_nothing_covers_it_and_no_field_has_the_keyboard()
    {
        Counting(Buttons.Hud(Icons.Craft, Key.C));
        var cover = new Widget().Skinned(Theme.Backdrop).Do(_canvas.Add);
        Strike(Key.C);
        cover.Visible = false;
        var field = Parts.TextField().Sized(50).At(Anchor.Top).Do(_canvas.Add);
        field.BeginEditing();
        Strike(Key.C);
        Assert.Equal(0, _clicks);

        field.EndEditing();
        Strike(Key.C);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void One_back_key_closes_only_the_top_window()
    {
        var stack = new NavigationStack(new Pause());
        for (var i = 0; i < 4; i++)
            stack.Push(new Question(new YesNoPopup().Hidden().Do(_canvas.Add), stack));

        Strike(Key.Escape);

        Assert.Equal(3, stack.OpenWindows());
    }

    /// <summary>
    /// The third callback of the first view and the second of the other count closings. A view that
    /// has no BackForClose passes the press by, through the null-conditional call.
    /// </summary>
    [Fact]
    public void The_offers_of_one_more_cell_and_one_more_process_close_neither_by_the_back_key_nor_by_a_press_beside_them()
    {
        var closed = 0;
        var cell = new VideoOrDublonsBaseWindowView().Hidden().Do(_canvas.Add);
        var process = new ProcessesExtendedWindowView().Hidden().Do(_canvas.Add);
        cell.Show(() => cell.Listen(() => { }, () => { }, () => closed++));
        process.Show(() => process.Listen(() => { }, () => closed++));
        _run.Step();

        Strike(Key.Escape);
        foreach (var view in new AbstractWindowPrefab[] { cell, process })
            view.SceneObject.GetInChildren<BackForClose>()?.OnPointerDown(new PointerEvent());

        Assert.Equal(0, closed);
    }

    [Fact]
    public void Docked_plates_stack_by_order_and_close_up_when_one_hides()
    {
        var lower = new Widget().Sized(100, 30).Docked(HudRegion.TopLeft, 20).Do(_canvas.Add);
        var upper = new Widget().Sized(100, 50).Docked(HudRegion.TopLeft, 10).Do(_canvas.Add);
        _run.Step();
        // The top edge of the upper plate is kept before hiding it, since the lower plate must
        // move up to exactly that edge.
        var top = upper.ScreenRect.Max.Y;
        Assert.True(
            lower.ScreenRect.Max.Y < upper.ScreenRect.Y,
            $"lower.ScreenRect.Max.Y is {lower.ScreenRect.Max.Y}, upper.ScreenRect.Y is {upper.ScreenRect.Y}"
        );

        upper.Visible = false;
        _run.Step();
        Assert.Equal(top, lower.ScreenRect.Max.Y);
    }

    /// <summary>
    /// Both scales are read right after a change, before a frame can bring the icon back towards
    /// its normal size. The 60 steps between the changes let the first swelling pass, and a child
    /// count of one shows that the old icon was replaced, not joined.
    /// </summary>
    [Fact]
    public void A_later_stage_of_an_effect_swaps_its_icon_in_place_swelling_when_it_grows_and_shrinking_when_it_eases()
    {
        var panel = new Survival.Player.UiEffectPanel().Do(_canvas.Add);
        var icon = panel.AddEffect("Hunger.norm", Stage(0.5f), "HungerLow", _ => { }, () => { });
        _run.Step(60);

        panel.ChangeEffect("Hunger.low", Stage(-0.8f), "HungerLow");
        var grown = icon.Scale;
        _run.Step(60);
        panel.ChangeEffect("Hunger.empty", Stage(0.2f), "HungerEmpty");

        Assert.Equal((1, true, true), (icon.ParentWidget!.Children.Count, grown > 1, icon.Scale < 1));

        static Survival.Player.ViewData Stage(float fill) => new() { Image = "GlyphHunger", Fill = fill };
    }

    [Fact]
    public void The_experience_strip_runs_to_its_end_before_it_shows_the_next_level()
    {
        var strip = new ExperienceStripSetter().Do(_canvas.Add);
        strip.Set(0.8f);
        _run.Step(180);

        strip.Set(0.3f);
        // Each of the 240 frames gives one sample, so the wrap can be found as the step from the
        // highest sample to the one after it.
        var seen = Enumerable.Range(0, 240).Select(_ => Stepped()).ToList();

        // Up to the end, back to nothing, then on to the new value.
        var top = seen.IndexOf(seen.Max());
        Assert.True(seen[top] > 0.95f);
        Assert.True(seen[top + 1] < 0.1f);
        Assert.Equal(0.3f, seen[^1], 0.001f);

        // Averages the segments after one frame, which gives the fill of the strip as a whole
        // between 0 and 1.
        float Stepped()
        {
            _run.Step();
            var segments = strip.GetAllInChildren<ProgressBar>();
            return segments.Sum(segment => segment.Value) / segments.Count;
        }
    }

    /// <summary>
    /// At sixty steps a second the expected values fit a ring that brightens for 0.4 s, fades for
    /// 0.6 s and starts 0.3 s after the one before. After 63 steps, 1.05 s, the first is over, the
    /// second is 0.75 s old and so 0.35 s into its fade, and the third 0.05 s.
    /// </summary>
    [Fact]
    public void Sounding_rings_start_a_third_of_a_second_apart_and_are_gone_before_each_slide_ends()
    {
        var rings = new PhoneCallSounds(left: true).Do(_canvas.Add);
        _run.Step();

        // The steps add up over the calls: 12, then 30, then 63 in all.
        float[] Alphas(int steps)
        {
            _run.Step(steps);
            return [.. rings.Children.Select(ring => ring.Alpha)];
        }

        Assert.Equal([0.5f, 0, 0], Alphas(12), new Near());
        Assert.Equal([1 - 0.1f / 0.6f, 0.5f, 0], Alphas(18), new Near());
        Assert.Equal([0, 1 - 0.35f / 0.6f, 1 - 0.05f / 0.6f], Alphas(33), new Near());
        Assert.True(rings.Children.First().Position.X < 0);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.05f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>
    /// A leading digit and the exclamation mark are refused, 21 characters are kept, and an empty
    /// entry falls back to the name given to Listen.
    /// </summary>
    [Theory]
    [InlineData("7Up", "Up")]
    [InlineData("Анна-7+!", "Анна-7+")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstu")]
    [InlineData("", "Old")]
    public void The_name_field_undoes_what_breaks_its_rule(string typed, string accepted)
    {
        var popup = new ChangeNamePopup().Do(_canvas.Add);
        popup.Listen(() => { }, _ => { }, () => { }, "Old");
        var field = popup.Descendants().OfType<TextInput>().Single();
        // Emptied first, so that "Old" in the last case can come only from the fallback after
        // Enter.
        field.Text = "";
        field.BeginEditing();

        Input.Type(typed);
        Strike(Key.Enter);

        Assert.Equal(accepted, field.Text);
    }

    private UISimpleButton Counting(UISimpleButton button)
    {
        button.Listen(() => _clicks++);
        return button.Do(_canvas.Add);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so that a later strike of the same
    /// key is a new press.
    /// </summary>
    private void Strike(Key key)
    {
        Input.SetKey(key, true);
        _run.Step();
        Input.SetKey(key, false);
        _run.Step();
    }

    /// <summary>
    /// Either answer pops the stack, which makes this a popup that closes itself.
    /// </summary>
    private sealed class Question(YesNoPopup view, NavigationStack stack) : AbstractWindowManager(view), IPopUp
    {
        public override void Listen() => view.Listen(stack.Pop, stack.Pop);
    }
}
