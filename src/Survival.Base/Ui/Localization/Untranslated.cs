namespace Survival.Ui;

/// <summary>The answers of the text look-up that stand for a text the table does not have.</summary>
internal static class Untranslated
{
    public static bool Is(string text) => text is LocalizationManager.EXEPTION or LocalizationManager.NO_TRANSLATE;

    /// <summary>The header of a popup, or the general one when it has none of its own.</summary>
    public static string PopupHeader(LocalizationManager localization, string? uid) =>
        localization.Get($"Popups.{uid}.Header", ignoreException: true) is var header && !Is(header)
            ? header
            : localization.Get("Popups.Alert.Attention");
}
