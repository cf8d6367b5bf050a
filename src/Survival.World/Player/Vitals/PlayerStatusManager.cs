/*
 * Connects the damage, effect and consume signals to the player's characteristics. A blow enters
 * at OnDamage, is softened and goes to the characteristic manager as a change of health. Death is
 * decided separately, in OnEffectDamage, from the health value at the moment that signal arrives.
 * Tick only advances the hunger and thirst timers.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Turns damage into lost health, lost health into death, and a consumed item into its effect.</summary>
public sealed class PlayerStatusManager : ITickable
{
    private const float LeastDamageShare = 0.1f;

    private readonly PlayerStatus _statuses;
    private readonly ICharacteristicManager _characteristics;
    private readonly ArmorDamageReduction _reduction;
    private readonly Die _die;
    private readonly StatisticsAdd _statistics;
    private readonly CharacteristicChanged _characteristicChanged;
    private readonly GameSettings _settings;
    private readonly IDisposable _subscriptions;

    public PlayerStatusManager(
        PlayerStatus statuses,
        ICharacteristicManager characteristics,
        ArmorDamageReduction reduction,
        Consume consume,
        Die die,
        Damage damage,
        EffectDamage effectDamage,
        StatisticsAdd statistics,
        CharacteristicChanged changed,
        UnloadLevel unload,
        GameSettings settings
    )
    {
        (_statuses, _characteristics, _reduction, _die, _statistics, _characteristicChanged, _settings) = (
            statuses,
            characteristics,
            reduction,
            die,
            statistics,
            changed,
            settings
        );
        // The unload handler disposes the combined subscription it belongs to. The lambda reads
        // the field when it runs, and the null check covers a signal that arrives before the
        // assignment is done.
        _subscriptions = R3.Disposable.Combine(
            consume.Subscribe(OnConsume),
            damage.Subscribe(OnDamage),
            effectDamage.Subscribe(OnEffectDamage),
            unload.Subscribe(() => _subscriptions?.Dispose())
        );
    }

    /// <summary>What is left of a blow after armour and the perk: a tenth at least, and never less than one point.</summary>
    internal static int Soften(int amount, float armorShare, float perkCoef) =>
        Math.Max(1, (int)MathF.Round(MathF.Max(LeastDamageShare, 1 - armorShare - (1 - perkCoef)) * amount));

    /// <summary>
    /// A missing armour characteristic counts as zero armour.
    /// </summary>
    public float ReductionDamageByArmor() =>
        _reduction.GetDamageReduction(
            _characteristics.GetCharacteristic(CharacteristicsManager.ARMOR)?.Value ?? 0,
            _statuses.Health.Maximum
        );

    public void Tick()
    {
        _statuses.Hunger.TimerAdv += Time.Delta;
        _statuses.Thirst.TimerAdv += Time.Delta;
    }

    /// <summary>
    /// No status changes here: the item's uid with the suffix goes out as a signal, and the effect
    /// is left to its listeners.
    /// </summary>
    private void OnConsume(Item item) => _characteristicChanged.Fire(item.Uid + EffectsData.ON);

    private void OnDamage(bool active, string kind, int amount)
    {
        if (amount == 0 || SaveGameManager.SandboxEnabled)
            return;
        // For 20 points, an armour share of 0.5 and a perk coefficient of 0.9, the share left is 1
        // - 0.5 - 0.1 = 0.4, so 8 points are lost. When active is false the armour is left out,
        // and the same blow costs 18.
        var points = Soften(
            amount,
            active ? ReductionDamageByArmor() : 0,
            PerkCoefs.GetCurrentCoef(PerkNames.Unbreakable)
        );
        _characteristics.Change(PlayerStatus.HEALTH, new(EffectType.down, int.MinValue, points, kind));
    }

    private void OnEffectDamage(string kind, int amount)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        // Firing the death does not end the method: the vibration and the statistics follow for a
        // fatal effect too.
        if (_statuses.Health.Value == 0)
            _die.Fire(kind);
        _settings.HandleVibration();
        _statistics.Fire("player.damage." + kind.ToLowerInvariant(), amount);
    }
}
