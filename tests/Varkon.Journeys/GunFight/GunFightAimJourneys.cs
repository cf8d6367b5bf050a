using Varkon.Driver;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.GunFight;

public sealed class GunFightAimJourneys
{
    [Fact]
    public void The_mouse_aims_from_the_start_of_the_ride_before_any_shot()
    {
        using var game = Game.Launch().EnterStage(1).Wait(0.5);
        Assert.True(Input.IsPointerCaptured, "the pointer was not captured when the ride began");
        var camera = Camera.Main!.Transform;
        var facing = camera.Forward;
        for (var frame = 0; frame < 10; frame++)
        {
            Input.MovePointer(new(-20, 0));
            game.Step(1);
        }
        var turned = Vector3.Distance(camera.Forward, facing);
        Assert.True(turned > 0.05f, $"turned {turned}");
    }

    /// <summary>
    /// One mouse move slides the street across the screen as far as it slides the land on foot: the ride's narrower
    /// view and its half again of the turn setting made the same move sweep about 2.2 times as far.
    /// </summary>
    [Fact]
    public void A_mouse_move_sweeps_the_ride_s_view_as_far_across_the_screen_as_the_walker_s()
    {
        float Sweep(Game game)
        {
            var camera = Camera.Main!;
            var ahead = camera.Transform.Position + camera.Transform.Forward * 20;
            var before = camera.WorldToScreenPoint(ahead).X;
            for (var frame = 0; frame < 5; frame++)
            {
                Input.MovePointer(new(-20, 0));
                game.Step(1);
            }
            game.Step(2);
            return MathF.Abs(camera.WorldToScreenPoint(ahead).X - before);
        }

        float walking,
            riding;
        using (var game = Outing.To(SceneNames.RESOURCES).Wait(1))
            walking = Sweep(game);
        using (var game = Game.Launch().EnterStage(1).Wait(0.5))
            riding = Sweep(game);

        Assert.InRange(walking, 40, 400);
        Assert.InRange(riding / walking, 0.9f, 1.1f);
    }
}
