/*
 * Builds a column of icon, count and name for each reward, replacing the previous ones at every
 * Set.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Rewards as named cells, three to a row.</summary>
public class RewardsGrid : Grid
{
    private const int RowLength = 3;

    public RewardsGrid() => Justify = Align.Center;

    public void Set(IEnumerable<ItemForAdd> rewards)
    {
        ClearChildren();
        Add(
            rewards.Select(reward =>
                new Column(Ui.Gap.Tiny)
                {
                    new ItemCell().Do(cell => cell.Set(reward.Icon, $"{reward.Quantity}")),
                    Labels.Small(reward.Uid + ".Name").Centered(),
                }
                    .Aligned(Align.Center)
                    .Wide(Sizes.Picture)
            )
        );
        // Read after the cells are added: 2 rewards give 2 columns, 5 give 3.
        Columns = Math.Min(RowLength, Children.Count);
    }
}
