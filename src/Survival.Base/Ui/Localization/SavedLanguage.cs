using Survival.Core;

namespace Survival.Ui;

/// <summary>For the screens that run before the settings are loaded.</summary>
public static class SavedLanguage
{
    public static void RestoreSaved(this ILocalizationLanguage language, IDataService data)
    {
        if (
            data.Has(GameSettings.SaveKey)
            && data.GetObject<GameSettings.InnerSettings>(GameSettings.SaveKey) is { } settings
        )
            language.CurrentLanguage = settings.Language;
    }
}
