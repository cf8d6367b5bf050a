/*
 * Sorts item and recipe uids into the static SkillEffectLists, and pushes new coefficients into
 * clothing, armour and health. SkillEffectsManager calls SetLists in its constructor; the static
 * questions here read those lists, so their answers depend on that call. Later skill changes come
 * in through the Change methods, and PerksManager uses the armour and health ones too.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Kind = Survival.Core.SkillEffectLists.Kind;

namespace Survival.Progression;

/// <summary>Says which items and recipes fall under a skill, and passes changed skills on to armour and health.</summary>
public sealed class SkillEffectsHelper(
    Items items,
    Stations stations,
    EffectsData effects,
    ArmorCorrection armor,
    HpCorrection health
)
{
    public static bool IsItemInGroup(string group, string itemUid) => SkillEffectLists.IsItemInGroup(group, itemUid);

    /// <summary>Whether weapons, or building parts, are made from the item.</summary>
    public static bool IsItemForCreateClass(string itemClass, string itemUid) =>
        SkillEffectLists.IsItemForCreateClass(itemClass, itemUid);

    public static bool IsRecipeInStation(string station, string recipeUid) =>
        SkillEffectLists.IsRecipeInStation(station, recipeUid);

    public void ChangeClothEffects(float coef)
    {
        // The coefficient goes into the clothing effects first, and only then is the armour set
        // again.
        foreach (var item in items.List.Where(item => item.IsClothing()))
            effects.ChangeEffectOnCoef(item.Uid.Uid, coef);
        ChangeArmor();
    }

    public void ChangeArmor() => armor.SetArmor();

    public void ChangeMaxHP() => health.SetMaxHP();

    public void ClearAll() => SkillEffectLists.Clear();

    public void SetLists()
    {
        // The lists are static and outlive this object, so old entries are dropped before new ones
        // are written.
        ClearAll();
        foreach (var group in (ThingGroup[])[ThingGroup.Pickaxe, ThingGroup.Spear, ThingGroup.Axe])
            SkillEffectLists.Set(Kind.Item, group.ToString(), [.. Uids(item => item.Group == group)]);
        // Material lists hold what the recipes consume, not the products: an ingredient of any
        // weapon recipe is listed under Weapon.
        SkillEffectLists.Set(
            Kind.Material,
            "Weapon",
            Materials(item =>
                item.Kind is ThingClass.Weapon or ThingClass.LongrangedWeapon or ThingClass.ThrowingWeapon
            )
        );
        SkillEffectLists.Set(Kind.Material, "Build", Materials(item => item.Kind == ThingClass.Build));
        // The first name is the list's key and the second the station to look up; they differ only
        // for Grow, which reads the Greenhouse. A station that is not found gives an empty list.
        foreach (
            var (key, station) in ((string, string)[])
                [("Workshop", "Workshop"), ("Chemistry", "Chemistry"), ("Smithy", "Smithy"), ("Grow", "Greenhouse")]
        )
            SkillEffectLists.Set(
                Kind.Recipe,
                key,
                [.. (stations.Find(station)?.Recipes ?? []).Select(recipe => recipe.Uid)]
            );
        // Food is gathered by result instead of by station. Foods without a recipe give null,
        // which OfType drops, and a recipe found for several foods is kept once.
        SkillEffectLists.Set(
            Kind.Recipe,
            "Food",
            [
                .. Uids(item => item.Group == ThingGroup.Food)
                    .Select(uid => stations.GetRecipeWithResult(uid)?.Uid)
                    .OfType<string>()
                    .Distinct(),
            ]
        );
    }

    private IEnumerable<string> Uids(Func<Item, bool> matches) =>
        items.List.Where(matches).Select(item => item.Uid.Uid);

    /// <summary>The ingredients of the items' recipes, each once, in the order they first come.</summary>
    private List<string> Materials(Func<Item, bool> matches) =>
        [
            .. Uids(matches)
                .SelectMany(uid => items.GetRecipeWithResultItem(uid)?.Ingredients ?? [])
                .Select(line => line.Thing.Uid)
                .Distinct(),
        ];
}
