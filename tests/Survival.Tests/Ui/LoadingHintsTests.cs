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
        var hints = new Hints
        {
            Rows =
            [
                new() { Uid = "Noise", Order = 2 },
                new()
                {
                    Uid = "Pointer",
                    Order = 1,
                    Visible = false,
                },
                new() { Uid = "Water", Order = 1 },
                new() { Uid = "Cards", Order = 3 },
                new() { Uid = "Rope", Order = 1 },
                new() { Uid = "Fuel", Order = 3 },
            ],
        };
        hints.Initialize();

        // Water, Rope, Noise, Cards, Fuel: five visible tips, so position 7 is the third.
        Assert.Equal(tip, hints.Get(position));
    }
}
