using Ostrel.Engine;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class ThingsOfferTableTests : IDisposable
{
    /// <summary>The resource packs, in the order in which the first of equals is taken.</summary>
    private static readonly string[] Packs =
    [
        "PackTimber",
        "PackMason",
        "PackMetal",
        "PackHunter",
        "PackMiner",
        "PackCook",
    ];

    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Every request for ingredients names a row of the table, and whatever part of them is missing, the pack offered
    /// holds as many of the missing things as any resource pack does (a row's own choice aside).
    /// </summary>
    [Fact]
    public void Every_request_for_ingredients_has_an_offer_that_holds_as_much_of_what_is_missing_as_a_pack_can()
    {
        var table = Tables.Get<ThingsOfferData>();
        var catalogue = Tables.Get<IAPsDataBase>();
        List<string> faults = [];
        // A request for nothing is always met, so it never asks for an offer.
        foreach (var (recipe, things) in Requests().Where(request => request.Things.Length > 0))
        {
            if (table.Get(recipe) is not { List.Count: > 0 } row)
            {
                faults.Add($"no row for '{recipe}'");
                continue;
            }
            foreach (var missing in Subsets(things))
            {
                var offered = ThingsOfferListener.FindRightUid(row, missing);
                if (Held(catalogue, offered, missing) < Packs.Max(pack => Held(catalogue, pack, missing)))
                    faults.Add($"'{recipe}' short of [{string.Join(", ", missing)}] offers {offered}");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The landing zone's last raise asks for bricks, planks and rope. Short of bricks and one thing more, the
    /// mason's pack, the only one that holds bricks, is offered: the timber pack offered for bricks with rope (the
    /// rope waiting in the mail) left the raise where it was.
    /// </summary>
    [Theory]
    [InlineData("Brick")]
    [InlineData("Brick", "Rope")]
    [InlineData("Brick", "Plank")]
    public void The_landing_zones_last_raise_short_of_bricks_offers_the_masons_pack(params string[] missing) =>
        Assert.Equal(
            "PackMason",
            ThingsOfferListener.FindRightUid(
                Tables.Get<ThingsOfferData>().Get("button.upgrade.LandingZone.4")!,
                [.. missing]
            )
        );

    private static int Held(IAPsDataBase catalogue, string pack, List<string> missing) =>
        catalogue.Get(pack).Rewards.Count(reward => missing.Contains(reward.Product.Uid));

    /// <summary>Each request the game can make, by the recipe it names and the things it asks for.</summary>
    private static IEnumerable<(string Recipe, string[] Things)> Requests()
    {
        var items = Tables.Get<Items>();
        foreach (var recipe in items.Recipes)
            yield return (recipe.Uid, Uids(recipe.Ingredients));
        foreach (var station in Tables.Get<Stations>().List)
        {
            foreach (var recipe in station.Recipes)
                yield return (recipe.Uid, Uids(recipe.Consume));
            foreach (var (level, upgrade) in station.Upgrades.Index())
                yield return ($"button.upgrade.{station.Uid}.{level + 2}", Uids(upgrade.Ingredients));
        }
        // Repairs, hand-overs and the superbox's lockpick name no recipe.
        foreach (var item in items.List)
            if (item.IngredientsForRepair.Length > 0)
                yield return ("", Uids(item.IngredientsForRepair));
        foreach (var step in Tables.Get<InteractionObjectsModel>().Objects.SelectMany(thing => thing.Events))
        foreach (var list in new[] { step.Have, step.Event })
            if (ItemList(items, list) is { } things)
                yield return ("", things);
        yield return ("", [KnownItems.Lockpick]);
    }

    private static string[] Uids(IEnumerable<Ingredient> lines) =>
        [.. lines.Select(line => (string)line.Thing.Uid).Distinct()];

    private static string[]? ItemList(Items items, string list)
    {
        if (list == "")
            return null;
        var uids = list.Split(',').Select(entry => entry.Split('/')[0]).Distinct().ToArray();
        return Array.TrueForAll(uids, uid => items.Get(uid) is not null) ? uids : null;
    }

    private static IEnumerable<List<string>> Subsets(string[] things)
    {
        for (var mask = 1; mask < 1 << things.Length; mask++)
            yield return [.. things.Where((_, index) => (mask & (1 << index)) != 0)];
    }
}
