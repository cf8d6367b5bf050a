/*
 * Checks how a CharacterBody walks, climbs, slides and rides. Stand sets a body just above the
 * ground and lets it settle; Walk then moves it once per step and adds the fall itself. Expected
 * places follow from speed times time, at sixty steps to the second. The body's position is its
 * centre, so tests take off Half to get the height of its feet.
 */
using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Tests.Physics;

public sealed class CharacterBodyTests : PhysicsStage
{
    private const float Half = 0.9f;

    /// <summary>
    /// The block starts at z = 2. Two seconds at speed 2 bring a climbing body to about 4, while a
    /// stopped one stays near 2 - 0.35 = 1.65.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.38f, true)]
    [InlineData(0.6f, false)]
    public void It_takes_low_steps_and_is_stopped_by_high_ones(float height, bool climbs)
    {
        Floor();
        Box(new(0, height / 2, 7), new(10, height, 10));
        var body = Stand(Vector3.Zero);

        Walk(body, new(0, 0, 2), 120);

        Assert.Equal(climbs ? height : 0, body.Transform.Position.Y - Half, 0.05f);
        Assert.Equal(climbs, body.Transform.Position.Z > 3.5f);
    }

    [Fact]
    public void It_slides_along_a_wall_and_reports_the_speed_it_really_has()
    {
        Floor();
        Box(new(0, 1, 1), new(50, 2, 0.1f));
        var body = Stand(Vector3.Zero);

        Walk(body, new(2, 0, 2), 60);

        Assert.Equal(2, body.Transform.Position.X, 0.05f);
        // The wall's face is at 0.95 and the radius is 0.35, so the centre stops just short of
        // 0.6.
        Assert.InRange(body.Transform.Position.Z, 0.55f, 0.6f);
        Assert.True(Vector3.Distance(new(2, 0, 0), body.Velocity) < 0.05f, $"{body.Velocity}");
    }

    [Fact]
    public void It_keeps_its_pace_and_its_footing_over_dunes()
    {
        Ground((x, z) => 2 * MathF.Sin(x / 4) + MathF.Cos(z / 3));
        var body = Stand(new(-15, 5, -10));
        var start = body.Transform.Position;

        Walk(body, new(4, 0, 3), 360, () => Assert.True(body.IsGrounded));

        // Speed 5 for six seconds makes 30 over the ground, with the height left out.
        Assert.Equal(30, ((body.Transform.Position - start) with { Y = 0 }).Length(), 0.3f);
    }

    [Fact]
    public void It_cannot_walk_up_a_cliff()
    {
        Ground((x, _) => MathF.Max(0, 2 * x));
        var body = Stand(new(-2, 0, 0));

        Walk(body, new(4, 0, 0), 180);

        Assert.InRange(body.Transform.Position.Y - Half, 0, 0.45f);
    }

    [Fact]
    public void Set_down_under_the_ground_it_comes_up()
    {
        Ground((_, _) => 2);
        Assert.Equal(2 + Half, Stand(Vector3.Zero).Transform.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_stands_and_walks_steadily_on_a_raft_that_flies_and_turns_far_from_the_origin(bool asOne)
    {
        var raft = Put(new RigidBody { IsKinematic = true, MovesAsOne = asOne }, new(900, 0, -700)).Transform;
        for (var x = -2; x <= 2; x++)
            Box(new(2 * x, -0.05f, 0), new(2, 0.1f, 2)).Transform.SetParent(raft, false);
        var body = Stand(raft.Position + new Vector3(-4, 0, 0));
        body.Transform.SetParent(raft, true);
        var standing = body.Transform.LocalPosition;

        Walk(body, Vector3.Zero, 600, Fly);
        // Compared exactly: ten seconds of flight may not shift the body on the raft at all.
        Assert.Equal(standing, body.Transform.LocalPosition);

        for (var step = 0; step < 240; step++)
        {
            // The direction is read anew at each step, since the raft turns; 240 steps at speed 2
            // are 8 units, from -4 to 4.
            Walk(body, raft.Right * 2, 1, Fly);
            Assert.Equal(standing.Y, body.Transform.LocalPosition.Y, 0.005f);
        }
        Assert.Equal(4, body.Transform.LocalPosition.X, 0.1f);

        void Fly()
        {
            Assert.True(body.IsGrounded);
            raft.Position += raft.Right * 0.15f + Vector3.Up * 0.04f;
            raft.Rotation *= Quaternion.Euler(0, 0.4f, 0);
        }
    }

    private CharacterBody Stand(Vector3 feet)
    {
        var body = Put(new CharacterBody { Radius = 0.35f, Height = 2 * Half }, feet + Vector3.Up * (Half + 0.1f));
        Walk(body, Vector3.Zero, 90);
        Assert.True(body.IsGrounded);
        return body;
    }

    private void Walk(CharacterBody body, Vector3 velocity, int steps, Action? afterEach = null)
    {
        for (var (step, fall) = (0, 0f); step < steps; step++)
        {
            Run.Step(1);
            // On the ground a steady pull of 1 keeps the body pressed down, so that it follows a
            // falling slope; in the air the fall gains 20 a second.
            fall = body.IsGrounded ? 1 : fall + 20 * Time.Delta;
            body.Move((velocity + Vector3.Down * fall) * Time.Delta);
            afterEach?.Invoke();
        }
    }
}
