using Survival.Core;

namespace Survival.Progression;

/// <summary>Turns the bought levels into one coefficient for each effect, for any feature to read.</summary>
public sealed class SkillEffectsManager : IDisposable
{
    private readonly SkillsUpSaver _saver;
    private readonly SkillsData _data;
    private readonly SkillEffectsHelper _helper;
    private readonly SkillsValueManager _values;
    private readonly IDisposable _subscription;

    public SkillEffectsManager(
        SkillsUpSaver saver,
        SkillsData data,
        SkillEffectsHelper helper,
        SkillEffectChange effectChange,
        SkillsValueManager values
    )
    {
        (_saver, _data, _helper, _values) = (saver, data, helper, values);
        _subscription = effectChange.Subscribe(OnSkillChange);
        // Only saved skills are recomputed, so whatever an earlier game left must go first.
        SkillEffectCoefs.Clear();
        helper.SetLists();
    }

    public static float GetSkillEffectCoefFromDictionary(SkillEffectType effect) =>
        SkillEffectCoefs.GetSkillEffectCoefFromDictionary(effect);

    /// <summary>A chance of the coefficient minus one.</summary>
    public static bool IsSkillEffectInRandomRange(SkillEffectType effect) =>
        SkillEffectCoefs.IsSkillEffectInRandomRange(effect);

    /// <summary>Several effects added up, always as a raise.</summary>
    public float GetSkillEffectCoef(params SkillEffectType[] effects) => (100 + effects.Sum(GetSkillEffectAdd)) / 100f;

    public void Dispose() => _subscription.Dispose();

    private static bool Reduces(SkillEffectType effect) =>
        effect
            is SkillEffectType.LessNoise
                or SkillEffectType.CookFood
                or SkillEffectType.Earner
                or SkillEffectType.Chemistry
                or SkillEffectType.Grow
                or SkillEffectType.Engineer
                or SkillEffectType.GunMake
                or SkillEffectType.Smithy
                or SkillEffectType.ForBuilding;

    private int GetSkillEffectAdd(SkillEffectType effect)
    {
        var skills = _data.FindSkillsWithEffect(effect);
        if (skills.Count == 0)
        {
            Log.Error($"Нет скила с эффектом {effect}");
            Log.Error("Это очень плохо. Проверьте таблицу Skills");
        }
        return skills
            .Select(skill => _saver.GetLevelUp(skill.Uid))
            .Where(level => level > 0)
            .Sum(level => _values.GetPercent(effect, level - 1));
    }

    /// <summary>One effect's coefficient from the bought levels, unbounded: a reduction past 100 goes below 0.</summary>
    private float GetSkillCoef(SkillEffectType effect) =>
        (100 + (Reduces(effect) ? -1 : 1) * GetSkillEffectAdd(effect)) / 100f;

    private void OnSkillChange(SkillEffectType effect)
    {
        var coef = GetSkillCoef(effect);
        SkillEffectCoefs.Set(effect, coef);
        if (effect == SkillEffectType.IncArmor)
            _helper.ChangeClothEffects(coef);
        else if (effect == SkillEffectType.MaxHP)
            _helper.ChangeMaxHP();
        else if (effect == SkillEffectType.Defence)
            _helper.ChangeArmor();
    }
}
