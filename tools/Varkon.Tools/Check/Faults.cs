using System.Text.RegularExpressions;
using Ostrel.Engine;
using Ostrel.Engine.Storage;

namespace Varkon.Tools;

/// <summary>Prints each fault once, with the first place in the content or the code where its name is written.</summary>
internal sealed partial class Faults
{
    private readonly HashSet<string> _seen = [];

    public int Count => _seen.Count;

    /// <param name="file">Where to look for the name first, such as the table that holds it.</param>
    /// <param name="row">The uid of the row of that file under which the name is written.</param>
    public void Add(string message, string? name = null, string? file = null, string? row = null)
    {
        if (_seen.Add(message))
            Console.WriteLine(
                name is not null
                && (
                    (file is not null && row is { Length: > 0 } ? PlaceInRow(name, file, row) : null)
                    ?? PlaceOf(name, file)
                    ?? PlaceOf(name)
                )
                    is { } place
                    ? $"{place}: {message}"
                    : message
            );
    }

    /// <summary>The first line at or below the row's uid that holds the name: the field of that row that names it.</summary>
    private static string? PlaceInRow(string name, string file, string row)
    {
        var lines = File.ReadAllLines(file);
        int start = Array.FindIndex(lines, line => Word(row).IsMatch(line));
        int at = start < 0 ? -1 : Array.FindIndex(lines, start, line => Word(name).IsMatch(line));
        return at < 0 ? null : $"{Relative(file)}:{at + 1}";
    }

    private static Regex Word(string name) => new($@"(?<![\w.]){Regex.Escape(name)}(?![\w.])");

    private static string Relative(string path) =>
        Path.GetRelativePath(Path.GetFullPath(Path.Combine(ContentFiles.Root, "..")), path);

    /// <summary>The game asks for its assets by name, and logs the names that nothing answers to.</summary>
    public void AddIfMissing(LogEntry entry)
    {
        if (MissingAsset().Match(entry.Message) is { Success: true } missing)
            Add(entry.Message, missing.Groups[1].Value);
        else if (entry.Level == LogLevel.Error)
            // The lines after the first are the program's stack, which a designer has no use for.
            Add(entry.Message.Split('\n')[0].TrimEnd());
    }

    private static string? PlaceOf(string name, string? file = null)
    {
        var word = Word(name);
        return (
            from path in file is not null
                ? [file]
                : ContentFiles.List("", "*.yaml").Concat(ContentFiles.List("../src/Survival", "*.cs"))
            from line in File.ReadLines(path).Index()
            where word.IsMatch(line.Item)
            select $"{Relative(path)}:{line.Index + 1}"
        ).FirstOrDefault();
    }

    [GeneratedRegex(@"^There is no \w+ named (.+)\.$")]
    private static partial Regex MissingAsset();
}
