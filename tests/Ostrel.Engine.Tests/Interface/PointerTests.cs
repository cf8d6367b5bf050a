/*
 * Checks which widget a pointer event ends at, on a headless engine with one canvas. Each test
 * shows widgets on the stage, takes the places to press from their ScreenRect, and then runs steps
 * through Stage.Drag or asks the interface system directly. Ear components write what reaches them
 * into _heard, so the list also gives the order of delivery. xUnit makes a new instance for each
 * test, so the stage and the list start out empty.
 */
using System.Numerics;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;

namespace Ostrel.Engine.Tests.Interface;

public sealed class PointerTests : IDisposable
{
    private static readonly Skin Solid = new(Color.White);

    private readonly Stage _stage = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The child has no handler, so the event climbs to the middle widget and stops there: "outer"
    /// is missing from the list. Both ears hear one event before either hears the next.
    /// </summary>
    [Fact]
    public void A_click_on_a_child_reaches_every_handler_of_the_nearest_listening_ancestor()
    {
        var child = new Widget().Sized(20).Skinned(Solid);
        _stage.Show(
            new Widget
            {
                new Ear("outer", _heard),
                new Widget { new Ear("a", _heard), new Ear("b", _heard), child },
            }
        );

        _stage.Drag(child.ScreenRect.Center, Vector2.Zero);

        Assert.Equal(["a down", "b down", "a up", "b up", "a click", "b click"], _heard);
    }

    /// <summary>The look turns the captured mouse at nearly every step of play.</summary>
    [Fact]
    public void A_captured_mouse_that_turns_takes_nothing_from_the_heap_and_a_freed_one_still_reaches_widgets()
    {
        var button = _stage.Show(
            new Widget { new Ear("button", _heard) }
                .Sized(50)
                .Skinned(Solid)
        );
        var router = InterfaceSystem.Current.Pointer;
        Input.PlacePointer(button.ScreenRect.Center);
        Input.IsPointerCaptured = true;
        // One step with the mouse already captured, so that the change itself is not measured.
        _stage.Run.Step();

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var step = 0; step < 50; step++)
                {
                    // The offset runs from 0 to 6, so the pointer moves at each turn yet stays on
                    // the button, which reaches 25 from its centre. Over is null below because of
                    // the capture, not because of a miss.
                    Input.PlacePointer(button.ScreenRect.Center + new Vector2(step % 7, 0));
                    Input.BeginStep();
                    router.Step();
                }
            })
        );
        Assert.Null(router.Over);

        Input.IsPointerCaptured = false;
        _stage.Drag(button.ScreenRect.Center, Vector2.Zero);
        Assert.Same(button, router.Over);
        Assert.Equal(["button down", "button up", "button click"], _heard);
    }

    [Fact]
    public void A_picture_with_an_alpha_threshold_is_hit_only_where_it_is_drawn()
    {
        var ring = _stage.Show(
            new Image("ShapeRing", 100) { BlocksPointer = true, AlphaHitThreshold = 0.5f }.At(Anchor.Center)
        );
        var centre = ring.ScreenRect.Center;

        Assert.Null(InterfaceSystem.Current.HitTest(centre));
        Assert.Contains(
            Enumerable.Range(0, 50),
            x => InterfaceSystem.Current.HitTest(centre + new Vector2(x, 0)) == ring
        );
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_and_is_no_click()
    {
        var list = _stage.Show(List());

        _stage.Drag(list.Body.Children[1].ScreenRect.Center, new Vector2(0, 60));

        Assert.Equal(60, list.Offset);
        Assert.Equal(["row down", "row up"], _heard);
    }

    [Fact]
    public void A_row_outside_the_mask_is_out_of_reach_until_it_is_revealed()
    {
        var list = _stage.Show(List());
        var last = list.Body.Children[^1];
        Assert.Null(InterfaceSystem.Current.ReachablePoint(last));

        // The last row ends at 500 and the view is 200 tall, so revealing it scrolls by 300, the
        // whole range.
        list.Reveal(last);

        Assert.NotNull(InterfaceSystem.Current.ReachablePoint(last));
        Assert.Equal(1, list.Progress, 0.001);
    }

    [Fact]
    public void A_lifted_widget_covers_later_siblings_unless_it_lets_the_pointer_through()
    {
        // Shown first, it would lie under the button but for OnTop.
        var cover = _stage.Show(new Widget().Skinned(Solid).OnTop(5));
        var button = _stage.Show(new Widget().Sized(50).Skinned(Solid));
        Assert.Same(cover, InterfaceSystem.Current.CoverOf(button));

        cover.IgnoresPointer = true;
        Assert.Null(InterfaceSystem.Current.CoverOf(button));
    }

    /// <summary>
    /// Ten rows of 50 in a view of 200: the first four show and 300 is left to scroll, so a drag of
    /// 60 is not cut short.
    /// </summary>
    private ScrollView List() =>
        new ScrollView(
            new Column(0) { Enumerable.Range(0, 10).Select(_ => new Widget { new Ear("row", _heard) }.Tall(50)) }
        ).Sized(200);

    private sealed class Ear(string name, List<string> heard) : Component, IPointerDown, IPointerUp, IPointerClick
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{name} click");
    }
}
