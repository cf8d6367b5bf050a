/*
 * Turns skill effects into factors that multiply station times. StationRecipe reads its duration
 * through Apply and rounds the result, while StationUpgrade scales its percent of time cut by
 * UpgradeFactor.
 */
using Survival.Core;

namespace Survival.Crafting;

/// <summary>What the player's skills do to station times.</summary>
internal static class StationSkills
{
    private static readonly (string Class, SkillEffectType Effect)[] ByProduct =
    [
        ("Weapon", SkillEffectType.GunMake),
        ("Build", SkillEffectType.ForBuilding),
    ];

    private static readonly (string List, SkillEffectType Effect)[] ByRecipe =
    [
        ("Workshop", SkillEffectType.Engineer),
        ("Smithy", SkillEffectType.Smithy),
        ("Chemistry", SkillEffectType.Chemistry),
        ("Food", SkillEffectType.CookFood),
        ("Grow", SkillEffectType.Grow),
    ];

    public static float UpgradeFactor => Factor(SkillEffectType.IncUpgrade);
    public static float CookingFactor => Factor(SkillEffectType.CookFood);

    /// <summary>
    /// The Earner factor applies to every recipe, then each matching class and list multiplies on
    /// top, so effects stack. With factors of 0.9 and 0.5, 100 seconds become 45. The recipe needs
    /// at least one result, because Product reads the first.
    /// </summary>
    public static float Apply(float seconds, StationRecipe recipe)
    {
        seconds *= Factor(SkillEffectType.Earner);
        foreach (var (craftClass, effect) in ByProduct)
            if (SkillEffectLists.IsItemForCreateClass(craftClass, recipe.Product.Thing.Uid))
                seconds *= Factor(effect);
        foreach (var (list, effect) in ByRecipe)
            if (SkillEffectLists.IsRecipeInStation(list, recipe.Uid))
                seconds *= Factor(effect);
        return seconds;
    }

    private static float Factor(SkillEffectType effect) => SkillEffectCoefs.GetSkillEffectCoefFromDictionary(effect);
}
