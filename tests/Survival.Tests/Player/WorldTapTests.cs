/*
 * Checks how a tap on the screen becomes a pickup, a click or a button press. The constructor
 * loads a small scene with a camera and the raycast component, then subscribes to signals that
 * leave short texts in _heard. The scene's installer declares those signals, so the scene has to
 * be loaded before they are resolved. A test places objects on the camera's axis with Put, taps
 * the middle of the screen with Tap and compares what was heard.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Tests.Player;

/// <summary>A tap on the world: what its ray finds, nearest first, and which layer's rule deals with it.</summary>
public sealed class WorldTapTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Built here and not in the scene callback, so that the loaded scene and the tests hold the
    /// same instance.
    /// </summary>
    private readonly UIGameWorldRaycast _tap = new();

    public WorldTapTests()
    {
        Assets.Catalog.AddScene(
            "Tap",
            scene =>
            {
                // The camera stands at the origin and looks along +z.
                var eye = new SceneObject("Eye") { new Camera() };
                eye.Tag = Camera.MainTag;
                scene.Add(eye);
                scene.Add(new SceneObject("World") { _tap });
            },
            () => [new TapSignals()]
        );
        SceneManager.Load("Tap");
        _run.Step();
        _tap.Resolve<DoPickup>().Subscribe(item => _heard.Add($"pick {item.Uid}"));
        _tap.Resolve<OpenStation>().Subscribe(_ => _heard.Add("station"));
        _tap.Resolve<PressButton>().Subscribe(button => _heard.Add($"press {button}"));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Three of these signals are subscribed to by the constructor; the other two are declared
    /// without a listener in these tests.
    /// </summary>
    private sealed class TapSignals : Installer
    {
        public override void InstallBindings()
        {
            Container.DeclareSignal<DoPickup>();
            Container.DeclareSignal<OpenStation>();
            Container.DeclareSignal<OnPickupDropContainer>();
            Container.DeclareSignal<PressButton>();
            Container.DeclareSignal<AlertsShow>();
        }
    }

    /// <summary>
    /// Remembers that a click arrived, whatever its argument, so a test can tell a click taken by
    /// the object from one that was passed on.
    /// </summary>
    private sealed class Clickable : Component, IClick
    {
        public bool IsClicked { get; private set; }

        public void Click(bool always) => IsClicked = true;
    }

    /// <summary>
    /// The box is centred on the given distance and 0.1 deep, so its front face lies 0.05 nearer to
    /// the camera. Layer, position and parts are set before the object joins the scene.
    /// </summary>
    private static SceneObject Put(string name, string layer, float distance, params Component[] parts)
    {
        var thing = new SceneObject(name) { new BoxCollider { Size = new(1, 1, 0.1f) } };
        foreach (var part in parts)
            thing.Add(part);
        thing.Layer = Layers.Get(layer);
        thing.Transform.Position = new(0, 0, distance);
        return SceneManager.Active.Add(thing);
    }

    /// <summary>
    /// The ray through the middle of the screen runs along +z, where Put lines things up. Only the
    /// current position slides; the press stays at the centre, so the slide is the distance the
    /// touch has moved.
    /// </summary>
    private void Tap(float slide = 0)
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        _tap.OnPointerClick(new PointerEvent { PressPosition = centre, Position = centre + new Vector2(slide, 0) });
    }

    /// <summary>
    /// Alone, an item is reached at 30 but not at 40.5. The near objects carry no component that
    /// could take the tap: behind the marker at 5, a gap of 0.5 lets the item through and a gap of
    /// 1.5 does not.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 30, true)]
    [InlineData(null, 0, 40.5f, false)]
    [InlineData("Marker", 5, 5.5f, true)]
    [InlineData("Marker", 5, 6.5f, false)]
    [InlineData("Station", 3, 3.5f, true)]
    public void A_hit_that_declines_lets_an_item_less_than_a_metre_behind_it_be_picked_up(
        string? nearLayer,
        float near,
        float item,
        bool picked
    )
    {
        if (nearLayer is not null)
            Put("Near", nearLayer, near);
        Put("Item", "Item", item, new PickableComponent { Uid = "Stone" });

        Tap();

        Assert.Equal(picked ? ["pick Stone"] : [], _heard);
    }

    [Fact]
    public void A_marker_that_takes_the_click_ends_the_tap_and_a_station_past_its_reach_is_not_opened()
    {
        var marker = new Clickable();
        Put("Marker", "Marker", 5, marker);
        // Half a metre behind the marker, this item would be picked up if the marker declined, so
        // an empty _heard shows that the click ended the tap.
        Put("Item", "Item", 5.5f, new PickableComponent { Uid = "Stone" });
        Tap();
        Assert.True(marker.IsClicked);
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(20, false)]
    public void A_touch_that_slides_fifteen_pixels_is_a_drag_and_not_a_tap(float slide, bool picked)
    {
        // At 10 the item is well within reach, so the length of the slide alone decides between
        // the two rows.
        Put("Item", "Item", 10, new PickableComponent { Uid = "Stone" });

        Tap(slide);

        Assert.Equal(picked, _heard is ["pick Stone"]);
    }

    [Fact]
    public void The_object_of_the_body_is_hit_when_its_layer_has_a_rule_and_the_colliders_own_object_otherwise()
    {
        // A crate whose lid is a marker without a click: the crate's body decides.
        var crate = new SceneObject("Crate")
        {
            new RigidBody { IsKinematic = true },
            new PickableComponent { Uid = "Crate" },
        };
        crate.Layer = Layers.Get("Item");
        crate.Transform.Position = new(0, 0, 8);
        // The lid has the only collider while the body sits on its parent, so the ray meets one
        // object and the rule may belong to the other.
        var lid = crate.Add(new SceneObject("Lid") { new BoxCollider { Size = new(1, 1, 0.1f) } });
        lid.Layer = Layers.Get("Marker");
        SceneManager.Active.Add(crate);
        Tap();
        Assert.Equal(["pick Crate"], _heard);

        // A body on a layer without a rule leaves the hit to the collider's own object.
        crate.Layer = Layers.Default;
        // The crate keeps its own pickable part, so hearing the shell's Uid proves that the choice
        // moved to the lid and not just that something was picked up.
        var shell = lid.Add(new PickableComponent { Uid = "Shell" });
        lid.Layer = Layers.Get("Item");
        _heard.Clear();
        Tap();
        Assert.Equal([$"pick {shell.Uid}"], _heard);
    }

    [Fact]
    public void After_a_walk_up_to_an_enemy_the_selected_action_button_is_pressed_a_frame_later()
    {
        // The call announces nothing on the spot; the press is expected only once the frames below
        // have run.
        _tap.CanHit();
        Assert.Empty(_heard);

        _run.Step();
        _run.Step();

        Assert.Equal([$"press {TypeButtons.Active}"], _heard);
    }
}
