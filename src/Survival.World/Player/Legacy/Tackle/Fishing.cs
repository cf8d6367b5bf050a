/*
 * Runs the rod as a small state machine on top of Weapon. A press in None or Action throws the
 * float through FishingDrawer, which calls back OnCollide on water or OnMiss on anything else.
 * Water moves the state to Collide and shows the bobber; the next press goes to Take, which gives
 * any catch and returns to None. Presses come from Act and from taps on the bobber, and both share
 * _state and _cell.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>
/// The fishing rod: it casts a float onto the water, and a tap while the bobber's ring is at its smallest draws a catch
/// from the fishing trophies. Under a shark's attack or ashore it is swung like any other weapon.
/// </summary>
public sealed class Fishing : Weapon, IDisposable
{
    public const string Trophies = "FishingTrophies",
        CaughtKey = "player.fishCaught";

    public enum State
    {
        None,
        Action,
        Collide,
    }

    private readonly FishingDrawer _float;
    private readonly HudFishingBobber _bobber;
    private readonly DropContainersData _loot;
    private readonly IPlayerLevel _experience;
    private readonly AddItemGroup _give;
    private readonly StatisticsInc _statistics;
    private readonly AlertsShow _alerts;
    private readonly IObserverLite<PositionType> _playerPosition;
    private readonly IDisposable[] _listening;
    private State _state;
    /// <summary>
    /// The cell of the latest Act that got past the swimming check; a tap on the bobber leaves it
    /// as it was, and Take uses it up.
    /// </summary>
    private Cell? _cell;
    private bool _isSwim,
        _defence;

    public Fishing(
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
        FishingDrawer drawer,
        HudFishingBobber bobber,
        DropContainersData loot,
        IPlayerLevel experience,
        AddItemGroup give,
        StatisticsInc statistics,
        ObserverManager observers,
        SharkAttacked shark,
        PlayerOutRaft outRaft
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
        (_float, _bobber, _loot, _experience, _give, _statistics, _alerts) = (
            drawer,
            bobber,
            loot,
            experience,
            give,
            statistics,
            alerts
        );
        _playerPosition = observers.GetObserver<PositionType>("PlayerPosition");
        // A tap goes straight to Press, without the swimming, attack and island checks in Act.
        _bobber.Tapped += () => Press();
        _listening =
        [
            shark.Subscribe(attacked => _defence = attacked),
            outRaft.Subscribe(swimming => _isSwim = swimming),
        ];
    }

    public override ThingUse Type => ThingUse.FishingRod;

    public State Now => _state;

    /// <summary>Where the float leaves the rod; the camera when nothing else is given.</summary>
    public Transform? Tip { get; set; }

    public override void Act(Cell? cell)
    {
        if (_isSwim)
            return;
        _cell = cell;
        // The melee branch returns before Press, so it leaves _state and a float already out
        // untouched.
        if (_defence || _playerPosition.Value is PositionType.Island)
        {
            base.Act(cell);
            return;
        }
        if (cell?.Thing is { } item)
            UpdateAudioData(item.Uid.Uid);
        Press();
    }

    /// <summary>
    /// Hides the base method, so it must call it itself. Because the class lists IDisposable again,
    /// disposal through that interface arrives here, while a call through a Weapon variable runs
    /// only the base version.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        Array.ForEach(_listening, listening => listening.Dispose());
    }

    private void Press()
    {
        switch (_state)
        {
            case State.None or State.Action:
                _state = State.Action;
                PlayRandomInAudio();
                // When the arms accept the move, they are handed Cast as a callback; when they
                // refuse, the float is thrown at once so that the press is not lost.
                if (!_arms.Use(Cast, null, 0.3f))
                    Cast();
                break;
            case State.Collide:
                _arms.Use(null, null, 1);
                Take(_bobber.IsCatchable);
                break;
        }
    }

    /// <summary>
    /// The float starts at Tip but flies along the eye's rotation. With the drawer's defaults it
    /// leaves at 6 units per second, 12 times a direction of length 0.5.
    /// </summary>
    private void Cast()
    {
        var eye = Camera.Main?.Transform ?? _float.Transform;
        _float.Drop(Tip ?? eye, eye.Rotation, OnCollide, OnMiss);
    }

    private void OnCollide()
    {
        _state = State.Collide;
        PlayRandomActionAudio();
        _bobber.Show(_float.Transform, FirstFishing);
    }

    private void OnMiss()
    {
        _state = State.None;
        _float.Reset();
        _alerts.Fire("RodNotEnoughDistance");
    }

    /// <summary>
    /// Holds while the recorded total is 0 or 1, so it is still true after one recorded catch and
    /// false from the second.
    /// </summary>
    private bool FirstFishing => _bobber.Statistics.GetLocalEntry(CaughtKey).Total <= 1;

    /// <summary>
    /// Runs for a failed pull too: float and bobber are put away and the item is used either way.
    /// The caller reads IsCatchable before Hide is reached.
    /// </summary>
    private void Take(bool success)
    {
        _state = State.None;
        PlayRandomOutAudio();
        _float.Reset();
        _bobber.Hide();
        if (success)
            foreach (var entry in _loot.Get(Trophies).Content.GetEntries(_experience.PlayerLevel))
            {
                // Each loot entry raises the caught count by one whatever its Count, so a draw of
                // two entries adds two.
                _give.Fire(new AddItemData(entry.Name, entry.Count) { Placement = "fishing" });
                _statistics.Fire(CaughtKey);
            }
        UseItem(_cell);
    }
}
