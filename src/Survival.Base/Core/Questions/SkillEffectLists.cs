namespace Survival.Core;

/// <summary>
/// Which items and recipes fall under a skill: the weapons of a group, the materials of weapons or building parts,
/// the recipes of a station. The skills fill the lists when a game starts; the weapons and the stations read them.
/// </summary>
public static class SkillEffectLists
{
    private static readonly RunLocal<Dictionary<(Kind, string), HashSet<string>>> Lists = new(() => []);

    public enum Kind
    {
        Item,
        Material,
        Recipe,
    }

    public static bool IsItemInGroup(string group, string itemUid) => Has(Kind.Item, group, itemUid);

    /// <summary>Whether weapons, or building parts, are made from the item.</summary>
    public static bool IsItemForCreateClass(string itemClass, string itemUid) => Has(Kind.Material, itemClass, itemUid);

    public static bool IsRecipeInStation(string station, string recipeUid) => Has(Kind.Recipe, station, recipeUid);

    public static void Set(Kind kind, string key, HashSet<string> uids) => Lists.Value[(kind, key)] = uids;

    public static void Clear() => Lists.Value.Clear();

    private static bool Has(Kind kind, string key, string uid) =>
        Lists.Value.GetValueOrDefault((kind, key))?.Contains(uid) == true;
}
