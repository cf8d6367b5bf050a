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
    public void Add(string message, string? name = null, string? file = null)
    {
        if (_seen.Add(message))
            Console.WriteLine(
                name is not null && (PlaceOf(name, file) ?? PlaceOf(name)) is { } place
                    ? $"{place}: {message}"
                    : message
            );
    }

    /// <summary>The game asks for its assets by name, and logs the names that nothing answers to.</summary>
    public void AddIfMissing(LogEntry entry)
    {
        if (MissingAsset().Match(entry.Message) is { Success: true } missing)
            Add(entry.Message, missing.Groups[1].Value);
        else if (entry.Level == LogLevel.Error)
            Add(entry.Message);
    }

    private static string? PlaceOf(string name, string? file = null)
    {
        string project = Path.GetFullPath(Path.Combine(ContentFiles.Root, ".."));
        var word = new Regex($@"(?<![\w.]){Regex.Escape(name)}(?![\w.])");
        return (
            from path in file is not null
                ? [file]
                : ContentFiles.List("", "*.yaml").Concat(ContentFiles.List("../src/Survival", "*.cs"))
            from line in File.ReadLines(path).Index()
            where word.IsMatch(line.Item)
            select $"{Path.GetRelativePath(project, path)}:{line.Index + 1}"
        ).FirstOrDefault();
    }

    [GeneratedRegex(@"^There is no \w+ named (.+)\.$")]
    private static partial Regex MissingAsset();
}
