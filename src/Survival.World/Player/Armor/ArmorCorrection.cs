using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Keeps the armour characteristic in step with the level, skills, perks and worn clothes.</summary>
public sealed class ArmorCorrection : IDisposable
{
    private readonly PlayerBackpacksManager _backpacks;
    private readonly EffectsData _effects;
    private readonly ExpData _levels;
    private readonly ICharacteristicManager _characteristics;
    private readonly Lazy<IPlayerLevel> _experience;
    private readonly IDisposable _subscription;

    public ArmorCorrection(
        PlayerBackpacksManager backpacks,
        EffectsData effects,
        ExpData levels,
        ICharacteristicManager characteristics,
        Lazy<IPlayerLevel> experience,
        LevelUpSignal levelUp
    )
    {
        (_backpacks, _effects, _levels, _characteristics, _experience) = (
            backpacks,
            effects,
            levels,
            characteristics,
            experience
        );
        _subscription = levelUp.Subscribe(_ => SetArmor());
    }

    /// <summary>The equipment cells that hold an unbroken garment.</summary>
    public List<Cell> WornPieces() =>
        [
            .. _backpacks
                .GetEquipmentStorage()
                .Cells.Where(cell => cell is { Thing: { } thing, Durability: > 0 } && thing.IsClothing()),
        ];

    public void SetArmor()
    {
        var coef =
            SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.Defence)
            + PerkCoefs.GetCurrentCoef(PerkNames.Liveliness)
            - 1;
        var armor =
            (int)MathF.Round(coef * _levels.ArmorOnLevel(_experience.Value.PlayerLevel))
            + WornPieces().Select(cell => cell.Thing).OfType<Item>().Sum(item => _effects.GetArmor(item.Uid.Uid));
        if (_characteristics.GetCharacteristic(CharacteristicsManager.ARMOR) is { } current)
            _characteristics.Change(CharacteristicsManager.ARMOR, new(EffectType.increment, 0, armor - current.Value));
    }

    public void Dispose() => _subscription.Dispose();
}
