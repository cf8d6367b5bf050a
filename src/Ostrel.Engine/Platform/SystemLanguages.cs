/*
 * Reduces a locale to its lower-case language code, looks that up in a fixed table, and reads the
 * remaining parts only to tell the two kinds of Chinese apart.
 */
namespace Ostrel.Engine.Platform;

/// <summary>Names the language of a locale, such as "ru_RU.UTF-8" or "pt-BR", in English, as a host reports it.</summary>
public static class SystemLanguages
{
    public const string Unknown = "Unknown";

    /// <summary>
    /// Keys must be lower case, since Of lowers the locale before the lookup; several codes may
    /// share a name, as bs, hr and sr do.
    /// </summary>
    private static readonly Dictionary<string, string> Names = new()
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["bs"] = "SerboCroatian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["de"] = "German",
        ["el"] = "Greek",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["et"] = "Estonian",
        ["eu"] = "Basque",
        ["fi"] = "Finnish",
        ["fo"] = "Faroese",
        ["fr"] = "French",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hr"] = "SerboCroatian",
        ["hu"] = "Hungarian",
        ["id"] = "Indonesian",
        ["is"] = "Icelandic",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lt"] = "Lithuanian",
        ["lv"] = "Latvian",
        ["nb"] = "Norwegian",
        ["nl"] = "Dutch",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["sr"] = "SerboCroatian",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["zh"] = "Chinese",
    };

    private static readonly string[] TraditionalChinese = ["tw", "hk", "mo", "hant"];

    /// <summary>The language's English name; Chinese is told apart by its script or region when the locale gives one.</summary>
    public static string Of(string? locale)
    {
        // Cutting at the dot or at sign first keeps the encoding out of the parts: "ru_RU.UTF-8"
        // gives "ru" and "ru". Null gives one empty part, which has no entry, so the answer is
        // Unknown.
        var parts = (locale ?? "").Split('.', '@')[0].ToLowerInvariant().Split('_', '-');
        if (!Names.TryGetValue(parts[0], out var name))
            return Unknown;
        // A bare "zh" stays "Chinese".
        if (name != "Chinese" || parts.Length == 1)
            return name;
        // One matching part is enough, so "zh-Hant-TW" is traditional; anything unlisted, as in
        // "zh_CN", counts as simplified.
        return parts.Skip(1).Any(TraditionalChinese.Contains) ? "ChineseTraditional" : "ChineseSimplified";
    }
}
