using System.Text.RegularExpressions;

namespace Survival.Tests;

/// <summary>
/// A Legacy folder holds code that the running game does not reach: no type of a live folder may use one of its
/// types. The files that live code still used when this was first measured are listed in LegacyNamedByLiveCode.txt;
/// the list only shrinks.
/// </summary>
public sealed partial class LegacyFolderTests
{
    [Fact]
    public void No_live_type_uses_a_Legacy_file_beyond_the_listed_ones()
    {
        var files = FileOfEachType();
        bool InLegacy(string file) => file.Contains("/Legacy/");

        var named = SubsystemDependencies
            .AllUses()
            .Select(use =>
                (User: files.GetValueOrDefault(Name(use.User)), Used: files.GetValueOrDefault(Name(use.Used)))
            )
            .Where(use => use is { User: { } user, Used: { } used } && !InLegacy(user) && InLegacy(used))
            .GroupBy(use => use.Used!, use => use.User!);
        var added = named.Where(file => !Listed().Contains(file.Key)).OrderBy(file => file.Key, StringComparer.Ordinal);

        Assert.True(
            !added.Any(),
            "Live code uses these files of Legacy folders. Move the file out to the feature's live folder, or keep the "
                + "live code from naming it:\n"
                + string.Join("\n", added.Select(file => $"{file.Key} <- {string.Join(", ", file.Distinct())}"))
        );
    }

    private static string Name(Type type) => type.FullName!.Split('`')[0];

    /// <summary>Where each type of the game is declared, as a path under src/Survival.</summary>
    private static Dictionary<string, string> FileOfEachType()
    {
        string root = Path.GetFullPath(Path.Combine(ContentFiles.Root, "..", "src", "Survival"));
        Dictionary<string, string> files = [];
        foreach (
            string path in Directory
                .GetFiles(root, "*.cs", SearchOption.AllDirectories)
                .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
        )
        {
            string text = File.ReadAllText(path);
            string space = Namespace().Match(text).Groups[1].Value;
            foreach (Match type in Declaration().Matches(text))
                files.TryAdd($"{space}.{type.Groups[1].Value}", Path.GetRelativePath(root, path).Replace('\\', '/'));
        }
        return files;
    }

    private static HashSet<string> Listed()
    {
        using var stream = typeof(LegacyFolderTests).Assembly.GetManifestResourceStream("LegacyNamedByLiveCode.txt")!;
        using var reader = new StreamReader(stream);
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n')
                .Select(line => line.Trim())
                .Where(line => line is not "" && line[0] != '#'),
        ];
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    // A type declared at the start of a line: top-level types, which are what the uses are counted by.
    [GeneratedRegex(
        @"^(?:public |internal |file )?(?:sealed |static |abstract |partial |readonly )*(?:class|struct|interface|enum|record(?: struct| class)?) (\w+)",
        RegexOptions.Multiline
    )]
    private static partial Regex Declaration();
}
