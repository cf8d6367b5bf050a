/*
 * Works out from the loaded tables which items a player can come by, then reports items with no
 * source, resources that nothing spends, and items that share a picture. Run joins hand and
 * station recipes into one list and grows a set of reachable uids from garden yields, loot and
 * quest rewards before it judges any item. IsGivenByRule exempts an item from the first two
 * reports, but not from the picture one.
 */
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Quests;
using Survival.Route;

namespace Varkon.Tools;

/// <summary>
/// Every item can be had without paying, so every recipe can be made; every item is good for something; and no two
/// items look the same in a cell.
/// </summary>
internal static class ItemCheck
{
    public static void Run(Faults faults)
    {
        var items = Tables.Get<Items>();
        var loot = Tables.Get<DropContainersData>();
        (string Product, Ingredient[] Needs)[] recipes =
        [
            .. items.Recipes.Select(recipe => (recipe.Result.Thing.Uid, recipe.Ingredients)),
            .. Tables
                .Get<Stations>()
                .List.SelectMany(station => station.Recipes)
                .Select(recipe => (recipe.Product.Thing.Uid, recipe.Consume.ToArray())),
        ];
        HashSet<string> reached =
        [
            .. Tables.Get<GardenbedObjectsData>().Res.SelectMany(row => row.Res).Select(yield => yield.Uid),
            .. loot.Containers.SelectMany(row => loot.GetAllEntries(row.Uid)).Select(entry => entry.Uid),
            .. Tables.Get<ModernQuestsDb>().GetAll().SelectMany(quest => quest.Rewards).Select(reward => reward.Item),
        ];
        // Repeats until a pass adds nothing, because a product may itself be an ingredient. If C
        // is reached, B needs C and A needs B, the first pass adds B, the second A, and the third
        // ends the loop. Starting at -1 makes the first pass run even over an empty set.
        for (int before = -1; before != reached.Count; )
        {
            before = reached.Count;
            reached.UnionWith([
                .. recipes
                    .Where(recipe => recipe.Needs.All(need => reached.Contains(need.Thing.Uid)))
                    .Select(recipe => recipe.Product),
            ]);
            reached.UnionWith([
                .. items.List.Where(item => reached.Contains(item.Uid.Uid)).Select(item => item.AfterUseItem),
            ]);
        }

        HashSet<string> spent =
        [
            .. recipes.SelectMany(recipe => recipe.Needs).Select(need => need.Thing.Uid),
            .. Tables
                .Get<Survival.Interaction.LongUnlockData>()
                .Elements.SelectMany(repair => repair.Items)
                .Select(item => item.Uid),
        ];
        string file = ContentFiles
            .List("tables", "*.yaml")
            .First(path => Path.GetFileNameWithoutExtension(path) == nameof(Items));
        foreach (var item in items.List)
        {
            if (!reached.Contains(item.Uid.Uid) && !IsGivenByRule(item))
                faults.Add($"The item {item} has no source", item.Uid.Uid, file, item.Uid.Uid);
            // Only resources must be spent by a recipe or a repair; other kinds are not asked for
            // a use here.
            if (item.Kind == ThingClass.Resources && !spent.Contains(item.Uid.Uid) && !IsGivenByRule(item))
                faults.Add($"The item {item} has no use", item.Uid.Uid, file, item.Uid.Uid);
        }

        var pictures = ContentFiles
            .List("sprites", "*.svg")
            .GroupBy(path => Path.GetFileNameWithoutExtension(path))
            .ToDictionary(same => same.Key, same => File.ReadAllText(same.First()));
        // Groups by the text of the SVG, so identical drawings under different names still
        // collide. An icon with no SVG file is compared by its name instead.
        foreach (var alike in items.List.GroupBy(item => pictures.GetValueOrDefault(item.Icon, item.Icon)))
            if (alike.Count() > 1)
                faults.Add($"The items {string.Join(", ", alike)} share one picture", alike.First().Uid.Uid);
    }

    // Currencies, cards, boxes and the first backpack come from the game's rules rather than from a table.
    private static bool IsGivenByRule(Item item) =>
        item.Kind is ThingClass.Unusual or ThingClass.Perk or ThingClass.SuperBox or ThingClass.LootBox
        || item.Uid.Uid is Items.Nothing or KnownItems.GunFightRevolver or KnownItems.StartBackpack;
}
