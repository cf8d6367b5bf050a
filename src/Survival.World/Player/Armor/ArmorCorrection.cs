/*
 * Works out the player's total armour and moves the stored characteristic to it. SetArmor adds the
 * level's armour, scaled by skill and perk, to that of the worn clothes. Here only a level-up
 * triggers it, so a change of clothes, skill or perk counts once SetArmor is next called.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Keeps the armour characteristic in step with the level, skills, perks and worn clothes.</summary>
public sealed class ArmorCorrection : IDisposable
{
    private readonly IStorage _equipment;
    private readonly EffectsData _effects;
    private readonly ExpData _levels;
    private readonly ICharacteristicManager _characteristics;
    private readonly IPlayerLevel _experience;
    private readonly IDisposable _subscription;

    public ArmorCorrection(
        PlayerBackpacksManager backpacks,
        EffectsData effects,
        ExpData levels,
        ICharacteristicManager characteristics,
        IPlayerLevel experience,
        LevelUpSignal levelUp
    )
    {
        (_equipment, _effects, _levels, _characteristics, _experience) = (
            backpacks.GetEquipmentStorage(),
            effects,
            levels,
            characteristics,
            experience
        );
        _subscription = levelUp.Subscribe(_ => SetArmor());
    }

    public void SetArmor()
    {
        // Taking 1 away adds the two bonuses instead of multiplying them: 1.2 and 1.1 give 1.3, so
        // a level armour of 50 becomes 65.
        var coef =
            SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.Defence)
            + PerkCoefs.GetCurrentCoef(PerkNames.Liveliness)
            - 1;
        // Clothes are added after the scaling, so the coefficient does not raise them, and a piece
        // with no durability left gives nothing.
        var armor =
            (int)MathF.Round(coef * _levels.ArmorOnLevel(_experience.PlayerLevel))
            + _equipment
                .Cells.Where(cell => cell.Durability > 0)
                .Select(cell => cell.Thing)
                .OfType<Item>()
                .Sum(item => _effects.GetArmor(item.Uid.Uid));
        // The characteristic is changed by an increment, so the difference is passed: from 65 to
        // 70 sends 5. Repeating the call with nothing changed sends 0.
        if (_characteristics.GetCharacteristic(CharacteristicsManager.ARMOR) is { } current)
            _characteristics.Change(CharacteristicsManager.ARMOR, new(EffectType.increment, 0, armor - current.Value));
    }

    public void Dispose() => _subscription.Dispose();
}
