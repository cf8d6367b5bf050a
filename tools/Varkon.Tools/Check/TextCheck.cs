using System.Text.RegularExpressions;
using Ostrel.Engine.Storage;
using Survival.Inventory;
using Survival.Quests;

namespace Varkon.Tools;

/// <summary>Every text is there in both languages with the same blanks, and so is every text that a row or a view names.</summary>
internal static partial class TextCheck
{
    public static void Run(Faults faults)
    {
        HashSet<string> keys = [];
        foreach (
            var (key, texts) in ContentFiles
                .List("text", "*.yaml")
                .SelectMany(path => Tables.Read<Dictionary<string, Dictionary<string, string>>>(path) ?? [])
        )
        {
            keys.Add(key);
            if (!texts.TryGetValue("en", out string? english) || !texts.TryGetValue("ru", out string? russian))
                faults.Add($"The text {key} is not in both languages", key);
            else if (!Blanks(english).SetEquals(Blanks(russian)))
                faults.Add($"The text {key} has different blanks in its two languages", key);
        }

        // An item's texts are placed at its row, where a missing one is most likely to be noticed.
        string itemsFile = ContentFiles
            .List("tables", "*.yaml")
            .First(path => Path.GetFileNameWithoutExtension(path) == nameof(Items));
        var items = Tables
            .Get<Items>()
            .List.SelectMany(item =>
                new[] { $"{item.Uid}.Name", $"{item.Uid}.Description" }.Select(key => (key, Row: item.Uid.Uid))
            );
        var quests = Tables
            .Get<ModernQuestsDb>()
            .GetAll()
            .SelectMany(quest => new[] { quest.LocalizationName, quest.LocalizationDescr })
            .Select(key => (key, Row: ""));
        var views = ContentFiles
            .List("../src", "*.cs")
            .SelectMany(path => KeyInView().Matches(File.ReadAllText(path)))
            .Select(match => (key: match.Groups[1].Value, Row: ""));
        // A view may name only the domain of its keys.
        foreach (
            var (key, row) in items
                .Concat(quests)
                .Concat(views)
                .Where(text => !keys.Any(known => known == text.key || known.StartsWith(text.key + '.')))
        )
            faults.Add($"There is no text {key}", row is "" ? key : row, row is "" ? null : itemsFile, row);
    }

    private static HashSet<string> Blanks(string text) => [.. Blank().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d")]
    private static partial Regex Blank();

    [GeneratedRegex(
        """(?:\b(?:Labels|Buttons)\.\w+|\.Localize|[lL]ocalization\.Get(?:Text)?|new \w+Frame)\("(\w+\.[\w.]*\w)"(?:\)|, [^"])"""
    )]
    private static partial Regex KeyInView();
}
