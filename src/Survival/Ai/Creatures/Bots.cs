/*
 * Holds the parts of a raft boarder: its brain, its fear, its movement, its two kinds of locator,
 * its ladders and its name. A locator sets Locate on its controller once the bot is active and the
 * player counts as found. The mover then steers the navigation agent towards Point and tells the
 * controller when it climbs. Ladder links are switched by the height between the player and the
 * ladder controller, and the mover slows the agent while it changes height on one.
 */
using Survival.Building;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A person who boards the raft; a hit delays its next blow, and a bad wound may frighten it.</summary>
public sealed class BotBrain : HuntingBrain
{
    private const float FearsFrom = 30,
        FearsDownTo = 5;

    private readonly ICoward? _coward;

    public BotBrain(SceneObject body, EnemyModel model, EnemyBlock? kind)
        : base(body, model, new BotAnimatorManager(body), onIsland: false)
    {
        Mover.Pause = true;
        _coward = body.Get<ICoward>();
        if (kind is not null)
            _coward?.Enable(true, Animator, Mover, kind);
    }

    public override bool Damage(float damage)
    {
        // The hit is applied first, so the health read below already includes it.
        var died = base.Damage(damage);
        // Both ends count: a bot left with 30 or 5 percent takes this branch, one left with 31 or
        // 4 does not.
        if (_coward is not null && Mortal.GetHealthInPercentFromMax() is >= FearsDownTo and <= FearsFrom)
        {
            PauseLocators(true);
            Attacker.Pause = true;
            Attacker.SetEnable(false);
            _coward.Fear();
        }
        Attacker.CoolDownRefresh();
        return died;
    }

    /// <summary>
    /// The cast holds because the constructor hands a BotAnimatorManager to the base.
    /// </summary>
    public override void Climb(bool state, float direction) => ((BotAnimatorManager)Animator).Climb(state, direction);
}

/// <summary>Lets a badly hurt bot lose heart.</summary>
public sealed class CowardBot : Component, ICoward
{
    private bool _canFear;

    public bool IsFear { get; private set; }

    public void Enable(bool enable, IMortalAnimation? animation, IMover? mover, EnemyBlock? model) =>
        _canFear = enable && mover is not null && model is not null;

    /// <summary>
    /// Fear sticks: once IsFear is true, neither a later call nor Enable(false) clears it. Before a
    /// successful Enable the call changes nothing.
    /// </summary>
    public void Fear() => IsFear |= _canFear;
}

/// <summary>A mover that goes over the navigation graph, slowly where it climbs a ladder.</summary>
public sealed class MoverBot : Mover, ITriggerListener
{
    private const float ClimbSpeed = 0.3f,
        LeastClimb = 0.1f;

    private LadderForBot? _botLadder;
    private bool _pause;

    public override Vector3 Point { get; set; }

    public override bool Pause
    {
        get => _pause;
        set => InMove = !((_pause = value) && InMove);
    }

    private NavAgent Agent => field ??= SceneObject.Require<NavAgent>();
    private bool ChangesHeight => MathF.Abs(Agent.Velocity.Y) > LeastClimb;

    public void OnTriggerStay(Collider other)
    {
        // The ladder is remembered only while the vertical speed exceeds 0.1, up or down. At 0.05
        // it is forgotten, and the next climb looks it up afresh from the collider touched.
        _botLadder = ChangesHeight ? _botLadder ?? other.SceneObject.Get<LadderForBot>() : null;
        if (_botLadder is not null)
            Agent.MaxSpeed = ClimbSpeed;
    }

    protected override bool CanStep => Agent.Enabled;

    protected override void OnLateUpdate()
    {
        // Off the navigation graph the base update is skipped, so nothing it drives runs until the
        // body is back on the graph.
        if (NavGraph.At(Transform.Position) is not null)
            base.OnLateUpdate();
    }

    protected override void Step(Vector3 way)
    {
        // The assignment is intended: InMove becomes true while the remaining way is at least
        // MinDistance. Otherwise the agent is stopped and its destination set to where it stands,
        // so it keeps no old goal.
        if (InMove = way.Length() >= MinDistance)
            Walk();
        else
            (Agent.MaxSpeed, Agent.Destination, Agent.IsStopped) = (0, Transform.Position, true);
        ReportSpeed();
    }

    private void Walk()
    {
        // Both conditions matter: a change of height alone may be a slope, and a remembered ladder
        // alone may already be behind the bot. The climb direction is 1 going up and -1 going
        // down.
        var climbs = ChangesHeight && _botLadder is not null;
        Controller?.Climb(climbs, climbs ? MathF.Sign(Agent.Velocity.Y) : 0);
        // On a ladder only the speed cap changes; destination, acceleration and rotation stay as
        // the last ordinary step left them.
        if (climbs)
            Agent.MaxSpeed = ClimbSpeed;
        else
            (Agent.Rotates, Agent.MaxSpeed, Agent.Acceleration, Agent.Destination, Agent.IsStopped) = (
                true,
                Speed,
                Speed,
                Point,
                false
            );
    }

    protected override void Stand()
    {
        if (Agent.Enabled)
            (Agent.MaxSpeed, Agent.Destination) = (0, Transform.Position);
    }
}

/// <summary>A bot's eyes: once roused, it hunts a player who has crossed its viewing box and stays near.</summary>
public sealed class PlayerLocatorForBot : AbstractLocator, IBotLocator, ITriggerListener
{
    /// <summary>The width tells the viewing box from the body's other boxes.</summary>
    public const float ViewWidth = 9;

    private const float ActiveRadius = 15,
        IdleRadius = 7.5f,
        AlertedView = 25;

    private IDisposable? _listening;
    private float _stopRadiusFar = ActiveRadius;
    private bool _isActiveBot,
        _hasSeenPlayer,
        _isViewWidened;

    protected override float Period => 0.5f;

    /// <summary>From now on the loss of any part of the raft rouses the bot.</summary>
    public void Listen() =>
        _listening ??= Resolve<ConstructionDestroy>()
            .Subscribe(_ =>
            {
                // This rouses the bot but does not mark the player as seen, so Run still reports
                // false until the player has entered the viewing box.
                _isActiveBot = true;
                Run();
            });

    public override void InitializeLocator(ILocatorController controller, float radius)
    {
        base.InitializeLocator(controller, radius);
        ResizeView(radius);
    }

    /// <summary>
    /// Activating also counts the player as seen, so no crossing of the box is needed. Deactivating
    /// forgets the sighting and cuts the radius from 15 to 7.5, which lasts until a later call with
    /// true.
    /// </summary>
    public void SetBotAsActive(bool active) =>
        (_isActiveBot, _hasSeenPlayer, _stopRadiusFar) = (active, active, active ? ActiveRadius : IdleRadius);

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player")
            return;
        // The box is enlarged at the first sighting only; later entries just renew the sighting.
        if (!_isViewWidened)
            ResizeView(AlertedView);
        _hasSeenPlayer = _isViewWidened = true;
    }

    /// <summary>
    /// Locate is written on each run, so it drops back to false when the player goes beyond the
    /// stop radius.
    /// </summary>
    protected override void Run() =>
        Controller?.Locate = _isActiveBot && _hasSeenPlayer && DistanceToPlayer <= _stopRadiusFar;

    protected override void OnDestroyed() => _listening?.Dispose();

    private void ResizeView(float distance)
    {
        // The box is found by its exact width, so a body whose viewing box is not 9 wide keeps its
        // size. The near face stays at 1.5 and the far one lands at distance - 0.1: for 25, the
        // depth is 23.4 and the centre 13.2, giving 1.5 to 24.9.
        if (SceneObject.GetAll<BoxCollider>().Find(box => box.Size.X == ViewWidth) is { } view)
            (view.Size, view.Center) = (
                view.Size with
                {
                    Z = distance - 1.6f,
                },
                view.Center with
                {
                    Z = (distance - 3) / 2 + 2.2f,
                }
            );
    }
}

/// <summary>A roused bot always knows where the player is.</summary>
public sealed class ActiveBotLocator(float delayFindPlayer) : Component, ILocator, IBotLocator
{
    private ILocatorController? _controller;
    private float _timeToFindPlayer;
    private bool _isActiveBot;

    public bool Pause
    {
        set
        {
            if (!value)
                Locate();
        }
    }

    public void InitializeLocator(ILocatorController controller, float radius) => _controller = controller;

    public void SetBotAsActive(bool active) => _isActiveBot = active;

    protected override void OnEnabled() => Locate();

    protected override void OnUpdate()
    {
        if (Time.Now >= _timeToFindPlayer)
            Locate();
    }

    private void Locate()
    {
        // While the bot is inactive or has no controller the time is not moved on, so OnUpdate
        // tries again each frame and succeeds as soon as both are there. With a delay of 2, a
        // success at 10 is repeated from 12.
        if (_isActiveBot && _controller is not null)
            (_controller.Locate, _timeToFindPlayer) = (true, Time.Now + delayFindPlayer);
    }
}

/// <summary>Opens the ladders to a bot only while the player is on another floor.</summary>
public sealed class LadderForBotController : Component
{
    private const int FramesBetweenChecks = 15;

    private List<LadderForBot> _ladders = [];
    private int _pauseTicks;

    /// <summary>
    /// Gathered once, so ladders added later are not switched.
    /// </summary>
    protected override void OnCreated() => _ladders = SceneObject.FindAll<LadderForBot>();

    protected override void OnUpdate()
    {
        // The counter runs from 0 to 14 and the check happens when it wraps to 0, on every
        // fifteenth update. With no ladders there is nothing to do.
        if ((_pauseTicks = (_pauseTicks + 1) % FramesBetweenChecks) != 0 || _ladders is not [var first, ..])
            return;
        var isWanted = MathF.Abs(Resolve<Movement>().Position.Y - Transform.Position.Y) > 1;
        // The first ladder speaks for the whole list, so links must be switched together: one
        // changed alone could stay out of step.
        if (first.IsEnabledNabMeshLink() != isWanted)
            _ladders.ForEach(ladder => ladder.EnableNavMeshLink(isWanted));
    }
}

/// <summary>Names for bots, one to a line of a text asset.</summary>
public sealed class NickGenerator(GameSettings settings) : IInitializable
{
    public const string Path = "Enemy/nick";
    public const string Names = "Ash\nBurr\nCinder\nDusty\nFlint\nGrit\nJackal\nKite\nRust\nSalt\nTinker\nVulture";

    private string[] _nicks = [];

    public void Initialize()
    {
        // Sixty frames a second, unless the player has asked for fewer: a fixed 60 here would undo the player's
        // choice of the low rate at every start of the game scene.
        settings.SetFps();
        // Carriage returns are removed so that names from a file with Windows line ends do not
        // carry one. A missing asset leaves the list empty.
        _nicks = Assets.Find<string>(Path)?.Replace("\r", "").Split('\n') ?? [];
    }

    public string GetRandomName()
    {
        // Loads the names on demand if none are there yet; this also applies the frame rate again.
        if (_nicks is [])
            Initialize();
        return _nicks is [] ? "Player" : _nicks[Rng.Range(0, _nicks.Length)];
    }
}
