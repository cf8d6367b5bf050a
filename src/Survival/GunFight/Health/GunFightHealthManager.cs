/*
 * Keeps the rider's life, at most 100, and passes its changes on to listeners. The constructor
 * subscribes to the damage and heal signals, and Initialize then fills the life. Each signal
 * changes the number before the listeners are called, so GetCurrentHealth already gives them the
 * new value.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

public sealed class GunFightAddHealthSignal : Signal<int>;

/// <summary>The rider's life.</summary>
public interface IGunFightHealth
{
    /// <summary>
    /// The listener gets the current life, then the maximum. Adding it does not call it, so it
    /// hears nothing until the life is next told.
    /// </summary>
    void ListenChangeHealth(Action<float, float> onChange);
    /// <summary>
    /// The listener gets the full amount of the hit, even when less life was left.
    /// </summary>
    void ListenDamagePosition(Action<float, Vector3> onDamage);
    float GetCurrentHealth();
    float GetMaxHealth();
}

/// <summary>Lowers the life for shots and raises it for med kits. After a death nobody is told any more.</summary>
public sealed class GunFightHealthManager : IGunFightHealth, IInitializable, IDisposable
{
    public const float MAX_LIFE = 100;

    private readonly DamageWithPosition _damageWithPosition;
    private readonly GunFightAddHealthSignal _gunFightAddHealthSignal;
    private readonly PlaySoundSignal _playSoundSignal;
    private readonly List<Action<float, float>> _onChange = [];
    private readonly List<Action<float, Vector3>> _onDamagePosition = [];
    private float _currentLife;

    public GunFightHealthManager(
        DamageWithPosition damageWithPosition,
        GunFightAddHealthSignal gunFightAddHealthSignal,
        PlaySoundSignal playSoundSignal
    )
    {
        (_damageWithPosition, _gunFightAddHealthSignal, _playSoundSignal) = (
            damageWithPosition,
            gunFightAddHealthSignal,
            playSoundSignal
        );
        damageWithPosition.Listen(OnDamageShow);
        gunFightAddHealthSignal.Listen(OnAddHealth);
    }

    public void Initialize()
    {
        _currentLife = MAX_LIFE;
        TellLife();
    }

    public void ListenChangeHealth(Action<float, float> onChange) => _onChange.Add(onChange);

    public void ListenDamagePosition(Action<float, Vector3> onDamage) => _onDamagePosition.Add(onDamage);

    public float GetCurrentHealth() => _currentLife;

    public float GetMaxHealth() => MAX_LIFE;

    private void OnAddHealth(int amount)
    {
        // Capped at the maximum: a life of 90 and a kit of 25 give 100, not 115.
        _currentLife = Math.Min(_currentLife + amount, MAX_LIFE);
        TellLife();
    }

    public void Dispose()
    {
        _damageWithPosition.Unlisten(OnDamageShow);
        _gunFightAddHealthSignal.Unlisten(OnAddHealth);
        DropListeners();
    }

    private void OnDamageShow(string source, int amount, Vector3 position)
    {
        _currentLife -= amount;
        // A hit bigger than the life left ends at 0: 30 less 45 is told as 0, not -15.
        if (_currentLife <= 0)
            _currentLife = 0;
        _playSoundSignal.Fire("gun_attack");
        TellLife();
        // Loops over a copy, since a listener that adds or drops listeners would otherwise change
        // the list inside its own foreach, which throws.
        foreach (var listener in _onDamagePosition.ToArray())
            listener(amount, position);
        if (_currentLife > 0)
            return;
        // Comes after both rounds of calls, so the listeners still hear of the deadly hit.
        DropListeners();
        _playSoundSignal.Fire("player_take_damage_03");
    }

    private void TellLife()
    {
        foreach (var listener in _onChange.ToArray())
            listener(_currentLife, MAX_LIFE);
    }

    private void DropListeners()
    {
        _onChange.Clear();
        _onDamagePosition.Clear();
    }
}
