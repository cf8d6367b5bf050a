namespace Survival.Ui;

/// <summary>For the screens that run before the settings are loaded.</summary>
public static class SavedLanguage
{
    private const string SettingsKey = "Settings.All";

    public static void RestoreSaved(this ILocalizationLanguage language, IDataService data)
    {
        if (data.Has(SettingsKey) && data.GetObject<GameSettings.InnerSettings>(SettingsKey) is { } settings)
            language.CurrentLanguage = settings.Language;
    }
}
