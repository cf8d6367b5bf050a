using Varkon.Driver;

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
}
