namespace Survival.Startup;

/// <summary>What the older splash loader says as its bar fills.</summary>
public sealed class ProgressTexts
{
    public List<ProgressText> Texts = [];

    /// <summary>The text of the highest mark reached, or of the lowest before any is.</summary>
    public string GetLocalizationKey(int percent) =>
        (
            Texts.Where(text => text.Percent <= percent).MaxBy(text => text.Percent)
            ?? Texts.MinBy(text => text.Percent)
        )?.LocalizationKey
        ?? "";
}

/// <summary>A text shown from a percentage on.</summary>
public sealed class ProgressText
{
    public int Percent;
    public string LocalizationKey = "";
}
