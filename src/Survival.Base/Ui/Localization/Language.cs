using Ostrel.Engine.Storage;

namespace Survival.Ui;

/// <summary>The numbers are stored in the settings, so they must not change.</summary>
public enum Language
{
    Belarusian,
    Bulgarian,
    Catalan,
    Czech,
    ChineseSimplified,
    ChineseTraditional,
    Danish,
    Dutch,
    English,
    Estonian,
    Finnish,
    French,
    German,
    Greek,
    Italian,
    Japanese,
    Korean,
    Latvian,
    Norwegian,
    Polish,
    Portuguese,
    Russian,
    SerboCroatian,
    Slovak,
    Slovenian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
    Hindi,
}

/// <summary>Says which language stands in for one that the game has no texts in.</summary>
public sealed class LanguageGroups
{
    private const int MostSubstitutions = 10;

    [Stored]
    private LanguageGroup[] _groups =
    [
        new([Language.Ukrainian, Language.Belarusian], Language.Russian),
        new([Language.Danish, Language.Dutch], Language.German),
    ];

    /// <summary>The language of the same name as the system's; English for any other.</summary>
    public Language Convert(string osLanguage) =>
        Enum.IsDefined(typeof(Language), osLanguage)
        && Enum.Parse<Language>(osLanguage) is var language
        && language != Language.Hindi
            ? language
            : Language.English;

    public Language FindSubstitution(Language desire) =>
        _groups.FirstOrDefault(group => group.Desire.Contains(desire))?.Substitution ?? Language.English;

    public Language FindSubstitution(Language[] availableLanguages, Language desire)
    {
        for (var tries = 0; tries <= MostSubstitutions; tries++, desire = FindSubstitution(desire))
            if (availableLanguages.Contains(desire))
                return desire;
        return Language.English;
    }
}

/// <summary>The languages that one language stands in for.</summary>
public sealed class LanguageGroup(Language[] desire, Language substitution)
{
    public Language[] Desire = desire;
    public Language Substitution = substitution;
}
