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

    private readonly PlaySoundSignal _playSound;
    private readonly R3.CompositeDisposable _subscriptions;
    private Action<float, float>? _onChange;
    private Action<float, Vector3>? _onDamagePosition;
    private float _currentLife;

    public GunFightHealthManager(
        DamageWithPosition damage,
        GunFightAddHealthSignal addHealth,
        PlaySoundSignal playSound
    )
    {
        _playSound = playSound;
        _subscriptions = [damage.Subscribe(OnDamageShow), addHealth.Subscribe(OnAddHealth)];
    }

    public void Initialize() => SetLife(MAX_LIFE);

    public void ListenChangeHealth(Action<float, float> onChange) => _onChange += onChange;

    public void ListenDamagePosition(Action<float, Vector3> onDamage) => _onDamagePosition += onDamage;

    public float GetCurrentHealth() => _currentLife;

    public float GetMaxHealth() => MAX_LIFE;

    public void OnAddHealth(int amount) => SetLife(_currentLife + amount);

    public void Dispose()
    {
        _subscriptions.Dispose();
        (_onChange, _onDamagePosition) = (null, null);
    }

    private void OnDamageShow(string source, int amount, Vector3 position)
    {
        _currentLife = Math.Max(_currentLife - amount, 0);
        _playSound.Fire("gun_attack");
        _onChange?.Invoke(_currentLife, MAX_LIFE);
        _onDamagePosition?.Invoke(amount, position);
        if (_currentLife > 0)
            return;
        (_onChange, _onDamagePosition) = (null, null);
        _playSound.Fire("player_take_damage_03");
    }

    private void SetLife(float life)
    {
        _currentLife = Math.Clamp(life, 0, MAX_LIFE);
        _onChange?.Invoke(_currentLife, MAX_LIFE);
    }
}
