/*
 * Checks how a creature's variant is picked by the player's level, how its weapons and extra
 * numbers are read, and how creature indexes compare. Variant and Table build small tables in
 * memory, while one test reads the shipped table through Tables. Bad data is mostly answered with
 * a fallback or null and a log message, so the constructor collects the log into _log and the
 * tests compare both the result and what was written.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class CreatureTableTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<LogEntry> _log = [];

    public CreatureTableTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        // Log.Written outlives this object, so the handler must come off or later tests would go
        // on filling this list. The delegate made here equals the one added, having the same
        // target and method, so it is found and removed.
        Log.Written -= _log.Add;
        _run.Dispose();
    }

    /// <summary>
    /// Level serves as a tag that tells which variant was picked; the range it is picked by is min
    /// to max.
    /// </summary>
    private static EnemyModel Variant(int level, int min, int max, params string[] weapons) =>
        new()
        {
            Level = level,
            PlayerLevelMin = min,
            PlayerLevelMax = max,
            Weapons = [.. weapons],
        };

    /// <summary>
    /// The block is named Spider whatever it is given; with no arguments the creature is there but
    /// has no variants.
    /// </summary>
    private static EnemyModels Table(params EnemyModel[] variants)
    {
        var table = new EnemyModels();
        table.GetAll().Add(new EnemyBlock { Uid = "Spider", Models = [.. variants] });
        return table;
    }

    [Fact]
    public void Every_variant_of_the_shipped_table_names_its_creature_for_the_creature_managers()
    {
        var blocks = Tables.Get<EnemyModels>().GetAll();

        // Assert.All passes on an empty list, so an unread table would go unnoticed without this.
        Assert.NotEmpty(blocks);
        Assert.All(blocks, block => Assert.All(block.Models, variant => Assert.Equal(block.Uid, variant.Uid)));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(5, 1, false)]
    [InlineData(6, 3, true)]
    [InlineData(8, 2, false)]
    [InlineData(10, 2, false)]
    [InlineData(11, 3, true)]
    public void A_level_takes_the_first_variant_whose_range_holds_it_or_else_the_last(
        int playerLevel,
        int variant,
        bool logged
    )
    {
        // Both ends of a range count. Level 10 fits the second and the third and takes the second;
        // 6 falls in the gap and 11 is past them all, so both get the third and a log line.
        var table = Table(Variant(1, 1, 5), Variant(2, 8, 10), Variant(3, 9, 10));

        Assert.Equal(variant, table.GetModel("Spider", playerLevel)!.Level);
        Assert.Equal(logged, _log.Exists(line => line.Message.Contains($"уровню {playerLevel} модель")));
    }

    [Fact]
    public void A_variant_resolves_its_weapons_once_skipping_unknown_ones()
    {
        var table = Table(Variant(1, 1, 10, "Fangs1", "NoSuchWeapon", "Teeth1"));

        var model = table.GetModel("Spider", 1)!;
        Assert.Equal(["Fangs1", "Teeth1"], model.WeaponEntities.Select(weapon => weapon.Uid));
        Assert.Equal("Fangs1", model.GetFirstWeapon().Uid);
        Assert.Contains(_log, line => line.Message == "Нет оружия врага в таблице NoSuchWeapon");

        // New names after the first GetModel change nothing: the same model comes back with the
        // weapons it resolved then.
        model.Weapons = ["Club"];
        Assert.Same(model, table.GetModel("Spider", 1));
        Assert.Equal(["Fangs1", "Teeth1"], model.WeaponEntities.Select(weapon => weapon.Uid));
    }

    [Fact]
    public void An_unknown_creature_or_one_without_variants_is_refused_with_its_uid()
    {
        // Spider has a block with no variants and Wolf has no block, two failures that both give
        // null but write different messages.
        var table = Table();

        Assert.Null(table.GetModel("Wolf", 1));
        Assert.Null(table.GetModel("Spider", 1));
        Assert.Equal(
            ["[EnemyModels] can't find EnemyModel with Index = Wolf", "У врага Spider нет ни одной модели"],
            _log.Select(line => line.Message)
        );
    }

    /// <summary>
    /// Spaces around the number, an exponent and a comma between thousands are accepted. Empty text
    /// gives 0 without a word, while text that is no number gives 0 and a message.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f, false)]
    [InlineData(" -2e1 ", -20f, false)]
    [InlineData("1,000.25", 1000.25f, false)]
    [InlineData("", 0f, false)]
    [InlineData("abc", 0f, true)]
    public void An_extra_number_is_read_in_the_invariant_culture(string text, float value, bool complained)
    {
        var data = new AdditionalEnemyData { Data = [new() { Key = "WaitTime", Value = text }] };

        Assert.Equal(value, data.GetAddFloatValue("WaitTime"));
        Assert.Equal(complained, _log.Exists(line => line.Message == "Значение ключа WaitTime не FLOAT!"));
    }

    [Fact]
    public void A_missing_extra_number_reads_0_with_a_message_and_the_first_pair_of_a_key_wins()
    {
        var data = new AdditionalEnemyData
        {
            Data = [new() { Key = "DetectZone", Value = "4" }, new() { Key = "DetectZone", Value = "9" }],
        };

        Assert.Equal(4, data.GetAddFloatValue("DetectZone"));
        // Keys are matched by case. Neither this question nor the doubled key above writes to the
        // log; only reading the missing number does.
        Assert.False(data.HasKey("detectzone"));
        Assert.Empty(_log);
        Assert.Equal(0, data.GetAddFloatValue("WaitTime"));
        Assert.Equal(["Не найден ключ WaitTime"], _log.Select(line => line.Message));
    }

    [Fact]
    public void An_index_reads_uid_dot_level_and_its_placed_identity_does_not_count()
    {
        // The two differ in UniqueUid alone and must still be equal, while the case of the uid and
        // the level do count.
        var (first, second) = (
            new EnemyIndex("Bot", 3) { UniqueUid = "a" },
            new EnemyIndex("Bot", 3) { UniqueUid = "b" }
        );

        Assert.Equal("Bot.3", first.Index);
        Assert.Equal("Bot.3", first.ToString());
        Assert.True(first == second, $"first is {first}, second is {second}");
        Assert.False(first == new EnemyIndex("bot", 3), $"first is {first}");
        Assert.True(first != new EnemyIndex("Bot", 2), $"first is {first}");
        // The operator must take null on either side, so both sides being null is equal and one
        // alone is not.
        Assert.True((EnemyIndex?)null == null);
        Assert.False(first == null, $"first is {first}");
        Assert.Null(new EnemyIndex("Bot", 3).UniqueUid);
    }
}
