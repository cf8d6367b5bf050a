/*
 * Checks how AbTestManager picks a group from weighted settings and keeps the pick in a data
 * service. One test draws under 400 seeded runs and compares the shares, the other uses an
 * inactive setting and expects no group and no stored key.
 */
namespace Survival.Tests.Services;

public sealed class AbTestTests
{
    private const string Groups = "Groups: [{ Percent: 0 }, { Percent: 3 }, { Percent: 1 }]";
    private static readonly AbTestSetting Setting = Tables.Parse<AbTestSetting>(
        $"{{ IsActive: true, {Groups} }}",
        "test"
    )!;

    [Fact]
    public void Groups_are_drawn_by_their_weights_kept_for_a_version_and_a_weight_of_0_is_never_drawn()
    {
        var drawn = new int[3];
        for (var seed = 1; seed <= 400; seed++)
        {
            using var run = Runtime.Headless(new RuntimeOptions { Seed = seed });
            var store = new MockDataService();
            var group = new AbTestManager(store, Setting).Group;
            drawn[group]++;
            // The second manager shares the store but not the first one's fields, so an equal
            // group shows that the pick was saved and read back.
            Assert.Equal(group, new AbTestManager(store, Setting).Group);
        }

        Assert.Equal(0, drawn[0]);
        // Weights 3 and 1 should give about 300 and 100 of the 400 draws. The bounds accept 283 to
        // 316 draws of group 1.
        Assert.InRange(drawn[1] / (double)drawn[2], 2.4, 3.8);
    }

    [Fact]
    public void An_inactive_test_draws_nothing_and_stores_nothing()
    {
        using var run = Runtime.Headless();
        var store = new MockDataService();

        // IsActive is left out here, and the setting then counts as inactive.
        var manager = new AbTestManager(store, Tables.Parse<AbTestSetting>($"{{ {Groups} }}", "test")!);

        Assert.Equal(
            (-1, "", "first"),
            (manager.Group, manager.GetGroupName(), manager.GetGroupData(["first", "second"]))
        );
        Assert.False(store.Has("AbTest.Key" + App.Version));
    }
}
