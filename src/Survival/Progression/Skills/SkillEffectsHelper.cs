using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Progression;

/// <summary>Says which items and recipes fall under a skill, and passes changed skills on to armour and health.</summary>
public sealed class SkillEffectsHelper(
    Items items,
    Stations stations,
    EffectsData effects,
    Lazy<ArmorCorrection> armor,
    Lazy<HpCorrection> health
)
{
    private static readonly RunLocal<Dictionary<(Kind, string), HashSet<string>>> Lists = new(() => []);

    private enum Kind
    {
        Item,
        Material,
        Recipe,
    }

    public static bool IsItemInGroup(string group, string itemUid) => Has(Kind.Item, group, itemUid);

    /// <summary>Whether weapons, or building parts, are made from the item.</summary>
    public static bool IsItemForCreateClass(string itemClass, string itemUid) => Has(Kind.Material, itemClass, itemUid);

    public static bool IsRecipeInStation(string station, string recipeUid) => Has(Kind.Recipe, station, recipeUid);

    public void ChangeClothEffects(float coef)
    {
        ScaleClothes(coef);
        ChangeArmor();
    }

    public void ScaleClothes(float coef)
    {
        foreach (var item in items.List.Where(item => item.IsClothing))
            effects.ChangeEffectOnCoef(item.Uid.Uid, coef);
    }

    public void ChangeArmor() => armor.Value.SetArmor();

    public void ChangeMaxHP() => health.Value.SetMaxHP();

    public void ClearAll() => Lists.Value.Clear();

    public void SetLists()
    {
        ClearAll();
        var lists = Lists.Value;
        foreach (var group in (ThingGroup[])[ThingGroup.Pickaxe, ThingGroup.Spear, ThingGroup.Axe])
            lists[(Kind.Item, group.ToString())] = [.. Uids(item => item.Group == group)];
        lists[(Kind.Material, "Weapon")] = Materials(item =>
            item.Kind is ThingClass.Weapon or ThingClass.LongrangedWeapon or ThingClass.ThrowingWeapon
        );
        lists[(Kind.Material, "Build")] = Materials(item => item.Kind == ThingClass.Build);
        foreach (
            var (key, station) in ((string, string)[])
                [("Workshop", "Workshop"), ("Chemistry", "Chemistry"), ("Smithy", "Smithy"), ("Grow", "Greenhouse")]
        )
            lists[(Kind.Recipe, key)] = [.. (stations.Find(station)?.Recipes ?? []).Select(recipe => recipe.Uid)];
        lists[(Kind.Recipe, "Food")] =
        [
            .. Uids(item => item.Group == ThingGroup.Food)
                .Select(uid => stations.GetRecipeWithResult(uid)?.Uid)
                .OfType<string>(),
        ];
    }

    private static bool Has(Kind kind, string key, string uid) =>
        Lists.Value.GetValueOrDefault((kind, key))?.Contains(uid) == true;

    private IEnumerable<string> Uids(Func<Item, bool> matches) =>
        items.List.Where(matches).Select(item => item.Uid.Uid);

    private HashSet<string> Materials(Func<Item, bool> matches) =>
        [
            .. Uids(matches)
                .SelectMany(uid => items.GetRecipeWithResultItem(uid)?.Ingredients ?? [])
                .Select(line => line.Thing.Uid),
        ];
}
