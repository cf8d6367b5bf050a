/*
 * Finds the lever under the crosshair, keeps its highlight in step with the aim, and fires its
 * turn signal when the player acts. Check throttles CheckNow, which casts for a lever, gives way
 * to stations and ends in Select or Deselect. Act then works on the lever that the last look-up
 * left in _current, after asking the condition registered for its type. _lastCurrent outlives the
 * aim, so that Deselect knows which highlight to take off.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Highlights the lever under the crosshair and works it, if its condition allows.</summary>
public sealed class Switchers : IActivityNonThing, IDisposable
{
    public const float DISTANCE = 2;

    private const float TutorialDistance = 10;
    private const string ScriptedTakeOff = "FlyAway";

    private readonly TurnSwitcher _turn;
    private readonly TurnFakeSwitcher _turnFake;
    private readonly FlightInterfaceEnable _flightInterface;
    private readonly StatisticsAdd _statistics;
    private readonly List<ISwitcherCondition> _conditions;
    private readonly Caster _caster;
    private readonly IDisposable _subscription;
    private AbstractSwitcher? _current,
        _lastCurrent;
    /// <summary>
    /// Tells which ran last: Select sets it, even for a lever whose condition refuses, and Deselect
    /// clears it.
    /// </summary>
    private bool _isCheck;
    private int _pauseForActual;
    /// <summary>
    /// _isDisable is set by Deselect and cleared when an enabled lever is selected, so repeated
    /// checks do not repeat the statistics.
    /// </summary>
    private bool _previousActual,
        _isFlightInterfaceEnable,
        _isDisable;

    public Switchers(
        TurnSwitcher turn,
        TurnFakeSwitcher turnFake,
        FlightInterfaceEnable flightInterface,
        StatisticsAdd statistics,
        List<ISwitcherCondition> conditions,
        Caster caster
    )
    {
        (_turn, _turnFake, _flightInterface, _statistics) = (turn, turnFake, flightInterface, statistics);
        (_conditions, _caster) = (conditions, caster);
        _subscription = flightInterface.Subscribe(on => _isFlightInterfaceEnable = on);
    }

    public string Icon => ActionIcons.Use;
    public int Priority => 20;

    /// <summary>What a lever of this type does if worked now, as its caption says it.</summary>
    public string CaptionKeyOf(TypeSwitchers type) =>
        _conditions.Find(condition => condition.Type == type)?.CaptionKey ?? $"Lever.{type}";

    /// <summary>The look-up runs on every other call; the calls between answer as the last one did.</summary>
    public bool Check()
    {
        if (_isFlightInterfaceEnable)
            return false;
        // The counter starts at 0, so the first call returns the initial false and the second one
        // does the look-up.
        if (_pauseForActual++ % 2 == 0)
            return _previousActual;
        return CheckNow();
    }

    public bool CheckNow()
    {
        var distance =
            StoryProgress.TutorialDone || StoryProgress.IsQuestRun(ScriptedTakeOff) ? DISTANCE : TutorialDistance;
        // After the tutorial a station within half the reach, 2 / 2 = 1, rules the lever out
        // before any lever is cast for.
        var behindStation =
            StoryProgress.TutorialDone
            && _caster.Cast<UIStationComponent>(distance / 2, LayerMask.Of("Station")) is not null;
        _current = behindStation ? null : _caster.Cast<AbstractSwitcher>(distance, LayerMask.Of("Switcher"));
        // Aimed past the post at a station built just behind the lever's grip, the key works the station (the world's
        // tap has the same rule), so the lever is not lit and captioned over it.
        if (_current is { } aimed && Crosshair.Ray is { } ray && LeverPost.IsClearOf(ray, aimed.Transform.Position))
        {
            // The ray reaches past the lever's own limit: with a distance of 2 it looks for a
            // station up to 3 away.
            var station = Collisions.Raycast(
                ray,
                out _,
                distance + LeverPost.StationBehind,
                LayerMask.Of("Station"),
                triggers: false
            );
            if (station)
                _current = null;
        }
        // A lever the tutorial has not handed over yet is treated like no lever at all.
        if (_current is { } lever && IsUnlocked(lever.Type))
            Select(lever);
        else
            Deselect();
        return _previousActual = _isCheck;
    }

    public void ActWithCurrent(AbstractSwitcher switcher)
    {
        // Both fields are set because Act reads _current while its Deselect works on _lastCurrent.
        // This path skips the look-up and the tutorial's lock, but not the lever's condition.
        _current = _lastCurrent = switcher;
        Act(null);
    }

    public void Act(Cell? cell)
    {
        if (_current is not { } lever || !ConditionDone(lever.Type, withAlert: true))
            return;
        // Taking the highlight off before the signal also sets _isDisable, so selecting the same
        // lever again counts as a new enable.
        Deselect();
        // Only the shower hangs on this second check; the turn signal below fires whatever it
        // answers.
        if (ConditionDone(lever.Type, withAlert: false))
            lever.SceneObject.GetInChildren<ISwitcherShower>()?.Show();
        if (StoryProgress.IsQuestRun(ScriptedTakeOff))
            _turnFake.Fire(lever.Type);
        else
            _turn.Fire(lever.Type);
    }

    public void Dispose() => _subscription.Dispose();

    /// <summary>The tutorial hands the levers over one at a time.</summary>
    private static bool IsUnlocked(TypeSwitchers type) =>
        type switch
        {
            TypeSwitchers.FlightStart => StoryProgress.IsQuestCompleted("FirstTakeOff"),
            TypeSwitchers.FlightEnergyUp => StoryProgress.IsQuestCompleted("RefuelBurner"),
            _ => StoryProgress.IsQuestCompleted("RefuelBurner")
                || StoryProgress.IsQuestRun("Landing")
                || StoryProgress.IsQuestRun(ScriptedTakeOff),
        };

    /// <summary>
    /// A type with no registered condition counts as allowed.
    /// </summary>
    private bool ConditionDone(TypeSwitchers type, bool withAlert) =>
        _conditions.Find(condition => condition.Type == type)?.IsEnabled(withAlert) ?? true;

    private void Select(AbstractSwitcher lever)
    {
        var isNew = lever != _lastCurrent;
        if (isNew)
            _lastCurrent?.Select(false, true);
        var isEnabled = ConditionDone(lever.Type, withAlert: false);
        lever.Select(true, isEnabled);
        (_isCheck, _lastCurrent) = (true, lever);
        if (!isEnabled || !(isNew || _isDisable))
            return;
        _isDisable = false;
        _statistics.Fire($"switcher.{lever.Type}.enable", 1);
    }

    public void Deselect()
    {
        _isCheck = false;
        if (_lastCurrent is not { } lever)
            return;
        // _lastCurrent is kept, so this runs again on each later call, while the statistic below
        // is sent only on the first.
        lever.Select(false, true);
        if (!_isDisable)
            _statistics.Fire($"switcher.{lever.Type}.disable", 1);
        _isDisable = true;
    }
}
