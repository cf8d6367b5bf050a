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

    private readonly OrderedDictionary<string, LocalizationKey> _byName = [];
    private readonly Dictionary<string, LocalizationKey> _byId = [];

    public Language[] Languages { get; } = languages;

    public IReadOnlyList<LocalizationKey> Keys => _byName.Values;

    /// <summary>Reads content/text. A key's name is its identifier there; a repeated key is reported and the first is kept.</summary>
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

    public LocalizationKey? Find(string search) => _byName.GetValueOrDefault(search);

    public LocalizationKey? FindById(string uid) => _byId.GetValueOrDefault(uid);

    public LocalizationKey Get(string uid) => _byId[uid];

    public void Add(LocalizationKey key)
    {
        if (_byName.ContainsKey(key.Name))
            throw new ArgumentException($"Key wit name \"{key.Name}\" is exists");
        if (!_byId.TryAdd(key.Id, key))
            throw new ArgumentException($"Key with id \"{key.Id}\" is exists");
        _byName.Add(key.Name, key);
    }

    public void Add(string name) =>
        Add(
            Find(name) is null
                ? LocalizationKey.Blank(name, GenerateId(), Languages)
                : throw LocalizationKey.AlreadyExists(name)
        );

    public string GenerateId() => LocalizationKey.GenerateId(_byId.ContainsKey);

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
public sealed class LocalizationKey(string name, string id)
{
    private const int ShortIdDraws = 100;

    public string Name { get; } = name;
    public string Id { get; } = id;
    public OrderedDictionary<Language, string> Values { get; } = [];

    public bool Exists(Language language) => Values.ContainsKey(language);

    public string Get(Language language) => Values.GetValueOrDefault(language, "");

    public void Set(Language language, string text) => Values[language] = text;

    internal static LocalizationKey Blank(string name, string id, Language[] languages)
    {
        var key = new LocalizationKey(name, id);
        foreach (var language in languages)
            key.Set(language, "");
        return key;
    }

    internal static ArgumentException AlreadyExists(string name) => new($"Key \"{name}\" already exists");

    internal static string GenerateId(Func<string, bool> isTaken) =>
        Enumerable
            .Range(0, int.MaxValue)
            .Select(draw => StringUtils.Random(draw < ShortIdDraws ? 24 : 32))
            .First(id => !isTaken(id));
}
