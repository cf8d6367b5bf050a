/*
 * Checks the order in which loading tips come up, first with a small table written in the test,
 * then with the game's own. In both, Initialize comes before the first Get.
 */
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class LoadingHintsTests
{
    [Theory]
    [InlineData(0, "Water")]
    [InlineData(1, "Rope")]
    [InlineData(2, "Noise")]
    [InlineData(7, "Noise")]
    [InlineData(9, "Fuel")]
    public void The_tips_follow_their_order_keep_table_order_on_a_tie_skip_hidden_rows_and_wrap(
        int position,
        string tip
    )
    {
        // A row that does not say it is visible is not shown.
        var hints = Tables.Parse<Hints>(
            """
            Hints:
              - { Uid: Noise, Order: 2, Visible: true }
              - { Uid: Pointer, Order: 1, Visible: false }
              - { Uid: Water, Order: 1, Visible: true }
              - { Uid: Cards, Order: 3, Visible: true }
              - { Uid: Sand, Order: 0 }
              - { Uid: Rope, Order: 1, Visible: true }
              - { Uid: Fuel, Order: 3, Visible: true }
            """,
            "test"
        )!;
        // Sand would come first with its order of 0 and Pointer would share order 1, but both are
        // left out. Water stays ahead of Rope because it stands earlier in the table. Position 9
        // wraps to 9 - 5 = 4, which is Fuel.
        hints.Initialize();

        // Water, Rope, Noise, Cards, Fuel: five visible tips, so position 7 is the third.
        Assert.Equal(tip, hints.Get(position));
    }

    [Fact]
    public void The_shipped_tips_are_all_shown_in_their_order()
    {
        using var run = Runtime.Headless();
        var hints = Tables.Get<Hints>();
        hints.Initialize();

        Assert.Equal(["Pointer", "Noise", "Stations"], [hints.Get(0), hints.Get(1), hints.Get(2)]);
    }
}
