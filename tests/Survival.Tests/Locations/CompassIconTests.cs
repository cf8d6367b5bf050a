/*
 * Covers the compass from bearings to drawn strip: the angle that CompassObjectsCollector works
 * out, the icons that CheckPriorityCross hides when they overlap, and the panel that shows icons,
 * distances and the plate behind them. The smaller tests place icon views by hand; the strip tests
 * let CompassPanelManager make and place them from CompassObjects. A player at the scene's start
 * position is shared by each test, and two tests require that a warmed-up frame allocates nothing.
 */
using Ostrel.Engine.Injection;
using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class CompassIconTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Movement _player = new(new(), new SceneObject("Head").Transform, new());

    /// <summary>
    /// The player joins the active scene before any test body runs; the collector, the overlap
    /// check and the icons that measure distances are all handed this same Movement.
    /// </summary>
    public CompassIconTests() => SceneManager.Active.Add(new SceneObject("Player") { _player });

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Worked by quadrant: +x is the player's right, giving -90, and -x his left, giving 90. A
    /// thing at (-10, -10) is behind him on the left, 45 degrees past 90, hence 135.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(10, 0, -90)]
    [InlineData(-10, 0, 90)]
    [InlineData(-10, -10, 135)]
    public void A_thing_s_angle_is_taken_from_the_way_the_player_faces_and_is_negative_to_his_right(
        float x,
        float z,
        float angle
    )
    {
        // The player faces +z; the thing's height does not count.
        var collector = new CompassObjectsCollector([], _player, new DefinePlayerPlace());

        Assert.Equal(angle, collector.GetAngle(new Vector3(x, 7, z)), 0.01f);
    }

    /// <summary>
    /// The limit itself is allowed: an overlap of exactly 3 keeps both icons, while 3.1 already
    /// hides one.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(3.1f, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void Of_icons_that_overlap_by_more_than_the_settings_three_units_only_the_first_priority_stays(
        float overlap,
        bool crossed
    )
    {
        // The order of this list is the priority: PlayerDrop stands before PerkCard, so in a
        // crossing the body's icon stays and the card's is hidden.
        var settings = new ExtraSettings { PriorityOnRaft = [CompassIconType.PlayerDrop, CompassIconType.PerkCard] };
        var cross = new CheckPriorityCross(settings, _player);
        var card = new CompassIcon(new IconViewForPerks()) { IsUse = true };
        var body = new CompassIcon(new IconViewPlayerDrop()) { IsUse = true };
        // With the first icon at 0, placing the second at its width less the overlap makes the two
        // share exactly that many units; 0 makes them merely touch.
        var width = card.View.PreferredSize.X;
        (card.View.Position, body.View.Position) = (Vector2.Zero, new(width - overlap, 0));

        cross.CheckCross([card, body]);

        // The check both reports the crossing and hides the losing view, so the two results are
        // compared separately. The body stays visible in every case.
        Assert.Equal(crossed, cross.IsCross(card, body));
        Assert.Equal((!crossed, true), (card.View.Visible, body.View.Visible));
    }

    [Fact]
    public void Two_distances_whose_icons_only_touch_both_stay_and_read_apart()
    {
        Screen.Resize(1280, 720);
        var canvas = Scene.Active.Add(new UIHudInterface());
        var place = new Widget().Sized(600, 60).Do(canvas.Add);
        var cross = new CheckPriorityCross(new ExtraSettings { PriorityOnRaft = [CompassIconType.PerkCard] }, _player);
        CompassIcon Card(string metres)
        {
            // The label is written directly, so the distance shown does not depend on where
            // anything stands in the world.
            var icon = new CompassIcon(new IconViewForPerks()) { IsUse = true };
            icon.View.Children.OfType<Label>().Single().Text = metres;
            place.Add(icon.View.Floating(Anchor.Center));
            return icon;
        }
        var (near, far) = (Card("220"), Card("167"));
        // The first refresh lays the icons out, since their sizes are needed for the positions set
        // next; the second, after the overlap check, gives the labels their final screen
        // rectangles.
        canvas.Refresh();
        // Side by side, overlapping by the three units that the overlap rule lets both keep.
        var width = near.View.Size.X;
        (near.View.Position, far.View.Position) = (Vector2.Zero, new(width - 3, 0));
        cross.CheckCross([near, far]);
        canvas.Refresh();

        Assert.True(near.View.Visible && far.View.Visible);
        var (left, right) = (Text(near).ScreenRect, Text(far).ScreenRect);
        // What counts is the space between the end of the left text and the start of the right
        // one, not between the icons, which do overlap here.
        Assert.True(right.X - (left.X + left.Width) >= Gap.Tiny, $"{left} and {right} run together");
    }

    private static Label Text(CompassIcon icon) => icon.View.Children.OfType<Label>().Single();

    [Fact]
    public void A_strip_of_icons_that_overlap_is_shown_and_laid_out_every_frame_without_taking_from_the_heap()
    {
        // Six cards: three apart, two at one bearing and one just beside them, so that the overlap rule hides some.
        var (canvas, view, panel, cards) = Strip(-80, -30, 10, 10, 12, 60);
        void Frame()
        {
            panel.Show(cards);
            canvas.Refresh();
        }
        // Frames before the measurement do the first-time work, such as making the icon views, so
        // that only the cost of a repeated frame is counted.
        Frame();
        Frame();

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var frame = 0; frame < 10; frame++)
                    Frame();
            })
        );
        // The icons stand in the order of the cards. Of those at 10, 10 and 12 the first stays and
        // the two after it are hidden; -80, -30 and 60 are clear of the others.
        var shown = view.IconPlace.Children.OfType<AbstractCompassIconView>().Select(icon => icon.Visible);
        Assert.Equal([true, true, true, false, false, true], shown);
    }

    /// <summary>On the raft, with nothing to point at, the strip was an empty dark box that read as broken.</summary>
    [Fact]
    public void The_strips_plate_shows_only_while_an_icon_stands_on_it()
    {
        var services = new Injector();
        // The icon views get the player through this injector, so he must be registered before the
        // panel makes the first of them.
        services.Instance(_player);
        var prefabs = new IconViewsPrefabs
        {
            IconViews =
            [
                new(CompassIconType.PlayerRaft, () => new IconViewForPlayerRaft().Do(services.Inject)),
                new(CompassIconType.PerkCard, () => new IconViewForPerks().Do(services.Inject)),
            ],
        };
        var canvas = Scene.Active.Add(new UIHudInterface());
        var view = new CompassPanelView().Do(canvas.Add);
        var settings = new ExtraSettings { PriorityOnRaft = [CompassIconType.PerkCard] };
        var panel = new CompassPanelManager(view, prefabs, new CheckPriorityCross(settings, _player));
        StoryProgress.TutorialDone = true;
        CompassObject Thing(CompassIconType type, float angle) =>
            new(type, Scene.Active.Add(new SceneObject($"{type}")).Transform) { MyAngle = angle };
        var (raft, card) = (Thing(CompassIconType.PlayerRaft, 20), Thing(CompassIconType.PerkCard, -40));

        // The same panel is shown three lists in turn, so the plate has to follow the icons that
        // are visible now and not the number of objects passed in.
        panel.Show([]);
        Assert.False(view.Back.Visible, "the plate stands empty");
        // The raft's icon hides itself while the player stands on the raft, as after a landing.
        panel.Show([raft]);
        Assert.False(view.Back.Visible, "the plate stands empty with the player on the raft");
        panel.Show([raft, card]);
        Assert.True(view.Back.Visible, "the plate is gone under a card's icon");
    }

    [Fact]
    public void Distances_that_change_at_every_frame_take_nothing_from_the_heap()
    {
        var (canvas, view, panel, cards) = Strip(-80, -30, 10, 60);
        void Frame(int metres)
        {
            // Moving the cards along z changes the distance their icons have to write, and nothing
            // else is altered between frames.
            foreach (var card in cards)
                card.Transform.Position = new(0, 0, metres);
            panel.Show(cards);
            canvas.Refresh();
        }
        // Out to the cards and back: each distance is written once.
        for (var metres = 11; metres <= 22; metres++)
            Frame(metres);

        // The way back runs from 21 to 12, values that were all written on the way out, so each
        // text can be reused. A number outside 11 to 22 here would be a first writing and could
        // allocate.
        var allocated = HeapUse.Least(() =>
        {
            for (var metres = 21; metres >= 12; metres--)
                Frame(metres);
        });

        // The last frame was at 12, which proves that the texts were really updated during the
        // measured frames and not merely left alone.
        Assert.All(view.IconPlace.Children.OfType<AbstractCompassIconView>(), icon => Assert.Equal("12", Text(icon)));
        Assert.Equal(0, allocated);
    }

    private static string Text(AbstractCompassIconView icon) => icon.Children.OfType<Label>().Single().Text;

    // A compass on the HUD with a perk card at each of these bearings.
    private (UIHudInterface Canvas, CompassPanelView View, CompassPanelManager Panel, CompassObject[] Cards) Strip(
        params float[] angles
    )
    {
        Screen.Resize(1280, 720);
        var services = new Injector();
        services.Instance(_player);
        var prefabs = new IconViewsPrefabs
        {
            IconViews = [new(CompassIconType.PerkCard, () => new IconViewForPerks().Do(services.Inject))],
        };
        var canvas = Scene.Active.Add(new UIHudInterface());
        var view = new CompassPanelView().Do(canvas.Add);
        var settings = new ExtraSettings { PriorityOnRaft = [CompassIconType.PerkCard] };
        var panel = new CompassPanelManager(view, prefabs, new CheckPriorityCross(settings, _player));
        StoryProgress.TutorialDone = true;
        // The array is filled once and handed back, so each frame passes the same CompassObjects
        // and the panel can keep their icons.
        CompassObject[] cards =
        [
            .. angles.Select(
                (angle, i) =>
                    new CompassObject(CompassIconType.PerkCard, new SceneObject($"Card{i}").Transform)
                    {
                        MyAngle = angle,
                    }
            ),
        ];
        foreach (var card in cards)
            Scene.Active.Add(card.Transform.SceneObject);
        return (canvas, view, panel, cards);
    }
}
