using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

public sealed class GunFightAddHealthSignal : Signal<int>;

/// <summary>The rider's life.</summary>
public interface IGunFightHealth
{
    void ListenChangeHealth(Action<float, float> onChange);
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
    private Action<float, float>? _onChange;
    private Action<float, Vector3>? _onDamagePosition;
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
        _onChange?.Invoke(_currentLife, MAX_LIFE);
    }

    public void ListenChangeHealth(Action<float, float> onChange) => _onChange += onChange;

    public void ListenDamagePosition(Action<float, Vector3> onDamage) => _onDamagePosition += onDamage;

    public float GetCurrentHealth() => _currentLife;

    public float GetMaxHealth() => MAX_LIFE;

    public void OnAddHealth(int amount)
    {
        _currentLife = Math.Min(_currentLife + amount, MAX_LIFE);
        _onChange?.Invoke(_currentLife, MAX_LIFE);
    }

    public void Dispose()
    {
        _damageWithPosition.Unlisten(OnDamageShow);
        _gunFightAddHealthSignal.Unlisten(OnAddHealth);
        (_onChange, _onDamagePosition) = (null, null);
    }

    private void OnDamageShow(string source, int amount, Vector3 position)
    {
        _currentLife -= amount;
        if (_currentLife <= 0)
            _currentLife = 0;
        _playSoundSignal.Fire("gun_attack");
        _onChange?.Invoke(_currentLife, MAX_LIFE);
        _onDamagePosition?.Invoke(amount, position);
        if (_currentLife > 0)
            return;
        (_onChange, _onDamagePosition) = (null, null);
        _playSoundSignal.Fire("player_take_damage_03");
    }
}
