/*
 * Drives the shark through a table of steps, with its own start and death in place of the base
 * ones. Steps 0 to 3 run from circling through approach and chewing to the loss of a raft part; 4
 * and 5 chase and bite the player; 6 and 7 are the death and the carcass. ActionStart performs the
 * current step, and reports from the components or from the step itself lead to the next. When the
 * attack timer ends, the attack component is asked for the next attack. OnUnload stops the timers
 * and listeners.
 */
using System.Globalization;
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>
/// The shark: it circles under the raft, now and then goes to chew a raft part, goes for a player in the water, heals
/// when left alone, swims off when badly hurt while chewing, and dies belly up into a carcass to loot.
/// </summary>
public sealed class ManagerEnemyShark(
    EnemyActionDone actionDone,
    EnemyCreate enemyCreate,
    EnemyDestroy enemyDestroy,
    AddExperience experience,
    EnemyFabric fabric,
    AnalyticsManager analytics,
    StatisticsInc statistics,
    PlayerManager player,
    VavizavidIvur tracking,
    GameTimer timer,
    EndGameTimer timerEnded,
    SharkAttacked sharkAttacked,
    ObserverManager observers,
    UnloadLevel unload
) : BaseEnemyManager(actionDone, enemyCreate, enemyDestroy, experience, fabric, analytics)
{
    public const int MIN_DELAY_NEXT_ATTACK = 240,
        MAX_DELAY_NEXT_ATTACK = 420,
        DELAY_ATTACK_IF_PLAYER_FOOL = 180;
    public const float TIME_TO_RESTORE_HEALTH = 5.0f;

    private const float RetreatShare = 0.8f,
        MusicLead = 10,
        ResumeDelay = 1,
        ApproachAcceleration = 5,
        ChaseAcceleration = 3,
        MinBiteTime = 0.1f;
    private const int HealSteps = 5;

    private float _healthBeforeHealing;
    private bool _newPlayer,
        _paused,
        _attackDue;
    private int _attackTimer,
        _musicTimer;
    /// <summary>
    /// The raft part under attack, or null; steps 3 and 4 read it to tell whether one was being
    /// attacked.
    /// </summary>
    private SceneObject? _target;
    private IObserverLite<PositionType>? _playerPosition;
    private IDisposable? _timerListening,
        _unloadListening;

    public int AttackTimer => _attackTimer;

    public override void Initialiaze(SceneObject body, EnemyModel model)
    {
        base.Initialiaze(body, model);
        _unloadListening = unload.Subscribe(OnUnload);
    }

    /// <summary>
    /// Does not call the base: EnemyCreated is fired in step 1, when a raft part is found, and not
    /// at the start.
    /// </summary>
    public override void StartEnemy()
    {
        _playerPosition = observers.GetObserver<PositionType>("PlayerPosition");
        (CurrentStep, Dying) = (0, false);
        DamageableView?.SetModel(GetModel);
        AttackComponent?.SetUid(GetUid);
        MoveComponent?.SetUid(GetUid);
        ActionStart();
    }

    public override void ActionStart()
    {
        // True on the first call only, so the rows and the timer subscription are not doubled.
        if (Sequence.Count == 0)
        {
            // Each row gives its Id, then the step on Done, on Fail and on AddAction: (0, 1, 0, 4)
            // goes to 1, 0 or 4. No row leads to 6; OnDie sets it.
            Sequence.AddRange([
                new(0, 1, 0, 4),
                new(1, 2, 0, 4),
                new(2, 3, 0, 0),
                new(3, 0, 0, 0),
                new(4, 5, 0, 4),
                new(5, 4, 0, 0),
                new(6, 7, -1, 0),
                new(7, -1, -1, 0),
            ]);
            _timerListening = timerEnded.Subscribe(OnEndGameTimer);
        }
        _newPlayer = player.Record is not null && !StoryProgress.TutorialDone;
        // Step -1, reached from 6 or 7, has no case here and no row, so nothing runs and later
        // reports are ignored.
        switch (CurrentStep)
        {
            case 0:
                DamageableView?.DestroyEnemyMarker();
                StartRestoreHP();
                MoveComponent?.Idle([
                    GetModel.MovementSpeed.ToString(CultureInfo.InvariantCulture),
                    _newPlayer ? "newplayer" : "",
                ]);
                if (!_newPlayer && !SaveGameManager.SandboxEnabled)
                    StartTimerNextAttack(Rng.Range(MIN_DELAY_NEXT_ATTACK, MAX_DELAY_NEXT_ATTACK + 1));
                break;
            case 1:
                if (AttacksStopped)
                {
                    // Fail sends row 1 back to circling, and the return keeps the rest of this
                    // step from running after it.
                    Report(TypeEndAction.Fail);
                    return;
                }
                StartRestoreHP();
                _target = MoveComponent?.MoveToNearObject(ApproachAcceleration);
                if (_target is not null)
                {
                    tracking.SharkRaftAttack();
                    sharkAttacked.Fire(true);
                    EnemyCreated.Fire(this);
                }
                break;
            case 2:
                if (AttacksStopped)
                {
                    Report(TypeEndAction.Fail);
                    return;
                }
                DamageableView?.CreateEnemyMarker(pulse: true);
                AttackComponent?.MeleeAttack([SharkEvent()]);
                break;
            case 3:
                AttackComponent?.Stop();
                // Closes the EnemyCreated fired in step 1; the shark itself lives on.
                EnemyDestroyed.Fire(this, false);
                statistics.Fire("shark.destroyBuild");
                sharkAttacked.Fire(false);
                if (_target?.Get<ConstructionInstance>() is not null)
                    tracking.SharkDestructPieceOfRaft();
                Report(TypeEndAction.Done);
                StartTimerNextAttack(DELAY_ATTACK_IF_PLAYER_FOOL);
                _target = null;
                break;
            case 4:
                if (_target is not null)
                {
                    EnemyDestroyed.Fire(this, false);
                    sharkAttacked.Fire(false);
                }
                StartRestoreHP();
                MoveComponent?.MoveTo(ChaseAcceleration);
                break;
            case 5:
                // At the player it bites, once for each stroke of its jaws, and then goes for the player again.
                var jaws = GetModel.GetFirstWeapon();
                // The last value is the number of strokes per unit of time: an AttackTime of 0.5
                // gives 2, and one of 0 is raised to 0.1 and gives 10, so nothing is divided by
                // zero.
                AttackComponent?.MeleeAttack([
                    "player",
                    ScoreDamage().ToString(CultureInfo.InvariantCulture),
                    (1 / MathF.Max(jaws.AttackTime, MinBiteTime)).ToString(CultureInfo.InvariantCulture),
                ]);
                break;
            case 6:
                // Healing must end first, or its callback would raise the health of a dying shark.
                DamageableView?.StopRestoreHP();
                DamageableView?.DestroyEnemyMarker();
                AttackComponent?.Stop();
                MoveComponent?.Stop();
                // The callback is empty, so step 7 is reached by a Done report and not through it.
                MoveComponent?.StartAnimation(1, () => { });
                break;
            case 7:
                DamageableView?.StopRestoreHP();
                DamageableView?.CreateMarkerForPickUp();
                MakeDropContainer();
                MoveComponent?.Stop();
                AttackComponent?.Stop();
                _timerListening?.Dispose();
                break;
        }
    }

    /// <summary>
    /// Sends the shark to chew a raft part. Its own search for one never finds any, so only the sea's trial comes this way.
    /// </summary>
    internal void ChewRaftPart(SceneObject part)
    {
        _target = part;
        // Skips the approach of step 1 along with its signals; if attacks are stopped, step 2
        // reports Fail instead of chewing.
        CurrentStep = 2;
        ActionStart();
    }

    public override void DoDamage(float damage)
    {
        base.DoDamage(damage);
        // The base call has already dealt with death. With a MaxHP of 100, a hit that leaves 80 or
        // less while chewing sends the shark away; in other steps it stays.
        if (CurrentHealth <= 0 || CurrentHealth > RetreatShare * GetModel.MaxHP || CurrentStep != 2)
            return;
        AttackComponent?.Stop();
        EnemyDestroyed.Fire(this, false);
        Report(TypeEndAction.Fail);
        statistics.Fire("Shark.SailAway");
        StartTimerNextAttack(Rng.Range(MIN_DELAY_NEXT_ATTACK, MAX_DELAY_NEXT_ATTACK + 1));
        sharkAttacked.Fire(false);
        tracking.SharkAwayOfRaft();
        _target = null;
    }

    public override void OnDie()
    {
        // The base death is not called, so the body is not destroyed here and remains for
        // MakeDropContainer in step 7.
        Dying = true;
        DamageableView?.OnDie();
        tracking.SharkKilled();
        AttackComponent?.Unlisten();
        CurrentStep = 6;
        ActionStart();
    }

    public override void Pause()
    {
        base.Pause();
        _paused = true;
    }

    public override void Resume()
    {
        base.Resume();
        _paused = false;
        // An attack that fell due during the pause was held back by OnEndGameTimer; it is now
        // timed again with a delay of 1.
        if (!_attackDue)
            return;
        _attackDue = false;
        StartTimerNextAttack(ResumeDelay);
    }

    // Raft attacks wait while the player is on an island or an enemy's anchorage, or the game is paused.
    private bool AttacksStopped => _paused || _playerPosition?.Value is PositionType.Island or PositionType.EnemyAnchor;

    private string SharkEvent()
    {
        statistics.Fire("shark.event");
        return "normal";
    }

    private void StartTimerNextAttack(float delay)
    {
        // A nonzero id marks a timer in progress, and a second request is dropped, whatever its
        // delay.
        if (_attackTimer != 0)
            return;
        _attackTimer = timer.StartWithoutSave(delay, false, false);
        // Ends 10 before the attack: a delay of 180 gives 170, and one of 1 is held at 0.
        _musicTimer = timer.StartWithoutSave(MathF.Max(0, delay - MusicLead), false, false);
    }

    private void OnEndGameTimer(int id)
    {
        if (id != _attackTimer)
            return;
        // Cleared first, or StartTimerNextAttack would refuse the next timer.
        _attackTimer = 0;
        if (AttackComponent is null || CurrentStep > 5)
            return;
        if (_paused)
            _attackDue = true;
        else
            AttackComponent.StartTimerForNextAttack();
    }

    private void StartRestoreHP()
    {
        if (CurrentHealth >= GetModel.MaxHP || DamageableView is not { } view)
            return;
        _healthBeforeHealing = CurrentHealth;
        // Fixed at the start, so each call adds the same fifth: from 60 of 100, 40 is missing and
        // a call adds 8. The last call sets MaxHP outright.
        var missing = GetModel.MaxHP - _healthBeforeHealing;
        view.RestoreHP(
            TIME_TO_RESTORE_HEALTH,
            last =>
                CurrentHealth = last ? GetModel.MaxHP : MathF.Min(GetModel.MaxHP, CurrentHealth + missing / HealSteps)
        );
    }

    private void OnUnload()
    {
        Unsubscribe();
        // The listener goes before the timers are stopped, so that stopping them cannot call for
        // an attack.
        _timerListening?.Dispose();
        _unloadListening?.Dispose();
        timer.StopTimer(_attackTimer, false);
        timer.StopTimer(_musicTimer, false);
        (_attackTimer, _musicTimer) = (0, 0);
    }
}
