/*
 * Checks how settings tables are parsed from loosely written JSON text and what their members then
 * yield. Nearly all cases give Tables.Parse a short inline text, so their expected numbers do not
 * hang on the installed table; the null check also reads the installed one through Tables.Get.
 * xUnit builds a new instance for each case, so each gets its own headless runtime, disposed
 * afterwards.
 */
namespace Survival.Tests.Core;

public sealed class CoreTablesTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Levels index HealthByLevel from zero: 2 reads the third entry, 3, and both 3 and 7 are held
    /// at that same entry. Level -1 takes WithoutCanopy, 4, instead.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void Regeneration_past_the_last_canopy_level_keeps_the_last_and_below_zero_is_the_open_air(
        int level,
        int amount
    ) =>
        Assert.Equal(
            amount,
            Tables
                .Parse<HealthRegenerationSettings>("{ WithoutCanopy: 4, HealthByLevel: [1, 2, 3] }", "test")!
                .GetAmountRegeneration(level)
        );

    [Theory]
    [InlineData("https://game.example/", "https://game.example/")]
    [InlineData("https://game.example", "https://game.example/")]
    public void The_server_name_is_read_with_one_closing_slash(string stored, string read) =>
        Assert.Equal(read, Tables.Parse<ExtraSettings>($"{{ ServerName: '{stored}' }}", "test")!.ServerName);

    [Fact]
    public void A_table_reads_the_sheet_it_comes_from_into_the_field_of_its_base() =>
        Assert.Equal(
            "Hints sheet",
            Tables.Parse<Survival.Ui.Hints>("{ SpreadSheetDownloader: Hints sheet }", "test")!.SpreadSheetDownloader
        );

    [Fact]
    public void The_shared_constants_give_none_for_every_text_list_and_record_until_the_table_names_one()
    {
        var fields = typeof(ExtraSettings)
            .GetFields(
                System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic
            )
            .Where(field => !field.FieldType.IsValueType)
            .ToList();

        // The exact count makes a newly added reference field fail here until the number is
        // raised, and the last assertion then demands that the installed table gives that field a
        // value.
        Assert.Equal(18, fields.Count);
        Assert.All(fields, field => Assert.Null(field.GetValue(new ExtraSettings())));
        Assert.All(fields, field => Assert.NotNull(field.GetValue(Tables.Get<ExtraSettings>())));
    }

    /// <summary>
    /// A tick is 100 nanoseconds, so 3600 seconds times 10,000,000 gives the expected number, which
    /// is too large for an int.
    /// </summary>
    [Fact]
    public void An_hour_of_corpse_life_is_thirty_six_billion_ticks() =>
        Assert.Equal(
            36_000_000_000L,
            Tables.Parse<StartIngridients>("{ SecondsForBrokeCorpse: 3600 }", "test")!.TicksForBrokeCorpse
        );

    [Fact]
    public void The_keys_are_published_when_the_table_is_installed_and_the_first_key_of_a_class_wins()
    {
        var table = Tables.Parse<SettingsPrefs>(
            "{ Keys: [ { Pref: Twice, Key: first }, { Pref: Twice, Key: second }, { Pref: Blank } ] }",
            "test"
        )!;
        // Emptied so that the exact list compared at the end holds only what the lookups below
        // write.
        Log.Errors.Clear();
        // Parsing alone publishes nothing, so this lookup finds no key and logs the first of the
        // two expected errors.
        Assert.Equal("", SettingsPrefs.GetKey("Twice"));

        table.InstallBindings();

        // Blank is found but has no key text, so it returns an empty string without an error,
        // while Nobody returns the same and is logged.
        Assert.Equal(
            ("first", "", ""),
            (SettingsPrefs.GetKey("Twice"), SettingsPrefs.GetKey("Blank"), SettingsPrefs.GetKey("Nobody"))
        );
        Assert.Equal(
            ["[SettingsPrefs] can't find pref = Twice", "[SettingsPrefs] can't find pref = Nobody"],
            Log.Errors.Select(error => error.Message)
        );
    }
}
