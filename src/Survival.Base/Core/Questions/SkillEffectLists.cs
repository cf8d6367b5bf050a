namespace Survival.Core;

/// <summary>
/// Which items and recipes fall under a skill: the weapons of a group, the materials of weapons or building parts,
/// the recipes of a station. The skills fill the lists when a game starts; the weapons and the stations read them,
/// which is why they live down here rather than with the skills.
/// </summary>
public static class SkillEffectLists
{
    private static readonly RunLocal<Dictionary<string, List<string>>> _items = new(() => []);
    private static readonly RunLocal<Dictionary<string, List<string>>> _res = new(() => []);
    private static readonly RunLocal<Dictionary<string, List<string>>> _recipes = new(() => []);

    public enum Kind
    {
        Item,
        Material,
        Recipe,
    }

    public static bool IsItemInGroup(string group, string itemUid) => Has(_items, group, itemUid);

    /// <summary>Whether weapons, or building parts, are made from the item.</summary>
    public static bool IsItemForCreateClass(string itemClass, string itemUid) => Has(_res, itemClass, itemUid);

    public static bool IsRecipeInStation(string station, string recipeUid) => Has(_recipes, station, recipeUid);

    public static void Set(Kind kind, string key, List<string> uids) => Map(kind).Value[key] = uids;

    public static void Clear()
    {
        _items.Value.Clear();
        _res.Value.Clear();
        _recipes.Value.Clear();
    }

    private static RunLocal<Dictionary<string, List<string>>> Map(Kind kind) =>
        kind switch
        {
            Kind.Item => _items,
            Kind.Material => _res,
            _ => _recipes,
        };

    private static bool Has(RunLocal<Dictionary<string, List<string>>> map, string key, string uid) =>
        map.Value.GetValueOrDefault(key)?.Contains(uid) == true;
}
