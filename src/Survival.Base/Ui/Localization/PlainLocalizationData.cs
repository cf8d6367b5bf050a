using Survival.Core;
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Survival.Ui;

/// <summary>Every text of the game: a flat list of dotted keys, each with one text to a language.</summary>
public sealed class PlainLocalizationData(params Language[] languages)
{
    private static readonly (string Code, Language Language)[] Columns =
    [
        ("en", Language.English),
        ("ru", Language.Russian),
    ];

    // What the table was made from; nothing reads it during play.
    private readonly string _table = "";
    private readonly Language[] _languages = languages;
    private readonly List<LocalizationKey> _keys = [];

    public Language[] Languages => _languages;

    public IReadOnlyList<LocalizationKey> Keys => _keys;

    public string Table => _table;

    /// <summary>
    /// Reads content/text; a repeated key is reported and the first is kept. The files are keyed by name and carry no
    /// identifiers, and the table is read anew on every start, so a drawn identifier would change from run to run
    /// (and take its draws from the world's random numbers): the unique name serves as the lasting identifier.
    /// </summary>
    public static PlainLocalizationData Load()
    {
        var table = new PlainLocalizationData([.. Columns.Select(column => column.Language)]);
        foreach (var path in ContentFiles.List("text", "*.yaml"))
        {
            foreach (var (name, texts) in Read(path))
            {
                if (table.Find(name) is not null)
                {
                    Log.Warning($"{Path.GetFileName(path)}: the text {name} is written twice.");
                    continue;
                }
                var key = new LocalizationKey(name, name);
                foreach (var (code, language) in Columns)
                    if (texts.TryGetValue(code, out var text))
                        key.Set(language, text);
                table.Add(key);
            }
        }
        return table;
    }

    public LocalizationKey? Find(string search) => _keys.Find(key => key.Name == search);

    public LocalizationKey? FindById(string uid) => _keys.Find(key => key.Id == uid);

    /// <summary>The one key of that identifier; none or several is an error.</summary>
    public LocalizationKey Get(string uid) => _keys.Single(key => key.Id == uid);

    public void Add(LocalizationKey key)
    {
        if (Find(key.Name) is not null)
            throw new ArgumentException($"Key wit name \"{key.Name}\" is exists");
        if (FindById(key.Id) is not null)
            throw new ArgumentException($"Key with id \"{key.Id}\" is exists");
        _keys.Add(key);
    }

    public void Add(string name) =>
        Add(
            Find(name) is null
                ? LocalizationKey.Blank(name, GenerateId(), Languages)
                : throw LocalizationKey.AlreadyExists(name)
        );

    public string GenerateId() => LocalizationKey.GenerateId(id => FindById(id) is not null);

    private static Dictionary<string, Dictionary<string, string>> Read(string path)
    {
        try
        {
            return new Deserializer().Deserialize<Dictionary<string, Dictionary<string, string>>?>(
                    File.ReadAllText(path)
                ) ?? [];
        }
        catch (YamlException error)
        {
            throw new InvalidDataException($"{path}:{error.Start.Line}: {error.Message}", error);
        }
    }
}

/// <summary>One text in all its languages.</summary>
/// <remarks>Not called Key: the engine's keys of the keyboard have that name.</remarks>
public sealed class LocalizationKey(string name, string id)
{
    private const int ShortIdDraws = 100;

    public readonly string Name = name;
    public readonly string Id = id;

    /// <summary>At most one text to a language; a new key has none.</summary>
    public Value[] Values = [];

    public bool Exists(Language language) => Array.Exists(Values, value => value.Language == language);

    /// <summary>The text in that language, empty when it has none; two of one language are an error.</summary>
    public string Get(Language language)
    {
        // By hand: labels and bars look their texts up at every refresh, and a query over the language would make a
        // closure each time.
        Value? found = null;
        foreach (var value in Values)
        {
            if (value.Language != language)
                continue;
            if (found is not null)
                throw new InvalidOperationException("Sequence contains more than one element");
            found = value;
        }
        return found?.Text ?? "";
    }

    public void Set(Language language, string text)
    {
        if (Array.Find(Values, value => value.Language == language) is { } value)
            value.Text = text;
        else
            Values = [.. Values, new Value { Language = language, Text = text }];
    }

    internal static LocalizationKey Blank(string name, string id, Language[] languages)
    {
        var key = new LocalizationKey(name, id);
        foreach (var language in languages)
            key.Set(language, "");
        return key;
    }

    /// <summary>One text of a key.</summary>
    public sealed class Value
    {
        public Language Language;
        public string Text = "";
    }

    internal static ArgumentException AlreadyExists(string name) => new($"Key \"{name}\" already exists");

    internal static string GenerateId(Func<string, bool> isTaken) =>
        Enumerable
            .Range(0, int.MaxValue)
            .Select(draw => StringUtils.Random(draw < ShortIdDraws ? 24 : 32))
            .First(id => !isTaken(id));
}
