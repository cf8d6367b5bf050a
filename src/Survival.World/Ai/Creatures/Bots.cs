using Survival.Ui;

namespace Survival.Ai;

/// <summary>A person who boards the raft; a hit delays its next blow, and a bad wound may frighten it.</summary>
public sealed class BotBrain : IEnemyController, IPause, IDamage, IDestroy, IMoveController, ILocatorController, IAlive
{
    private const float FearsFrom = 30,
        FearsDownTo = 5;

    private readonly SceneObject _body;
    private readonly BotAnimatorManager _animator;
    private readonly IMortal _mortal;
    private readonly IMover _mover;
    private readonly ICoward? _coward;
    private readonly List<ILocator> _locators;
    private readonly MeleeAttacker _attacker;
    private int _stateAnimator;
    private bool _pause;
    private bool _inMove;
    private bool _locate;

    /// <param name="kind">The creature's block of the table, which the coward is enabled with.</param>
    public BotBrain(SceneObject body, EnemyModel model, EnemyBlock? kind)
    {
        _body = body;
        Alive = true;
        _animator = new BotAnimatorManager(body);
        _mortal = body.Require<Mortal>();
        _mortal.Initialize(_animator);
        _mortal.Model = model;
        // A template's health is the same at every level, so it is held to the variant's maximum: left at the
        // template's 1000, a weaker variant would show more than a full bar and shrug off blows meant to kill it.
        _mortal.Health = MathF.Min(_mortal.Health, model.MaxHP);
        _mover = body.Require<IMover>();
        _mover.Initialize(this, model.MovementSpeed);
        _mover.Pause = true;
        _attacker = body.Require<MeleeAttacker>();
        _attacker.Initialize(this, _animator, model, reaction: 1, onIsland: false);
        _attacker.SetEnable(false);
        // The bot's own locators and coward: the table's block decides how the coward behaves.
        _locators = body.GetAllInChildren<ILocator>();
        _locators.ForEach(locator => locator.InitializeLocator(this, model.PlayerDetectionRadius));
        _coward = body.Get<ICoward>();
        if (kind is not null)
            _coward?.Enable(true, _animator, _mover, kind);
        _locators.ForEach(locator => locator.Pause = false);
    }

    public bool Alive { get; private set; }

    public bool Pause
    {
        set
        {
            _pause = value;
            (_mover.Pause, _animator.Pause, _attacker.Pause) = (value, value, value);
            _locators.ForEach(locator => locator.Pause = value);
        }
    }

    public bool InMove
    {
        set => _animator.Move = _inMove = value;
    }

    public bool Locate
    {
        get => _locate;
        set
        {
            if (value == _locate)
                return;
            _locate = value;
            _attacker.SetEnable(value);
            _animator.Alarm = value;
            _mover.Pause = value;
        }
    }

    public IEnemyTarget LocateTarget
    {
        set => _mover.Point = value.GetPosition();
    }

    public bool Damage(float damage)
    {
        _mover.Pause = true;
        var died = _mortal.Damage(damage);
        Alive = !died;
        if (_mortal.GetHealthInPercentFromMax() is >= FearsDownTo and <= FearsFrom && _coward is not null)
        {
            _locators.ForEach(locator => locator.Pause = true);
            _attacker.SetEnable(false);
            _attacker.Pause = true;
            _locators.ForEach(locator => locator.Pause = true);
            _coward.Fear();
        }
        _attacker.CoolDownRefresh();
        return died;
    }

    public void Destroy() => _mortal.Destroy();

    public void CheckMoveActity()
    {
        if (_pause)
            return;
        var state = _animator.GetState(0);
        // The state's time is part of it, so it changes on every frame of a playing clip.
        if (state.GetHashCode() == _stateAnimator)
            return;
        _stateAnimator = state.GetHashCode();
        _mover.Pause = state.Name is "Attack" or "Get hit";
    }

    public void SetSpeed(float speed) => _animator.SetSpeed(speed);

    public void Climb(bool state, float direction) => _animator.Climb(state, direction);
}
