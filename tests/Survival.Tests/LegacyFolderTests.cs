using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Text.RegularExpressions;

namespace Survival.Tests;

/// <summary>
/// A Legacy folder holds code that the running game does not reach: no type of a live folder may use one of its
/// types.
/// </summary>
public sealed partial class LegacyFolderTests
{
    [Fact]
    public void No_live_type_uses_a_Legacy_file()
    {
        var files = new SourceFiles();
        bool InLegacy(string file) => file.Contains("/Legacy/");

        var named = SubsystemDependencies
            .SitedUses()
            .Select(use => (User: files.Of(use.User, use.Site, use.Used), Used: files.Of(use.Used, use.Member, null)))
            .Where(use => use is { User: { } user, Used: { } used } && !InLegacy(user) && InLegacy(used))
            .Distinct()
            .GroupBy(use => use.Used!, use => use.User!);
        var added = named.OrderBy(file => file.Key, StringComparer.Ordinal);

        Assert.True(
            !added.Any(),
            "Live code uses these files of Legacy folders. Move the file out to the feature's live folder, or keep the "
                + "live code from naming it:\n"
                + string.Join("\n", added.Select(file => $"{file.Key} <- {string.Join(", ", file.Distinct())}"))
        );
    }

    [Fact]
    public void Only_the_Legacy_folders_of_the_other_projects_name_a_Legacy_type()
    {
        var files = new SourceFiles();

        var named = TestsAndTools()
            .SelectMany(assembly =>
            {
                var symbols = Symbols(assembly);
                return SubsystemDependencies
                    .UsesOfTheGame(assembly)
                    .Where(use => files.OnlyInLegacy(use.Used))
                    .SelectMany(use => WrittenIn(symbols, use.User, use.Site).Select(file => (file, use.Used)));
            })
            .Where(use => !use.file.Contains("/Legacy/"))
            .Distinct()
            .GroupBy(use => use.file, use => use.Used.Name)
            .OrderBy(file => file.Key, StringComparer.Ordinal);

        Assert.True(
            !named.Any(),
            "These files outside the game use Legacy types of it. What tries or composes a dormant part "
                + "stands in a Legacy folder of its own project:\n"
                + string.Join("\n", named.Select(file => $"{file.Key} -> {string.Join(", ", file.Distinct())}"))
        );
    }

    [Fact]
    public void No_live_file_of_any_project_writes_the_name_of_a_Legacy_type()
    {
        var files = new SourceFiles();
        var legacy = files.Types.Where(files.OnlyInLegacy).ToHashSet();
        var once = files
            .Types.CountBy(SourceFiles.Simple)
            .Where(name => name.Value == 1)
            .Select(name => name.Key)
            .ToHashSet();

        var named = SourceFiles
            .LiveFiles("src", "tests", "tools")
            .Select(file =>
                (
                    file,
                    Legacy: SourceFiles
                        .Written(file)
                        .Where(use => legacy.Contains(use.Name) && SourceFiles.Meant(use, once))
                        .Select(use => use.Name)
                        .Distinct()
                        .Order()
                        .ToList()
                )
            )
            .Where(file => file.Legacy.Count > 0)
            .Select(file =>
                $"{Path.GetRelativePath(Path.Combine(ContentFiles.Root, ".."), file.file)} -> {string.Join(", ", file.Legacy)}"
            );

        Assert.True(
            !named.Any(),
            "These live files write the names of Legacy types, in code that may leave nothing compiled (a nameof, a "
                + "constant, an enum value). Move the type out to the feature's live folder, or keep the file from naming it:\n"
                + string.Join("\n", named)
        );
    }

    /// <summary>
    /// This project, the scripted player, the local stand-ins and, built beside them, the journeys, the tools and the
    /// window. One that is missing, or older than a file of its sources, fails: it would be read as it was.
    /// </summary>
    private static IEnumerable<Assembly> TestsAndTools()
    {
        string separator = Path.DirectorySeparatorChar.ToString();
        string here = $"{separator}tests{separator}Survival.Tests{separator}";
        Assembly Built(string project, string name, string sources)
        {
            var path = Path.Combine(
                AppContext.BaseDirectory.Replace(
                    here,
                    $"{separator}{project.Replace('/', Path.DirectorySeparatorChar)}{separator}"
                ),
                $"{name}.dll"
            );
            Assert.True(File.Exists(path), $"{path} is not built: build the whole solution first");
            var newer = Directory
                .EnumerateFiles(
                    Path.GetFullPath(Path.Combine(ContentFiles.Root, "..", sources)),
                    "*.cs",
                    SearchOption.AllDirectories
                )
                .Where(file =>
                    !file.Contains($"{separator}obj{separator}") && !file.Contains($"{separator}bin{separator}")
                )
                .FirstOrDefault(file => File.GetLastWriteTimeUtc(file) > File.GetLastWriteTimeUtc(path));
            Assert.True(newer is null, $"{newer} is newer than {path}: build the whole solution first");
            return Assembly.LoadFrom(path);
        }
        return
        [
            typeof(LegacyFolderTests).Assembly,
            typeof(Varkon.Driver.Game).Assembly,
            typeof(Varkon.Offline.OfflineWeb).Assembly,
            Built("tests/Varkon.Journeys", "Varkon.Journeys", "tests/Varkon.Journeys"),
            Built("tools/Varkon.Tools", "Varkon.Tools", "tools/Varkon.Tools"),
            Built("tools/Varkon.Tools", "Varkon.Desktop", "src/Varkon.Desktop"),
        ];
    }

    private static MetadataReader Symbols(Assembly assembly) =>
        MetadataReaderProvider
            .FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")))
            .GetMetadataReader();

    /// <summary>
    /// The files that a use is written in: those of the method that makes it, or else those of every method of the
    /// type and of the types around and inside it.
    /// </summary>
    private static IEnumerable<string> WrittenIn(MetadataReader symbols, Type type, MethodBase? site)
    {
        IEnumerable<string> Of(MethodBase method) =>
            symbols
                .GetMethodDebugInformation(MetadataTokens.MethodDefinitionHandle(method.MetadataToken))
                .GetSequencePoints()
                .Select(point => point.Document)
                .Distinct()
                .Select(document => symbols.GetString(symbols.GetDocument(document).Name).Replace('\\', '/'))
                .Select(path => path[(Math.Max(path.LastIndexOf("/tests/"), path.LastIndexOf("/tools/")) + 1)..]);
        IEnumerable<Type> Around(Type inner) => inner.DeclaringType is { } outer ? Around(outer) : [inner];
        IEnumerable<Type> Inside(Type outer) => [outer, .. outer.GetNestedTypes(Everything).SelectMany(Inside)];
        List<string> made = site is null ? [] : [.. Of(site)];
        return made.Count > 0
            ? made
            : Around(type)
                .SelectMany(Inside)
                .SelectMany(each => each.GetMethods(Everything).Concat<MethodBase>(each.GetConstructors(Everything)))
                .Where(method => method.DeclaringType is { } owner && owner.Assembly == type.Assembly)
                .SelectMany(Of)
                .Distinct();
    }

    private const BindingFlags Everything =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Where the types of the game are written, as paths under src/Survival, src/Survival.World or src/Survival.Base. A type written across several files (a
    /// live class with a part kept in Legacy) is placed by the method at hand, through the debug symbols, and
    /// otherwise by the file that names the other type.
    /// </summary>
    internal sealed class SourceFiles
    {
        private static readonly string[] Projects = ["Survival.Base", "Survival.World", "Survival"];
        private static readonly string[] Roots =
        [
            .. Projects.Select(project => Path.GetFullPath(Path.Combine(ContentFiles.Root, "..", "src", project))),
        ];
        private readonly Dictionary<string, List<string>> _files = FilesOfEachType();
        private readonly Dictionary<string, string> _texts = [];
        private readonly Dictionary<Assembly, MetadataReader> _symbols = VarkonGame.Assemblies.ToDictionary(
            game => game,
            game =>
                MetadataReaderProvider
                    .FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(game.Location, ".pdb")))
                    .GetMetadataReader()
        );

        /// <summary>
        /// The file of <paramref name="type"/> that holds <paramref name="member"/>, or else the one that names
        /// <paramref name="other"/>, or else its first live file.
        /// </summary>
        public string? Of(Type type, MethodBase? member, Type? other)
        {
            if (_files.GetValueOrDefault(Name(type)) is not { } files)
                return null;
            if (files.Count == 1)
                return files[0];
            List<string> holding = member is null ? [] : [.. Documents(member).Intersect(files)];
            if (holding.Count == 1)
                return holding[0];
            var candidates = holding.Count > 0 ? holding : files;
            if (
                other is not null
                && candidates.Find(file => Text(file).Contains(other.Name.Split('`')[0])) is { } naming
            )
                return naming;
            return candidates.OrderBy(file => file.Contains("/Legacy/")).First();
        }

        /// <summary>Whether every file that a type of the game is written in stands in a Legacy folder.</summary>
        public bool OnlyInLegacy(Type type) => OnlyInLegacy(Name(type));

        /// <summary>Whether every file that the type of the game of this full name is written in stands in a Legacy folder.</summary>
        public bool OnlyInLegacy(string name) =>
            _files.GetValueOrDefault(name) is { } files && files.All(file => file.Contains("/Legacy/"));

        /// <summary>The full names of the game's top-level types, generic ones without their arity.</summary>
        public IEnumerable<string> Types => _files.Keys;

        /// <summary>The last part of a full name.</summary>
        public static string Simple(string name) => name[(name.LastIndexOf('.') + 1)..];

        /// <summary>
        /// Whether a name that a file writes means the type: it is written with its namespace, or its simple name is
        /// one that only one of the game's types bears (a name that several bear is taken by the file's nearest).
        /// </summary>
        public static bool Meant((string Name, string Written) use, IReadOnlySet<string> once) =>
            use.Written.Contains('.') || once.Contains(Simple(use.Name));

        /// <summary>The .cs files outside Legacy folders under these folders of the repository, as full paths.</summary>
        public static IEnumerable<string> LiveFiles(params string[] folders) =>
            folders
                .SelectMany(folder =>
                    Directory.EnumerateFiles(
                        Path.GetFullPath(Path.Combine(ContentFiles.Root, "..", folder)),
                        "*.cs",
                        SearchOption.AllDirectories
                    )
                )
                .Select(path => path.Replace('\\', '/'))
                .Where(path => !path.Contains("/obj/") && !path.Contains("/bin/") && !path.Contains("/Legacy/"))
                .Order(StringComparer.Ordinal);

        /// <summary>
        /// The full names that a file's code can mean where it names a type in a way that may leave nothing in the
        /// compiled code: inside a <c>nameof</c>, or with a member after it (a constant, an enum value), each with the
        /// name as written. A name is looked up in the namespaces the file sees: its usings, its project's global
        /// usings, its own namespace and those around it. Comments, the text of strings and aliases are left out.
        /// </summary>
        public static HashSet<(string Name, string Written)> Written(string path)
        {
            string text = File.ReadAllText(path);
            string code = Code(text);
            string space = Namespace().Match(text).Groups[1].Value;
            string[] parts = space.Split('.');
            HashSet<string> aliases = [.. Alias().Matches(text).Select(alias => alias.Groups[1].Value)];
            HashSet<string> seen =
            [
                "",
                .. Using().Matches(text).Select(use => use.Groups[1].Value),
                .. GlobalUsings(path),
                .. Enumerable.Range(1, parts.Length).Select(count => string.Join('.', parts[..count])),
            ];
            HashSet<(string, string)> names = [];
            foreach (Match chain in Chain().Matches(code))
            {
                string written = Regex.Replace(chain.Value, @"\s+|^global::|@", "");
                bool named = code.AsSpan(0, chain.Index).TrimEnd().EndsWith("nameof(", StringComparison.Ordinal);
                if (!named && !written.Contains('.') || aliases.Contains(written.Split('.')[0]))
                    continue;
                foreach (var import in seen)
                    for (int end = written.IndexOf('.'); ; end = written.IndexOf('.', end + 1))
                    {
                        string head = end < 0 ? written : written[..end];
                        names.Add((import.Length == 0 ? head : $"{import}.{head}", head));
                        if (end < 0)
                            break;
                    }
            }
            return names;
        }

        private static readonly Dictionary<string, string[]> ProjectUsings = [];

        /// <summary>
        /// The global usings of the project that a file belongs to, from its own files, the files it links and its
        /// project file; none for a file that only projects link.
        /// </summary>
        private static string[] GlobalUsings(string path)
        {
            string? folder = Path.GetDirectoryName(path);
            while (folder is not null && Directory.GetFiles(folder, "*.csproj") is [])
                folder = Path.GetDirectoryName(folder);
            if (folder is null)
                return [];
            lock (ProjectUsings)
            {
                if (ProjectUsings.TryGetValue(folder, out var known))
                    return known;
                string project = File.ReadAllText(Directory.GetFiles(folder, "*.csproj")[0]);
                var sources = Directory
                    .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                    .Concat(
                        Regex
                            .Matches(project, "<Compile Include=\"([^\"]+)\"")
                            .Select(link => Path.GetFullPath(Path.Combine(folder, link.Groups[1].Value)))
                    );
                return ProjectUsings[folder] = [
                    .. Regex.Matches(project, "<Using Include=\"([\\w.]+)\"").Select(use => use.Groups[1].Value),
                    .. sources.SelectMany(source =>
                        GlobalUsing().Matches(File.ReadAllText(source)).Select(use => use.Groups[1].Value)
                    ),
                ];
            }
        }

        /// <summary>A file's code with its comments, and the text of its strings and characters, blanked out.</summary>
        private static string Code(string text)
        {
            var code = new System.Text.StringBuilder(text.Length);
            int at = 0;
            void Skip(string end)
            {
                int found = text.IndexOf(end, at, StringComparison.Ordinal);
                at = found < 0 ? text.Length : found + end.Length;
            }
            while (at < text.Length)
            {
                if (text.AsSpan(at).StartsWith("//"))
                    Skip("\n");
                else if (text.AsSpan(at).StartsWith("/*"))
                    Skip("*/");
                else if (text.AsSpan(at).StartsWith("\"\"\""))
                {
                    at += 3;
                    Skip("\"\"\"");
                }
                else if (text[at] == '\'')
                {
                    for (at++; at < text.Length && text[at] != '\''; at += text[at] == '\\' ? 2 : 1) { }
                    at++;
                }
                else if (StringStart().Match(text, at) is { Success: true } opening)
                {
                    bool verbatim = opening.Value.Contains('@');
                    bool holes = opening.Value.Contains('$');
                    for (at += opening.Length; at < text.Length; )
                    {
                        if (holes && text.AsSpan(at).StartsWith("{{"))
                            at += 2;
                        else if (holes && text[at] == '{')
                        {
                            // What an interpolated string computes is code.
                            int depth = 0,
                                from = at;
                            do depth +=
                                text[at] == '{' ? 1
                                : text[at] == '}' ? -1
                                : 0;
                            while (++at < text.Length && depth > 0);
                            code.Append(' ').Append(Code(text[(from + 1)..(at - 1)])).Append(' ');
                        }
                        else if (verbatim && text.AsSpan(at).StartsWith("\"\""))
                            at += 2;
                        else if (!verbatim && text[at] == '\\')
                            at += 2;
                        else if (text[at++] == '"')
                            break;
                    }
                }
                else
                {
                    code.Append(text[at++]);
                    continue;
                }
                code.Append(' ');
            }
            return code.ToString();
        }

        /// <summary>The files that a method's lines stand in; a constructor's field initialisers can span several.</summary>
        private IEnumerable<string> Documents(MethodBase method)
        {
            if (!_symbols.TryGetValue(method.Module.Assembly, out var symbols))
                yield break;
            var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken);
            foreach (
                var document in symbols
                    .GetMethodDebugInformation(handle)
                    .GetSequencePoints()
                    .Select(point => point.Document)
                    .Distinct()
            )
            {
                var path = symbols.GetString(symbols.GetDocument(document).Name).Replace('\\', '/');
                foreach (var project in Projects)
                    if (path.LastIndexOf($"src/{project}/", StringComparison.Ordinal) is var at and >= 0)
                    {
                        yield return path[(at + $"src/{project}/".Length)..];
                        break;
                    }
            }
        }

        private string Text(string file) =>
            _texts.TryGetValue(file, out var text)
                ? text
                : _texts[file] = File.ReadAllText(Roots.Select(root => Path.Combine(root, file)).First(File.Exists));

        private static string Name(Type type) => type.FullName!.Split('`')[0];

        private static Dictionary<string, List<string>> FilesOfEachType()
        {
            Dictionary<string, List<string>> files = [];
            foreach (
                var (root, path) in Roots.SelectMany(root =>
                    Directory
                        .GetFiles(root, "*.cs", SearchOption.AllDirectories)
                        .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                        .Order(StringComparer.Ordinal)
                        .Select(path => (root, path))
                )
            )
            {
                string text = File.ReadAllText(path);
                string space = Namespace().Match(text).Groups[1].Value;
                foreach (Match type in Declaration().Matches(text))
                {
                    string name = $"{space}.{type.Groups[1].Value}";
                    string file = Path.GetRelativePath(root, path).Replace('\\', '/');
                    if (!files.TryGetValue(name, out var list))
                        files[name] = list = [];
                    if (!list.Contains(file))
                        list.Add(file);
                }
            }
            return files;
        }
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"^\s*global\s+using\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(\w+)\s*=", RegexOptions.Multiline)]
    private static partial Regex Alias();

    // A name as code writes it: not a member of something before it, and with the names after it that it is qualified by.
    [GeneratedRegex(@"(?<![\w.@])(?:global::)?@?[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)*")]
    private static partial Regex Chain();

    [GeneratedRegex(@"\G(?:\$@""|@\$""|\$""|@""|"")")]
    private static partial Regex StringStart();

    // A type declared at the start of a line: top-level types, which are what the uses are counted by.
    [GeneratedRegex(
        @"^(?:public |internal |file )?(?:sealed |static |abstract |partial |readonly )*(?:class|struct|interface|enum|record(?: struct| class)?) (\w+)",
        RegexOptions.Multiline
    )]
    private static partial Regex Declaration();
}
