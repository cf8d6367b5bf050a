/*
 * Runs the hook as a weapon whose throw is a small state machine. Act either swings it through the
 * base class or starts the Pressing routine, which throws, waits for a landing and pulls in while
 * IsHeld is true. HookDrawer does the flying and catching and reports back through OnCollide and
 * OnMiss; it has a state of its own, which has to be moved along with _state through PressStart,
 * StopPress and Disable. A miss, swimming, putting the hook away and the replace signal all end a
 * throw through Reset.
 */
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>
/// The hook on a line: thrown from the hand, it catches what floats near where it lands and is pulled back in while
/// the button is held. Under a shark's attack or ashore it is swung like any other weapon.
/// </summary>
public sealed class Hook : Weapon, IActivity, IDisposable
{
    /// <summary>
    /// A full throw goes None, Drop, DropDone, Collide, Pull, DoPull, PullDone and back to None.
    /// Letting go of the button moves DoPull back to Pull, and Reset returns to None from anywhere.
    /// </summary>
    public enum State
    {
        None,
        Drop,
        DropDone,
        Collide,
        Pull,
        DoPull,
        PullDone,
    }

    private const float Thrown = 0.99f,
        Home = 0.1f;

    private readonly HookDrawer _hook;
    private readonly StatisticsAdd _statistics;
    private readonly PickablesManager _pickables;
    private readonly IObserverLite<ReplaceCondition>? _conditionObserver;
    private readonly IObserverLite<PositionType> _playerPosition;
    private readonly IDisposable[] _listening;
    private State _state;
    private float _percent;
    private Routine? _routine;
    private Cell? _cell;
    private bool _isSwim,
        _defence;

    public Hook(
        ArmsData armsData,
        AudioPlayer audio,
        WeaponModels weaponsDB,
        DamageManager damageManager,
        ArmsDrawer arms,
        GameTimer gameTimer,
        EndGameTimer endGameTimer,
        [Id("belt")] IStorage belt,
        EnvironmentMobileHitManager environmentMobileHitManager,
        AlertsShow alerts,
        HookDrawer hook,
        StatisticsAdd statistics,
        PickablesManager pickables,
        ObserverManager observers,
        SharkAttacked shark,
        PlayerOutRaft outRaft,
        ReplaceSignals replace
    )
        : base(
            armsData,
            audio,
            weaponsDB,
            damageManager,
            arms,
            gameTimer,
            endGameTimer,
            belt,
            environmentMobileHitManager,
            alerts
        )
    {
        (_hook, _statistics, _pickables) = (hook, statistics, pickables);
        _conditionObserver = observers.GetObserver<ReplaceCondition>(nameof(ReplaceCondition));
        _playerPosition = observers.GetObserver<PositionType>("PlayerPosition");
        _hook.Listen(OnCollide, OnMiss);
        _listening =
        [
            shark.Subscribe(attacked => _defence = attacked),
            outRaft.Subscribe(swimming =>
            {
                _isSwim = swimming;
                if (swimming)
                    Reset();
            }),
            replace.ResetReplace.Subscribe(Reset),
        ];
    }

    public override ThingUse Type => ThingUse.Hook;

    public State Now => _state;

    /// <summary>Whether the button that throws and pulls is held.</summary>
    public Func<bool> IsHeld { get; set; } = () => false;

    public override void Act(Cell? cell)
    {
        // The hands are busy while a use of theirs plays; a new throw waits for it.
        if (_isSwim || ArmsDrawer.IsAnimate)
            return;
        _cell = cell;
        if (_defence || _playerPosition.Value is PositionType.Island or PositionType.EnemyAnchor)
        {
            base.Act(cell);
            return;
        }
        if (cell?.Thing is { } item)
            UpdateAudioData(item.Uid.Uid);
        Press();
    }

    /// <summary>Putting the hook away calls off the throw and brings the hook back.</summary>
    public override void Disable()
    {
        base.Disable();
        Reset();
    }

    public void Reset()
    {
        _routine?.Stop();
        _routine = null;
        (_state, _percent, _isUse) = (State.None, 0, false);
        _hook.Disable();
    }

    private void Press()
    {
        // A press during a throw is ignored; the running routine reads IsHeld itself to pull.
        if (_routine is { IsDone: false })
            return;
        _routine = _hook.StartRoutine(Pressing());
        _isUse = true;
    }

    private IEnumerator Pressing()
    {
        if (_conditionObserver?.Value == ReplaceCondition.Init)
        {
            _isUse = false;
            yield break;
        }
        _percent = 0;
        // Drop reads 1 at the first Press, so this lasts one frame. That call also sets the
        // drawer's force; without it the throw would use the small share left by the last pull.
        while (_percent < Thrown)
        {
            if (_state == State.None)
            {
                _state = State.Drop;
                _hook.PressStart(HookDrawer.HookState.Drop);
            }
            _percent = _hook.Press();
            yield return null;
        }
        // This can end in a miss, which puts the state back to None; both loops below then fall
        // through.
        Release();
        while (_state is State.Drop or State.DropDone)
            yield return null;
        while (_state != State.None)
        {
            // The checks run in order within one frame, so a hook that has just landed starts to
            // come in at once if the button is already held.
            if (_state is State.Collide)
                _state = State.Pull;
            if (_state is State.Pull && IsHeld())
            {
                _state = State.DoPull;
                _hook.PressStart(HookDrawer.HookState.Pull);
            }
            if (_state is State.DoPull)
            {
                _percent = _hook.Press();
                // _percent is now the share of the landing distance still left: a hook that landed
                // 10 away is taken in at 1.
                if (_percent <= Home)
                {
                    Take();
                    PlayRandomOutAudio();
                    _hook.Disable();
                    // Has to be set before Release, which picks what to do by the state.
                    _state = State.PullDone;
                    Release();
                }
                else if (!IsHeld())
                    Release();
            }
            yield return null;
        }
    }

    private void Release()
    {
        switch (_state)
        {
            case State.PullDone when _percent <= Home:
                (_state, _isUse) = (State.None, false);
                _hook.StopPress();
                break;
            case State.DoPull when _percent > 0:
                _state = State.Pull;
                _hook.StopPress();
                break;
            case State.Drop:
                PlayRandomInAudio();
                _state = State.DropDone;
                // The hook leaves with the swing of the hands; with nothing in them it is not thrown.
                if (!_arms.Use(_hook.Drop))
                    OnMiss();
                break;
        }
    }

    private void OnCollide(float distance)
    {
        _state = State.Collide;
        PlayRandomActionAudio();
        _statistics.Fire("hook.dropDistance", distance);
    }

    private void OnMiss() => Reset();

    private void Take()
    {
        // The drawer has already passed special things on and returns only the ordinary uids, so
        // only those are taken and counted here.
        foreach (var uid in _hook.Take())
        {
            _pickables.TakeWithAnalytics(uid, true, null);
            _statistics.Fire("container.collected.any", 1);
        }
        _isUse = false;
    }

    /// <summary>
    /// Call this through Hook or IDisposable, which Hook lists itself: it hides the base method, so
    /// a call through a Weapon reference would leave the subscriptions open.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        Array.ForEach(_listening, listening => listening.Dispose());
    }
}
