/*
 * Describes the rows of the loot table and draws a container's contents from them. GetEntries goes
 * through a row's groups: GetAttempts rolls how many entries a group gives, and SetEntries picks
 * them by weight after skills have changed the weights and the player's level has filtered them.
 * The table's own entries are not altered by a draw, since the weights are changed on copies.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>How a loot container opens.</summary>
public enum TypeDropContainers
{
    Standart,
    /// <summary>
    /// Shows the lock popup instead of the backpack until CloseDropAlreadyOpened is true.
    /// </summary>
    Close,
    ArmyBox,
    Main,
    Enemy,
    LootBox,
    Location,
}

/// <summary>The class of one group of a loot row.</summary>
public enum DropType
{
    Common,
    Rare,
    Unique,
    Cards,
}

/// <summary>One group of a loot row: weighted entries, and how many of them a container gets.</summary>
public sealed class DropByType
{
    public DropType Type;
    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    public int MinCommon = 1;
    public int MaxCommon = 1;
    public List<ItemEntry> Items = [];
}

/// <summary>One kind of loot container: what it may hold and what it costs to open.</summary>
public sealed class DropContainerModel
{
    /// <summary>
    /// An entry with this name takes up weight but gives no item, so a roll that lands on it only
    /// uses up a try.
    /// </summary>
    public const string Nothing = "Nothing";

    public string Uid = "";
    public bool IsAnimation;
    public Container Content = new();
    public string Icon = "";
    public TypeDropContainers TypeDropContainer;
    public string Name = "";
    public int KeysRequired;
    public int DublonsRequired;
    public int VideoRequired;

    /// <summary>The groups of a row, and the draw over them.</summary>
    public sealed class Container
    {
        /// <summary>
        /// Rejected picks stay in the pool, so without this limit a group with only unusable
        /// entries left would be rolled forever.
        /// </summary>
        private const int MaxTries = 100;
        private const float RarePercent = 10;

        // A skill may make an entry nearly certain, but the formula breaks down at a share of 1.
        private const float MaxShare = 0.99f;

        public List<DropByType> DropByTypes = [];

        public List<ItemEntry> GetEntries(int playerLevel) =>
            [.. DropByTypes.SelectMany(group => SetEntries([.. group.Items], GetAttempts(group.Type), playerLevel))];

        public int GetAttempts(DropType type)
        {
            // The first group of the type decides the count; a type the row lacks falls back to
            // the first group.
            var group = DropByTypes.Find(g => g.Type == type) ?? DropByTypes[0];
            var count = Rng.Range(group.MinCommon, group.MaxCommon + 1);
            // The skill adds one but cannot pass the maximum: with 1 to 3, a roll of 2 may become
            // 3 and a roll of 3 stays.
            return count < group.MaxCommon && SkillEffectCoefs.IsSkillEffectInRandomRange(SkillEffectType.MoreThings)
                ? count + 1
                : count;
        }

        public static List<ItemEntry> SetEntries(List<ItemEntry> enterItems, int attempts, int playerLevel)
        {
            if (enterItems.Count < attempts)
            {
                Log.Error($"[DropContainers] a group of {enterItems.Count} entries cannot give {attempts} positions");
                attempts = enterItems.Count;
            }

            // Skills come before the level filter, so an entry's share is measured against its
            // whole group, including entries the player cannot get yet.
            var pool = GetItemsAfterSkillImplement(enterItems).FindAll(entry => entry.MinPlayerLevel <= playerLevel);
            // This sum stays fixed while picked entries leave the pool. With weights 30 and 70,
            // once the 70 is taken a roll of 50 lies past the remaining 30 and gives nothing for
            // that try.
            var sum = pool.Sum(entry => entry.Chance);
            var drawn = new List<ItemEntry>();
            for (var tries = 0; sum > 0 && tries < MaxTries && drawn.Count < attempts; tries++)
            {
                var index = GetItemIndexForAdd(pool, sum);
                if (index < 0)
                    continue;
                var picked = pool[index];
                // Rejects a name already drawn, and a second item of a singleton class such as
                // Tools.
                if (
                    drawn.Exists(other =>
                        other.Name == picked.Name || (IsSingletonKind(picked.Kind) && other.Kind == picked.Kind)
                    )
                )
                    continue;
                drawn.Add(picked);
                pool.RemoveAt(index);
            }
            return drawn;
        }

        public static int GetItemIndexForAdd(List<ItemEntry> pool, float sumChance)
        {
            // Chances 20, 30 and 50 give the bounds 20, 50 and 100, so a roll of 35 picks index 1.
            // An entry of zero weight does not move the bound and cannot be picked.
            var roll = Rng.Range(0f, sumChance);
            var bound = 0f;
            for (var i = 0; i < pool.Count; i++)
            {
                bound += pool[i].Chance;
                if (roll < bound)
                    return pool[i].Name == Nothing ? -1 : i;
            }
            return -1;
        }

        public static List<ItemEntry> GetItemsAfterSkillImplement(List<ItemEntry> entries)
        {
            var total = entries.Sum(entry => entry.Chance);
            // Each copy is reweighed against the original total, so the order of the entries does
            // not affect the result.
            return entries.ConvertAll(entry => new ItemEntry
            {
                Name = entry.Name,
                Min = entry.Min,
                Max = entry.Max,
                IsSpecial = entry.IsSpecial,
                Kind = entry.Kind,
                Group = entry.Group,
                MinPlayerLevel = entry.MinPlayerLevel,
                MinDurability = entry.MinDurability,
                MaxDurability = entry.MaxDurability,
                Chance = total > 0 ? GetNewChance(entry, entry.Chance, total) : entry.Chance,
            });
        }

        public static float GetNewChance(ItemEntry item, float currentChance, float total) =>
            Reweigh(currentChance, total, MultiplyForSkills(item, currentChance / total * 100));

        /// <summary>The weight that multiplies an entry's share of its group while the other weights stay as they are.</summary>
        public static float Reweigh(float weight, float total, float multiplier)
        {
            // An entry that is the whole total already has a share of 1, and the division below
            // would have a zero divisor.
            if (multiplier == 1 || weight >= total)
                return weight;
            // Weight 20 of 100 with multiplier 1.5 wants 30, giving 80 * 30 / 70, about 34.3,
            // which is 30% of the new total of 114.3. The inner Max keeps the cap from lowering an
            // entry whose share is already above 0.99.
            var wanted = MathF.Min(weight * multiplier, MathF.Max(weight, total * MaxShare));
            return (total - weight) * wanted / (total - wanted);
        }

        public static float MultiplyForSkills(ItemEntry item, float currentPercent)
        {
            static float Bonus(bool applies, SkillEffectType effect) =>
                applies ? SkillEffectCoefs.GetSkillEffectCoefFromDictionary(effect) - 1 : 0;

            // Bonuses add up instead of multiplying: coefficients 1.2 and 1.5 give 1.7. The last
            // one needs a share strictly below 10 percent.
            return 1
                + Bonus(item.Kind == ThingClass.Fuel, SkillEffectType.PickFuel)
                + Bonus(item.Group == ThingGroup.Food, SkillEffectType.ChanceFood)
                + Bonus(currentPercent < RarePercent, SkillEffectType.UniChance);
        }

        /// <summary>Whether a group gives at most one item of this class.</summary>
        public static bool IsSingletonKind(ThingClass kind) =>
            kind
                is ThingClass.Tools
                    or ThingClass.Weapon
                    or ThingClass.Build
                    or ThingClass.Hat
                    or ThingClass.Cape
                    or ThingClass.Pants
                    or ThingClass.Boots
                    or ThingClass.LongrangedWeapon
                    or ThingClass.Backpack
                    or ThingClass.ThrowingWeapon;
    }
}
