/*
 * Checks how loot is drawn, weighted, saved and keyed by position. The draws are random, so the
 * rules are tested in two ways: limits that must hold on each of many draws, and shares of wins
 * over thousands of draws compared with the weights within a small tolerance. The sums behind a
 * skill's bonus and a position key are checked against exact figures. Every test runs inside its
 * own headless runtime, disposed when it ends.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;

namespace Survival.Tests.Locations;

public sealed class LootTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_group_gives_one_weapon_no_repeats_and_nothing_above_the_players_level()
    {
        // At level 4 only two names can come out: Club or Spear, since one weapon is allowed, and
        // Log once although it is listed twice. Gear needs level 5, and Nothing must not show up
        // as an entry.
        List<ItemEntry> group =
        [
            new() { Name = "Club", Kind = ThingClass.Weapon },
            new() { Name = "Spear", Kind = ThingClass.Weapon },
            new() { Name = "Log" },
            new() { Name = "Log" },
            new() { Name = "Gear", MinPlayerLevel = 5 },
            new() { Name = "Nothing" },
        ];

        for (var draw = 0; draw < 50; draw++)
        {
            var names = DropContainerModel
                .Container.SetEntries(group, 6, playerLevel: 4)
                .ConvertAll(entry => entry.Name);
            Assert.Equal(2, names.Count);
            Assert.Contains("Log", names);
            Assert.Single(names, name => name is "Club" or "Spear");
        }
    }

    [Fact]
    public void A_thing_in_a_location_is_known_by_its_place_under_its_parent_in_whole_centimetres()
    {
        var (parent, crate) = (new SceneObject("Yard"), new SceneObject("Crate"));
        parent.Transform.Position = new Vector3(10, 2, 0);
        crate.Transform.SetParent(parent.Transform, false);
        crate.Transform.LocalPosition = new Vector3(1.234f, 0, -2.5f);

        // The key comes from the local position: 1.234 m is 123 whole centimetres and -2.5 m is
        // -250. The parent's offset of 10 and 2 must not show in it.
        Assert.Equal("123.0.-250", DropGeneratorSaver.GetComponentUnique(crate));
        Assert.Equal("123.0.-250", PositionKey.Of(new Vector3(1.234f, 0.004f, -2.5f)));
    }

    /// <summary>
    /// The multiplier acts on the share, not on the weight. 5 of 100 is 0.05, times 1.5 is 0.075,
    /// and with the other 95 unchanged the new weight is 95 x 0.075 / 0.925 = 7.7027. A sole entry
    /// stays at 10. A share of 1.6 cannot exist; 1980 against the other 20 is a share of 0.99.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 1.5f, 7.7027f)]
    [InlineData(10, 10, 1.5f, 10)]
    [InlineData(80, 100, 2, 1980)]
    public void A_skill_multiplies_a_share_without_ever_removing_the_entry(
        float weight,
        float total,
        float multiplier,
        float expected
    ) => Assert.Equal(expected, DropContainerModel.Container.Reweigh(weight, total, multiplier), 0.01f);

    [Theory]
    [InlineData(5, 5, 0.5)]
    [InlineData(9, 1, 0.9)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 0, 1)]
    public void A_weighted_pick_favours_nobody(int first, int second, double firstShare)
    {
        const int Draws = 4000;
        var wins = Enumerable
            .Range(0, Draws)
            .Count(_ => Weighted.Pick(["first", "second"], entry => entry == "first" ? first : second) == "first");

        // Over 4000 draws an even pick strays by about 0.008 as a rule, so 0.03 leaves room for
        // chance yet still catches a bias. With both weights at 0 the first entry must win each
        // time.
        Assert.Equal(firstShare, (double)wins / Draws, 0.03);
    }

    [Fact]
    public void Saved_lines_survive_a_fresh_draw_that_filled_fewer_cells()
    {
        var container = new Container(
            Tables.Get<Items>(),
            [new ItemForAdd("Log", 1)],
            "Crate",
            TypeDropContainers.Standart,
            false
        );

        // 22 lines of 2 make 44, far more lines than the single Log the container was built with.
        // A total of 44 also shows that the Log is not added on top, which would give 45.
        container.FillStorage([.. Enumerable.Range(0, 22).Select(_ => new ItemForAdd("Stone", 2))]);

        Assert.Equal(44, container.GetItemsFromStorage().Items.Sum(line => line.Quantity));
    }

    [Theory]
    [InlineData(5, 5, 0.5)]
    [InlineData(0, 3, 0)]
    [InlineData(3, 1, 0.75)]
    public void A_blow_on_a_resource_gives_each_item_of_its_kind_by_weight_with_the_resource_s_durability(
        int first,
        int second,
        double firstShare
    )
    {
        const int Blows = 4000;
        List<ResWithProbality> kinds =
        [
            new() { Uid = "Log", Probality = first },
            new() { Uid = "Resin", Probality = second },
        ];
        var given = Enumerable.Range(0, Blows).Select(_ => GardenbedDrop.FindItemToGive(kinds, 40)!).ToList();

        Assert.InRange(given.Count(item => item.Uid == "Log") / (double)Blows, firstShare - 0.04, firstShare + 0.04);
        // A blow gives one item, and its durability is the 40 passed in, whichever kind is drawn.
        Assert.All(given, item => Assert.Equal((1, 40), (item.Quantity, item.Durability)));
        Assert.Null(GardenbedDrop.FindItemToGive([], 40));
    }
}
