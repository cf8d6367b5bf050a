namespace Survival.Core;

/// <summary>
/// One coefficient for each skill effect, 1 until a bought level changes it. The skills keep it up to date; any feature
/// reads it, which is why it lives down here rather than with the skills.
/// </summary>
public static class SkillEffectCoefs
{
    private static readonly RunLocal<Dictionary<SkillEffectType, float>> _coefs = new(() => []);

    public static float GetSkillEffectCoefFromDictionary(SkillEffectType effect) =>
        _coefs.Value.GetValueOrDefault(effect, 1);

    /// <summary>A chance of the coefficient minus one.</summary>
    public static bool IsSkillEffectInRandomRange(SkillEffectType effect) =>
        GetSkillEffectCoefFromDictionary(effect) switch
        {
            1 => false,
            2 => true,
            var coef => Rng.Range(1f, 2f) <= coef,
        };

    public static void Set(SkillEffectType effect, float coef) => _coefs.Value[effect] = coef;

    public static void Clear() => _coefs.Value.Clear();
}
