/*
 * Recomputes the maximum health the player is allowed, on each level-up signal or when SetMaxHP is
 * called directly, and sends any shortfall to the characteristic manager.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>Raises the maximum of health when a level, a skill or a perk allows more.</summary>
public sealed class HpCorrection : IDisposable
{
    private readonly ExpData _levels;
    private readonly ICharacteristicManager _characteristics;
    private readonly IPlayerLevel _experience;
    private readonly IDisposable _subscription;

    public HpCorrection(
        ExpData levels,
        ICharacteristicManager characteristics,
        LevelUpSignal levelUp,
        IPlayerLevel experience
    )
    {
        (_levels, _characteristics, _experience) = (levels, characteristics, experience);
        _subscription = levelUp.Subscribe(_ => SetMaxHP());
    }

    public void SetMaxHP()
    {
        if (_characteristics.GetCharacteristic(PlayerStatus.HEALTH) is not { } health)
            return;
        // Taking 1 off the sum adds the two bonuses together: 1.2 and 1.1 give 1.3, so a level
        // worth 100 points allows 130.
        var coef =
            SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.MaxHP)
            + PerkCoefs.GetCurrentCoef(PerkNames.Strength)
            - 1;
        var target = (int)MathF.Round(coef * _levels.HpOnLevel(_experience.PlayerLevel));
        // The change carries the difference, not the target: 130 over 120 sends 10. A lower target
        // leaves the maximum as it is.
        if (target > health.Max)
            _characteristics.Change(PlayerStatus.HEALTH, new(EffectType.maxLimit, target - health.Max, 0));
    }

    public void Dispose() => _subscription.Dispose();
}
