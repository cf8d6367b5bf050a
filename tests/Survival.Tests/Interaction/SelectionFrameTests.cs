/*
 * Drives InteractableSelecter, the frame that marks a chosen widget with an outline, a pointing
 * hand, a shadow and words, and reads back where its parts land. The constructor builds the HUD
 * with a panel and the frame in it, Button places targets by screen position, and Frames selects
 * one and runs the steps the frame needs before it can be read. The last test leaves that frame
 * alone and works the same kind of views through a marker's own component. Expected positions are
 * worked out from the 1280 × 720 screen, whose middle is (640, 360).
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Tests.Interaction;

/// <summary>The selection frame over buttons laid out on the interface canvas at 1280 × 720 (a canvas scale of 1).</summary>
public sealed class SelectionFrameTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly UIHudInterface _hud;
    private readonly Widget _panel = new Widget().Floating(Anchor.Fill).Named("Panel");
    private readonly InteractableSelecter _frame = new();

    public SelectionFrameTests()
    {
        Screen.Resize(1280, 720);
        Scene.Active.Add(new UIHudController());
        _hud = Scene.Active.Add(new UIHudInterface());
        _hud.Add(_panel);
        _hud.Add(_frame);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    /// <summary>A 100 × 40 button whose middle is at (x, y) on the screen.</summary>
    private Widget Button(float x, float y, Widget? parent = null)
    {
        // The button joins its parent before it is placed, so the screen position is set against
        // the parent it will have.
        var button = new Widget().Floating(Anchor.Center).Sized(100, 40);
        (parent ?? _panel).Add(button);
        button.ScreenPosition = new Vector2(x, y);
        return button;
    }

    /// <summary>
    /// Single makes this throw when no part matches or when more than one does; without a filter
    /// the type alone must pick out one part.
    /// </summary>
    private T Part<T>(Func<T, bool>? which = null)
        where T : Widget => _frame.Descendants().OfType<T>().Single(part => which?.Invoke(part) ?? true);

    /// <summary>
    /// The hands are taken by position, as the last two images directly under the frame, left
    /// before right. An image added after them would shift this. The query runs anew at each use.
    /// </summary>
    private IEnumerable<Image> Hands => _frame.Children.OfType<Image>().TakeLast(2);

    /// <summary>
    /// Selects and then runs two steps, because the frame is still transparent straight after
    /// Select and its parts are placed only later. Selecting again needs no Deselect in between.
    /// </summary>
    private void Frames(
        Widget button,
        InteractableViewType type = InteractableViewType.Square,
        InteractableHandForcedDirection direction = InteractableHandForcedDirection.None,
        bool withShadow = false,
        string text = "",
        bool isTextUp = false
    )
    {
        _frame.Select(button, type, direction, withShadow, false, text, isTextUp);
        _run.Step(2);
    }

    [Fact]
    public void The_frame_joins_the_elements_parent_and_shows_once_sized_only_the_outline_of_its_type()
    {
        var button = Button(300, 200);
        _frame.Select(
            button,
            InteractableViewType.Circle,
            InteractableHandForcedDirection.None,
            false,
            false,
            "",
            false
        );
        // Select changes the parent at once but leaves the frame transparent, so it is not seen
        // before it has its size and place.
        Assert.Equal(0, _frame.Alpha);
        Assert.Same(_panel, _frame.ParentWidget);
        _run.Step(2);
        Assert.Equal(1, _frame.Alpha);
        Assert.Equal(button.ScreenRect.Center, _frame.ScreenPosition);
        // The first mark shown has the button's own size.
        var shown = _frame.Marks().ToList();
        Assert.Equal(new Vector2(100, 40), shown[0].Size);

        // An element whose parent is off leaves the frame where it was, following the element still.
        var hidden = new Widget().Floating(Anchor.Fill).Hidden();
        // The visible flag goes back on and the scene object goes off, so it is the inactive
        // object that keeps the frame from joining this parent.
        _panel.Add(hidden);
        var elsewhere = Button(900, 500, hidden);
        hidden.Visible = true;
        hidden.SceneObject.SetActive(false);
        Frames(elsewhere, InteractableViewType.Empty);
        Assert.Same(_panel, _frame.ParentWidget);
        // The Empty type draws no outline, so no active highlight part may have any width.
        Assert.DoesNotContain(
            _frame.Descendants(),
            part => part.Skin == Theme.Highlight && part.SceneObject.IsActive && part.Size.X > 0
        );

        // Deselect takes the frame out of the tree, switches its object off and resets the alpha,
        // which the next Select relies on to start unseen.
        _frame.Deselect();
        Assert.Null(_frame.ParentWidget);
        Assert.False(_frame.SceneObject.ActiveSelf);
        Assert.Equal(0, _frame.Alpha);
    }

    /// <summary>
    /// From (1000, 600) the way to the middle is (-360, -240), about 433 long, which gives (-0.83,
    /// -0.55) and is sent with Y turned to 0.55. A button in the right half gets the left hand, and
    /// Up keeps that choice by half, while Left and Right name the hand themselves.
    /// </summary>
    [Theory]
    // The free hand comes from the middle of the screen; a forced one from its side, "Y" sent upside down.
    [InlineData(1000, 600, InteractableHandForcedDirection.None, true, -0.83f, 0.55f)]
    [InlineData(200, 360, InteractableHandForcedDirection.None, false, 1, 0)]
    [InlineData(1000, 600, InteractableHandForcedDirection.Up, true, 0, -1)]
    [InlineData(200, 600, InteractableHandForcedDirection.Up, false, 0, -1)]
    [InlineData(1000, 600, InteractableHandForcedDirection.Right, false, 1, 0)]
    [InlineData(200, 600, InteractableHandForcedDirection.Left, true, -1, 0)]
    public void The_hand_is_chosen_and_sent_its_side(
        float x,
        float y,
        InteractableHandForcedDirection direction,
        bool leftHand,
        float sentX,
        float sentY
    )
    {
        var button = Button(x, y);
        Frames(button, direction: direction);
        var hands = Hands.ToList();
        Assert.Equal((leftHand, !leftHand), (hands[0].Visible, hands[1].Visible));
        var animator = _frame.SceneObject.Get<InteractableHandAnimator>()!;
        // "Left" is a number in the animator, 1 for the left hand and 0 for the right.
        Assert.Equal(leftHand ? 1 : 0, animator.GetFloat("Left"));
        Assert.Equal(sentX, animator.GetFloat("X"), 0.1f);
        Assert.Equal(sentY, animator.GetFloat("Y"), 0.1f);
    }

    /// <summary>
    /// The hands stay in the frame and are only made invisible, so Hands still finds two images to
    /// check.
    /// </summary>
    [Fact]
    public void Without_hand_both_hands_are_hidden()
    {
        Frames(Button(400, 300), direction: InteractableHandForcedDirection.WithoutHand);
        Assert.All(Hands, hand => Assert.False(hand.Visible));
    }

    [Fact]
    public void A_square_with_a_shadow_goes_over_the_hud_and_leaves_the_hole_of_its_orange_square()
    {
        var button = Button(400, 300);
        Frames(button, withShadow: true);
        // The shadow must cover the whole HUD, so the frame joins the HUD here and not the
        // button's parent, while its middle stays on the button.
        Assert.Same(_hud, _frame.ParentWidget);
        Assert.Equal(button.ScreenRect.Center, _frame.ScreenPosition);
        var shadow = Part<InteractableShadow>();
        Assert.True(shadow.Visible);
        // Filtering on Visible drops the unused centre piece; the order of the remaining panels is
        // what the indexes below depend on.
        var panels = shadow.Children.Where(panel => panel.Visible).Select(panel => panel.ScreenRect).ToList();
        // Above, below, left and right of 103 × 43 about the middle; no centre piece for a square.
        Assert.Equal(4, panels.Count);
        // The hole is 3 wider and 3 higher than the 100 × 40 button, so its edges lie 51.5 and
        // 21.5 from the middle.
        Assert.Equal(300 - 21.5f, panels[0].Max.Y, 0.5f);
        Assert.Equal(300 + 21.5f, panels[1].Y, 0.5f);
        Assert.Equal(400 - 51.5f, panels[2].Max.X, 0.5f);
        Assert.Equal(400 + 51.5f, panels[3].X, 0.5f);
        Assert.Equal(43, panels[2].Height, 0.5f);
    }

    [Fact]
    public void The_words_stand_150_off_towards_the_middle_above_or_below_and_grow_but_never_shrink()
    {
        var button = Button(1000, 400);
        Frames(button, text: "Tutorial.Tap", isTextUp: true);
        var box = Part<InteractableText>();
        var words = box.Descendants().OfType<Label>().Single();
        // A fixed text replaces the looked-up one, so the width depends on known words; the steps
        // let the box measure them.
        words.Text = "Tap here";
        _run.Step(2);
        // The button is right of the middle, so the words go left: half its width of 50 and then
        // 150 more give 800, and 150 up gives 250.
        Assert.Equal(new Vector2(1000 - 50 - 150, 400 - 150), box.ScreenPosition);
        var width = box.Size.X;
        // The box is the label's preferred width plus 35 of margin.
        Assert.Equal(words.PreferredSize.X + 35, width, 0.5f);

        // The line runs from the box to the element's near side.
        var line = _frame.Children.OfType<Image>().First(image => image.Size.Y == 3 && image.Visible);
        var (from, to) = (new Vector2(800, 250), new Vector2(950, 400));
        Assert.Equal((from + to) / 2, line.ScreenPosition);
        Assert.Equal(Vector2.Distance(from, to), line.Size.X, 0.5f);
        // Taken from the element's end to the words, the line runs (-150, -150), which is -135
        // degrees; adding a full turn before the remainder makes that 225, whichever way the angle
        // is stored.
        Assert.Equal(225, (line.Angle + 360) % 360, 0.5f);

        // Left of the middle the sides turn round: the words go right to 400 and, with isTextUp
        // false, down to 550.
        Frames(Button(200, 400), text: "Tutorial.Tap", isTextUp: false);
        Assert.Equal(new Vector2(200 + 50 + 150, 400 + 150), box.ScreenPosition);
        words.Text = "Tap here, and then tap again";
        _run.Step(2);
        var wider = box.Size.X;
        Assert.True(wider > width);
        // The shorter text leaves the box at the width it had reached.
        words.Text = "Tap";
        _run.Step(2);
        Assert.Equal(wider, box.Size.X);

        // Selecting with an empty text puts away the box and line left over from the selection
        // before.
        Frames(Button(300, 300));
        Assert.False(box.Visible || line.Visible);
    }

    /// <summary>
    /// 150 off would put the middle of the words at y = -90 for the upper button and at 830 for the
    /// lower one, both outside the 720 high screen, so the box has to be moved in.
    /// </summary>
    [Theory]
    [InlineData(640, 60, true)]
    [InlineData(640, 680, false)]
    public void Words_that_would_leave_the_screen_move_in_to_show_whole_and_the_line_follows(
        float x,
        float y,
        bool isTextUp
    )
    {
        var button = Button(x, y);
        Frames(button, text: "Tutorial.Tap", isTextUp: isTextUp);
        var box = Part<InteractableText>();
        box.Descendants().OfType<Label>().Single().Text = "Open this tab to find it";
        _run.Step(2);

        var shown = box.ScreenRect;
        Assert.True(
            shown.X >= 0 && shown.Y >= 0 && shown.Max.X <= 1280 && shown.Max.Y <= 720,
            $"the words at {shown} run off the 1280 x 720 screen"
        );
        // The line is measured again after the move; if it had kept the first place of the words,
        // its middle would lie too far from the box.
        var line = _frame.Children.OfType<Image>().First(image => image.Size.Y == 3 && image.Visible);
        // The line still starts at the words: they lie half its length from its middle.
        Assert.Equal(line.Size.X / 2, Vector2.Distance(line.ScreenPosition, box.ScreenPosition), 1f);
    }

    [Fact]
    public void Words_set_down_before_their_row_of_buttons_moves_to_the_screens_edge_follow_it_and_stay_whole()
    {
        // A row of the HUD's buttons that is laid out at its right-hand place only after the hint was given, as on a
        // resume: the words were placed from where the button stood at first.
        var row = new Widget().Floating(Anchor.Center).Sized(300, 60);
        _panel.Add(row);
        row.ScreenPosition = new Vector2(300, 600);
        var button = Button(300, 600, row);
        Frames(button, text: "Tutorial.Tap", isTextUp: true);
        var box = Part<InteractableText>();
        box.Descendants().OfType<Label>().Single().Text = "Open the journal";
        _run.Step(2);

        // Only the row is moved and the button rides along. The words stood to its right at first;
        // kept on that side they would be centred at 1380, past the screen's edge, so they must
        // change sides.
        row.ScreenPosition = new Vector2(1180, 600);
        _run.Step(2);

        var shown = box.ScreenRect;
        // The last condition allows one pixel of overlap with the button's left edge.
        Assert.True(
            shown.X >= 0 && shown.Max.X <= 1280 && shown.Max.X <= button.ScreenRect.X + 1,
            $"the words at {shown} run off the screen or onto the button at {button.ScreenRect}"
        );
        var line = _frame.Children.OfType<Image>().First(image => image.Size.Y == 3 && image.Visible);
        Assert.Equal(line.Size.X / 2, Vector2.Distance(line.ScreenPosition, box.ScreenPosition), 1f);
    }

    [Fact]
    public void A_marker_picked_by_its_panel_keeps_its_frame_when_the_tutorial_lets_go_and_hides_only_its_words()
    {
        var marker = new Marker("Furnace", "furnace", Vector3.Zero, 50) { SupportUid = "Markers.Furnace" };
        var panel = new UIMarkerPanel();
        _panel.Add(panel);
        // The panel's parts are looked up only after a step has run with the panel in the tree.
        _run.Step();
        var element = panel.GetInChildren<InteractableComponentMarker>()!;
        element.SetComponentUid(marker);
        // The views are taken by order, the square first and the circle second, so this depends on
        // how the panel lists them.
        var (square, circle, words) = (
            element.Views.First(),
            element.Views.ElementAt(1),
            element.Views.OfType<InteractableText>().Single()
        );

        element.Txt = "Your furnace";
        element.IsSelect = true;
        element.Select();
        Assert.Equal((false, true, true), (square.Visible, circle.Visible, words.Visible));
        Assert.Equal("Your furnace", words.Text);
        Assert.True(marker.IsAlwaysVisible);

        // IsSelect is still up, so Deselect takes away the words alone and the marker stays always
        // visible.
        element.Deselect();
        Assert.Equal((true, false), (circle.Visible, words.Visible));
        Assert.True(marker.IsAlwaysVisible);

        (element.IsAlwaysSelect, element.IsSelect) = (false, false);
        // With both flags down the same call now hides the circle and lets the marker go.
        element.Deselect();
        Assert.False(circle.Visible || marker.IsAlwaysVisible);
    }
}
