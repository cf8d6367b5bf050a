/*
 * Holds the language in use and announces each assignment to it. The starting language, steps
 * through the list and outside changes all pass through the CurrentLanguage setter, which fires
 * the signal.
 */
namespace Survival.Ui;

public interface ILocalizationLanguage
{
    Language[] AvailableLanguages { get; }
    Language CurrentLanguage { get; set; }

    void NextLanguage();
    void PreviousLanguage();
}

/// <summary>Owns the current language, which starts as the nearest one to the system's.</summary>
public sealed class LanguageDetector : ILocalizationLanguage
{
    private readonly LocalizationSignal.OnLanguageChanged _onLanguageChanged;
    private Language _currentLanguage;

    public LanguageDetector(
        PlainLocalizationData table,
        LanguageGroups groups,
        LocalizationSignal.OnLanguageChanged onLanguageChanged
    )
    {
        (AvailableLanguages, _onLanguageChanged) = (table.Languages, onLanguageChanged);
        // Uses the setter, so the signal must be assigned first. With the default groups and a
        // table of English and Russian, a "Ukrainian" system starts in Russian.
        CurrentLanguage = groups.FindSubstitution(AvailableLanguages, groups.Convert(App.SystemLanguage));
    }

    public Language[] AvailableLanguages { get; }

    public Language CurrentLanguage
    {
        get => _currentLanguage;
        set
        {
            // Stored before firing, so listeners read the new language.
            _currentLanguage = value;
            _onLanguageChanged.Fire();
        }
    }

    public void NextLanguage() => Step(1);

    public void PreviousLanguage() => Step(-1);

    private void Step(int direction)
    {
        var count = AvailableLanguages.Length;
        // Adding 2 * count keeps the sum from going negative, even from an unlisted language's -1:
        // of two, stepping back from 0 gives (0 - 1 + 4) % 2 = 1.
        CurrentLanguage = AvailableLanguages[
            (Array.IndexOf(AvailableLanguages, CurrentLanguage) + direction + 2 * count) % count
        ];
    }
}

public static class LocalizationSignal
{
    /// <summary>Fired whenever the current language is set, even to the same one.</summary>
    public sealed class OnLanguageChanged : Signal;
}
