/*
 * Pins the text forms in which MockDataService keeps values, how those texts read back as other
 * kinds, and how GameDataSaver and TimeExit behave on top of the same store. Saved games depend on
 * these forms, so a changed expectation here means that existing data would read differently. Each
 * test gets a new runtime and a new service.
 */
namespace Survival.Tests.Core;

public sealed class DataServiceTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Values_keep_their_stored_text_forms()
    {
        _data.SetBool("flag", true);
        _data.SetFloat("float", 1234.5678f);
        _data.SetVector3("vector", new(1, 2, 3));
        _data.SetList("list", [new LongEntry { Key = "a", Value = 1 }]);
        _data.SetObject("table", new SerializableDictionary<int> { ["a"] = 2 });

        Assert.Equal("1", _data.GetString("flag"));
        // The float is kept to seven significant digits, so 1234.5678 is rounded to 1234.568.
        Assert.Equal("1234.568", _data.GetString("float"));
        Assert.Equal("""{"X":1,"Y":2,"Z":3}""", _data.GetString("vector"));
        // The store writes vector members in upper case, while Json.Write gives lower case, so the
        // two forms are not interchangeable.
        Assert.Equal("""{"x":1,"y":2,"z":3}""", Json.Write(new Vector3(1, 2, 3)));
        // Each entry is first written as its own JSON text and then held as a string in the list,
        // hence the escaped quotes.
        Assert.Equal("""{"List":["{\"Key\":\"a\",\"Value\":1}"]}""", _data.GetString("list"));
        Assert.Equal("""{"_keys":["a"],"_values":[2]}""", _data.GetString("table"));
        Assert.Equal(1, _data.GetList<LongEntry>("list")?.Single().Value);
    }

    [Fact]
    public void A_default_answers_for_a_missing_key_but_not_for_an_empty_one()
    {
        _data.SetString("empty", "");

        // The default serves only an absent key. The empty text is present, so it is parsed and
        // yields 0 rather than 5.
        Assert.Equal((5, 0), (_data.GetInt("missing", 5), _data.GetInt("empty", 5)));
        Assert.Null(_data.GetList<LongEntry>("missing"));
        Assert.Null(_data.GetObject<LongEntry>("empty"));
    }

    [Fact]
    public void A_key_read_as_another_kind_follows_its_text()
    {
        _data.SetBool("flag", true);
        _data.SetInt("two", 2);
        _data.SetString("word", "abc");
        _data.SetObject<LongEntry?>("none", null);
        _data.SetList<LongEntry>("empty", []);

        // The flag is stored as "1" and so reads as the int 1, the text "2" does not count as
        // true, and "abc" reads as 0 instead of throwing.
        Assert.Equal((1, false, 0L), (_data.GetInt("flag"), _data.GetBool("two"), _data.GetLong("word")));
        Assert.Equal(("", (LongEntry?)null), (_data.GetString("none"), _data.GetObject<LongEntry>("none")));
        Assert.Empty(_data.GetList<LongEntry>("empty")!);
        _data.SetList<LongEntry?>("holes", [null, new LongEntry { Key = "b", Value = 2 }, null]);
        // Null entries are kept as empty strings, so the remaining entries hold their positions
        // when the list is read back.
        Assert.Equal("""{"List":["","{\"Key\":\"b\",\"Value\":2}",""]}""", _data.GetString("holes"));
        Assert.Equal([null, "b", null], _data.GetList<LongEntry>("holes")!.Select(x => x?.Key));
        Assert.Equal(
            ("", 0f, Vector3.Zero),
            (_data.GetString("missing"), _data.GetFloat("missing"), _data.GetVector3("missing"))
        );

        _data.Clear();
        Assert.False(_data.Has("flag") || _data.Has("two") || _data.Has("word"));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"_keys":["a","b"],"_values":[1]}""")]
    public void An_unreadable_record_counts_as_absent_and_its_text_is_kept(string text)
    {
        _data.SetString("record", text);

        // The failed read comes before the other checks: after it the key is gone and the text is
        // found under the key plus UnreadableSuffix. The second case is valid JSON but has two
        // keys for one value.
        Assert.Null(_data.GetObject<SerializableDictionary<int>>("record"));
        Assert.False(_data.Has("record"));
        Assert.Equal(text, _data.GetString("record" + MockDataService.UnreadableSuffix));
    }

    [Fact]
    public void The_counters_of_an_old_game_do_not_outlive_a_cleared_store()
    {
        var counters = new GameDataSaver(_data, new());
        counters.Add("repair.Gate");
        Assert.Equal(1, new GameDataSaver(_data, new()).Get("repair.Gate"));

        _data.Clear();
        // The same saver goes on after the clear, so this write must not bring back the Gate count
        // it held before. A new saver shows what the store really contains.
        counters.Add("repair.Well");

        Assert.Equal(0, new GameDataSaver(_data, new()).Get("repair.Gate"));
    }

    [Fact]
    public void The_time_away_is_counted_from_the_latest_save()
    {
        var exit = new TimeExit(new DateTimeProvider(), _data);
        WallClock.Jump(TimeSpan.FromHours(1));
        exit.Save();
        WallClock.Jump(TimeSpan.FromSeconds(90));

        // Only the 90 seconds after the save count, not the hour before it. The second TimeExit
        // gets the same number from the store alone.
        Assert.Equal(90, exit.GetSecondAfterExit());
        Assert.Equal(90, new TimeExit(new DateTimeProvider(), _data).GetSecondAfterExit());
    }
}
