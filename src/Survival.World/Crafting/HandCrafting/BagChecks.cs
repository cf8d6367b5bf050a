using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>What crafting by hand asks of a bag before anything is paid.</summary>
public static class BagChecks
{
    extension(StackContainer bag)
    {
        /// <summary>Whether every line is there in full.</summary>
        public bool HasAll(IEnumerable<Ingredient> lines) => lines.All(line => bag.Count(line.Thing) >= line.Amount);

        /// <summary>
        /// Whether the units would fit in the bag once <paramref name="lines"/> were taken from <paramref name="from"/>
        /// as a removal takes them, cell by cell. <paramref name="from"/> may share the bag's cells, so a stack taken
        /// whole counts as a free cell. Nothing is moved.
        /// </summary>
        public bool IsEnoughSpaceAfterTaking(
            Item item,
            int count,
            StackContainer from,
            IEnumerable<Ingredient> lines,
            bool untilLast = false
        )
        {
            if (count < 1)
                return false;
            var left = new Dictionary<Cell, int>(ReferenceEqualityComparer.Instance);
            foreach (var cell in from.Storage.Cells)
                left[cell] = cell.Quantity;
            foreach (var line in lines)
            {
                var holding = Array.FindAll(from.Storage.Cells, cell => cell.Contains(line.Thing));
                var total = holding.Sum(cell => left[cell]);
                var taken =
                    line.Thing == Item.None ? 0
                    : total >= line.Amount ? line.Amount
                    : untilLast ? total
                    : 0;
                foreach (var cell in holding)
                {
                    var part = Math.Min(taken, left[cell]);
                    left[cell] -= part;
                    taken -= part;
                }
            }
            foreach (var cell in bag.Storage.Cells)
            {
                var quantity = left.GetValueOrDefault(cell, cell.Quantity);
                if (!cell.IsBlocked && (cell.Thing is null || quantity == 0 || cell.Contains(item.Uid)))
                    count -= Math.Max(0, item.StackSize - (cell.Contains(item.Uid) ? quantity : 0));
            }
            return count <= 0;
        }
    }
}
