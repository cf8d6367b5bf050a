using System.Globalization;
using Survival.Ui;

namespace Varkon.Desktop;

/// <summary>
/// The words of a refusal to start, in the player's language. The game has not begun, so that language is the
/// machine's, and the game's texts are read here from the content folder; where they cannot be read, the words are
/// the English ones given with each.
/// </summary>
internal static class RefusalTexts
{
    private static readonly Lazy<(PlainLocalizationData? Table, Language Language)> Texts = new(Read);

    public static string Say(string key, string english, params object?[] arguments)
    {
        var (table, language) = Texts.Value;
        var text = table?.Find(key)?.Get(language) is { Length: > 0 } said ? said : english;
        return string.Format(CultureInfo.InvariantCulture, text, arguments);
    }

    private static (PlainLocalizationData?, Language) Read()
    {
        try
        {
            var table = PlainLocalizationData.Load();
            var groups = new LanguageGroups();
            return (table, groups.FindSubstitution(table.Languages, groups.Convert(DesktopHost.MachineLanguage)));
        }
        // Whatever keeps the texts from being read, the refusal is still shown, in English.
        catch (Exception)
        {
            return (null, Language.English);
        }
    }
}
