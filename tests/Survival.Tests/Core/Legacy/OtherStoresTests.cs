/*
 * Checks the stores that pack their entries into one blob inside another data service: plain,
 * scrambled and enciphered, plus one that keeps nothing. Setters change memory only; Save writes
 * the blob to the inner service and Load merges it back. The restart test goes through a real file
 * by disposing the runtime and starting another on the same temporary folder. The other tests
 * mostly put two stores, or one store at two moments, over a single inner service.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

/// <summary>The stores that keep all their entries as one entry of the saved game, written to a real file.</summary>
public sealed class OtherStoresTests : IDisposable
{
    /// <summary>
    /// Start reads this folder, so it must be set before the constructor body runs, as a field
    /// initializer is.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("stores-");
    private Runtime _run;

    public OtherStoresTests() => _run = Start();

    public void Dispose()
    {
        // The runtime works in the folder, so it is closed before the folder is deleted.
        _run.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// These names are matched in Make, where an unknown one silently gives the enciphered store; a
    /// new kind needs its own arm there.
    /// </summary>
    public static TheoryData<string> Kinds => ["plain", "scrambled", "enciphered"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_entry_comes_back_from_the_saved_game_after_a_restart(string kind)
    {
        var store = Make(kind, new MockDataService());
        // Text outside ASCII shows that the encoding keeps it, and the long below is beyond the
        // int range of about 2.1 billion, so a cut to 32 bits would show.
        store.SetString("name", "Дюна");
        store.SetInt("coins", -7);
        store.SetLong("since", 5_000_000_000);
        store.SetFloat("volume", 0.25f);
        store.SetBool("seen", true);
        store.SetObject("entry", new LongEntry { Key = "a", Value = 3 });
        store.Save();

        Restart();
        var back = Make(kind, new MockDataService());
        // Building a store reads nothing; entries appear only after Load.
        Assert.False(back.Has("coins"));
        back.Load();

        Assert.Equal("Дюна", back.GetString("name"));
        Assert.Equal(
            (-7, 5_000_000_000L, 0.25f, true),
            (back.GetInt("coins"), back.GetLong("since"), back.GetFloat("volume"), back.GetBool("seen"))
        );
        Assert.Equal(3, back.GetObject<LongEntry>("entry")?.Value);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_entry_reads_as_the_smallest_value_or_the_given_default(string kind)
    {
        var store = Make(kind, new MockDataService());
        store.SetString("empty", "");

        // Without a default the type's smallest value marks a missing number, so it can be told
        // from a stored 0. A missing bool has no such mark and reads as false.
        Assert.Equal((int.MinValue, 3), (store.GetInt("none"), store.GetInt("none", 3)));
        Assert.Equal(
            (long.MinValue, float.MinValue, false),
            (store.GetLong("none"), store.GetFloat("none"), store.GetBool("none"))
        );
        Assert.Null(store.GetString("none"));
        // The entry exists, and its empty text is no record.
        Assert.Null(store.GetObject("empty", new LongEntry()));
        // Vectors and lists are refused with an exception, so a caller can't believe they were
        // kept.
        Assert.Throws<NotSupportedException>(() => store.SetVector3("v", Vector3.One));
        Assert.Throws<NotSupportedException>(() => store.GetList<LongEntry>("list"));
    }

    [Fact]
    public void Clearing_keeps_the_stored_blob_until_the_next_save()
    {
        var inner = new MockDataService();
        var store = new DictionaryDataService("blob", inner);
        store.SetInt("coins", 7);
        store.Save();

        // Clear empties memory alone. The blob in the inner service still holds 7, which the Load
        // below brings back.
        store.Clear();
        Assert.False(store.Has("coins"));
        store.Load();
        Assert.Equal(7, store.GetInt("coins"));

        store.Clear();
        // Saving after Clear writes the empty state over the old blob, so a second store on the
        // same inner service finds nothing.
        store.Save();
        var other = new DictionaryDataService("blob", inner);
        other.Load();
        Assert.False(other.Has("coins"));
    }

    [Fact]
    public void A_load_takes_the_stored_bytes_and_keeps_what_only_memory_holds()
    {
        var inner = new MockDataService();
        var store = new DictionaryDataService("blob", inner);
        store.SetInt("both", 1);
        store.Save();

        store.SetInt("both", 2);
        store.SetInt("memory", 3);
        // Load merges instead of replacing: the stored 1 wins over the 2 in memory, while
        // "memory", absent from the blob, keeps its 3.
        store.Load();

        Assert.Equal((1, 3), (store.GetInt("both"), store.GetInt("memory")));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("e30K")] // "{}" and a line break: keys and values both empty
    [InlineData("eyJLZXlzIjpbImEiXX0=")] // {"Keys":["a"]}: a key without its value
    public void A_damaged_blob_is_reported_and_changes_nothing(string blob)
    {
        var inner = new MockDataService();
        inner.SetString("blob", blob);
        var store = new DictionaryDataService("blob", inner);
        store.SetInt("kept", 1);

        store.Load();

        Assert.Equal(1, store.GetInt("kept"));
        // An empty object is a valid blob with no entries, so it logs nothing; the other two log
        // one error each. In all three cases the entry already in memory survives.
        Assert.Equal(blob == "e30K" ? 0 : 1, Log.Errors.Count);
        Log.Errors.Clear();
    }

    [Fact]
    public void The_enciphered_blob_shows_neither_keys_nor_values_and_needs_the_settings_to_be_read()
    {
        var inner = new MockDataService();
        var store = Make("enciphered", inner);
        store.SetString("secret", "the raft's place");
        store.Save();
        var blob = Convert.FromBase64String(inner.GetString(Encrypted.Key));
        // The enciphered bytes come in whole blocks of 16.
        Assert.Equal(0, blob.Length % 16);
        Assert.DoesNotContain("secret", System.Text.Encoding.UTF8.GetString(blob));

        var settings = Tables.Get<EncryptedSettings>();
        // Password and key match the settings and only the vector is another, yet that is enough
        // for the load to fail with one logged error and no entries.
        var stranger = new Encrypted(settings.Password, settings.Key, "0000000000000000", inner);
        stranger.Load();
        Assert.False(stranger.Has("secret"));
        Assert.Single(Log.Errors);
        Log.Errors.Clear();
        // A key of the wrong length is refused in the constructor, before any entry can be set or
        // lost.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() =>
            new Encrypted(settings.Password, "short", settings.Vector, inner)
        );
    }

    [Fact]
    public void Keys_and_values_are_scrambled_by_the_password_and_unscrambled_the_same_way()
    {
        var store = new EncryptedIOs("sand", new MockDataService());
        byte[] bytes = [0, 1, 2, 250, 255, 7, 9];

        Assert.NotEqual(bytes, store.Evaluate(bytes));
        // Evaluate is its own inverse: applied twice, it gives the first bytes back, so one method
        // serves for saving and loading.
        Assert.Equal(bytes, store.Evaluate(store.Evaluate(bytes)));
        Assert.Throws<DivideByZeroException>(() => new EncryptedIOs("", new MockDataService()).SetInt("a", 1));
    }

    [Fact]
    public void The_store_that_keeps_nothing_answers_empty()
    {
        var store = new AndroidDataService();
        store.SetInt("coins", 7);

        // The defaults 3 and "x" are ignored as well as the value just set: this store answers 0
        // and empty text.
        Assert.Equal((0, false, ""), (store.GetInt("coins", 3), store.Has("coins"), store.GetString("coins", "x")));
        Assert.Throws<NotSupportedException>(store.Load);
    }

    private static BlobDataService Make(string kind, IDataService inner) =>
        kind switch
        {
            "plain" => new DictionaryDataService("blob", inner),
            "scrambled" => new EncryptedIOs("sand", inner),
            _ => Encrypted.FromSettings(Tables.Get<EncryptedSettings>(), inner),
        };

    private Runtime Start() => Runtime.Headless(new RuntimeOptions { DataFolder = _folder.FullName });

    /// <summary>
    /// The old runtime must be disposed before the new one opens the same folder; afterwards only
    /// what was saved to disk is left.
    /// </summary>
    private void Restart()
    {
        _run.Dispose();
        _run = Start();
    }
}
