using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Route;
using Survival.Tests.Building;

namespace Survival.Tests.Player;

/// <summary>The body on sand beside the raft: the leg up onto its edge and a scripted turn of the view.</summary>
public sealed class MovementTests : IDisposable, IFallInsuranceSystem
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Injector _container = new();
    private readonly JoysPlayerSettings _input = new();
    private readonly Movement _body;
    private readonly MovementController _controller;

    public MovementTests()
    {
        ReplaceModeSignals.Declare(
            _container,
            typeof(Damage),
            typeof(PlayerLookAt),
            typeof(PlayerLookAtWithEndCallback),
            typeof(PlayerStopLookAt),
            typeof(UnloadLevel),
            typeof(StealthEnable),
            typeof(NoiseHappened),
            typeof(PlayerOutRaft),
            typeof(ScreenStateChange),
            typeof(AutoMove),
            typeof(AutoMoveToPosition),
            typeof(CharacteristicChanged),
            typeof(PlaySoundSignalWithVolume)
        );

        SceneManager.Active.Add(
            new SceneObject("Sand") { new BoxCollider { Size = new(20, 1, 20) } }.Placed(new(0, -0.5f, 0))
        );
        var head = new SceneObject("Camera").Placed(new(0, 0.75f, 0));
        var capsule = new CharacterBody { Height = 1.8f, Radius = 0.35f };
        var voice = new AudioSource();
        _body = new Movement(capsule, head.Transform, voice);
        var player = new SceneObject("Player") { head, capsule, voice, _body }.Placed(new(0, 0.9f, 0));
        player.Tag = "Player";
        _container.Inject(player);
        SceneManager.Active.Add(player);

        _container.Instance<IFallInsuranceSystem>(this);
        _container.Instance(_body);
        _container.Instance(new MovementControllerSettings { Settings = new() { Layer = ["Foundation"] } });
        _container.Instance(_input);
        _container.Instance(new FootStepsSoundSettings());
        _container.Single<FootStepController>();
        _container.Single<MovementController>();
        _controller = _container.Resolve<MovementController>();
    }

    public bool IsInsured => false;

    public bool IsReturning => false;

    public void Insure(bool hasInsurance) { }

    public void Dispose()
    {
        _container.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The leg up is given for a walk squarely at a part of the deck, along it or straight away from it, measured in
    /// the world: the body faces its own way, so its walk is turned into the world before the angle is taken.
    /// </summary>
    [Theory]
    [InlineData(45, 45, true)]
    [InlineData(0, 0, true)]
    [InlineData(90, 0, true)]
    [InlineData(0, 45, false)]
    [InlineData(90, 135, false)]
    public void Walking_off_the_raft_squarely_at_its_edge_gives_a_leg_up_and_a_slant_does_not(
        float facing,
        float edgeBearing,
        bool legUp
    )
    {
        var way = Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(0, edgeBearing, 0));
        var edge = new SceneObject("Edge") { new BoxCollider { Size = new(0.2f, 0.2f, 0.2f) } }.Placed(
            _body.Position + way * 0.46f
        );
        edge.Layer = Layers.Get("Foundation");
        SceneManager.Active.Add(edge);
        _body.Yaw(facing, 360);
        _run.Step();

        _controller.LateStep();
        Assert.True(_body.IsOutRaftNow, "out");
        Assert.True(_body.Grounded, $"grounded at {_body.Position}");
        _input.Joys.Straight.Set(0.2f);
        _controller.LateStep();

        Assert.Equal(legUp, _body.Velocity.Y > 1);
    }

    /// <summary>
    /// Dropped off a flying raft, the body stands in the world's frame: the turn is worked out in the frame the body
    /// stands in, so the raft's heading, which does not turn the body any more, plays no part.
    /// </summary>
    [Fact]
    public void Off_the_raft_a_scripted_turn_ends_facing_the_point_whatever_the_raft_heading()
    {
        var raft = new SceneObject("Raft") { new FlyView() };
        SceneManager.Active.Add(raft);
        raft.Get<FlyView>()!.Angle = 90;
        var point = _body.CameraPosition + new Vector3(10, 0, 0);

        _body.Resolve<PlayerLookAt>().Fire(point, 0.2f);
        for (var step = 0; step < 30; step++)
        {
            _run.Step();
            _controller.LateStep();
        }

        Assert.False(_body.IsRotation);
        Assert.Equal(1, Vector3.Dot(_body.CameraForward, Vector3.UnitX), 3);
    }
}
