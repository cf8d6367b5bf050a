/*
 * Stores text keys in a tree of named branches and finds them by name, id or path. Searches and
 * additions work downwards from the domain they are called on, never up to a parent. Both key
 * look-ups share Search, and following and growing a path share Step, so a change to either helper
 * affects all its callers.
 */
namespace Survival.Ui;

/// <summary>A named branch of the tree-shaped table of texts.</summary>
public sealed class Domain(string name)
{
    public string Name { get; } = name;
    public List<Domain> Domains { get; } = [];
    public List<LocalizationKey> Keys { get; } = [];

    public bool Exists(string key) => Keys.Exists(own => own.Name == key) || Domains.Exists(child => child.Exists(key));

    public LocalizationKey? Find(string key) => Search(candidate => candidate.Name == key);

    public LocalizationKey? FindById(string id) => Search(candidate => candidate.Id == id);

    /// <summary>
    /// Refuses a name that this domain or any branch below already holds, and throws before Keys
    /// changes. Parents and siblings are not checked.
    /// </summary>
    public void Add(string key, string id, Language[] languages) =>
        Keys.Add(Exists(key) ? throw LocalizationKey.AlreadyExists(key) : LocalizationKey.Blank(key, id, languages));

    /// <summary>Follows a path that starts at this domain or at one of its children.</summary>
    public Domain? Path(IEnumerable<string> domains) =>
        domains.Aggregate((Domain?)this, (domain, segment) => domain?.Step(segment));

    public Domain AddPath(IEnumerable<string> domains) =>
        domains.Aggregate(this, (domain, segment) => domain.Step(segment) ?? domain.Grow(segment));

    public void Deserialize(System.Text.StringBuilder builder, string path)
    {
        foreach (var child in Domains)
            child.Deserialize(builder, $"{path}{child.Name}.");
        foreach (var key in Keys)
            builder
                .Append($"{path}{key.Name}[{key.Id}];")
                .AppendJoin("", key.Values.Select(value => value.Text + ";"))
                .Append('\n');
    }

    /// <summary>
    /// The domain's own name wins over a child's: on "Popups", the path Popups, Alert first stays
    /// put, then moves to the child Alert.
    /// </summary>
    private Domain? Step(string segment) => Name == segment ? this : Domains.Find(child => child.Name == segment);

    private Domain Grow(string segment)
    {
        Domains.Add(new Domain(segment));
        return Domains[^1];
    }

    /// <summary>
    /// A key held here hides matches further down. Two matches among these keys, or in two child
    /// branches, make SingleOrDefault throw.
    /// </summary>
    private LocalizationKey? Search(Func<LocalizationKey, bool> matches) =>
        Keys.SingleOrDefault(matches)
        ?? Domains.Select(child => child.Search(matches)).SingleOrDefault(key => key is not null);
}
