namespace Survival.Startup;

/// <summary>What the older splash loader says as its bar fills.</summary>
public sealed class ProgressTexts
{
    private List<ProgressText> _texts = [];
    private List<ProgressText> _sortedTexts = [];

    /// <summary>The texts from the highest percentage down, sorted on first use and again while that gives none.</summary>
    public List<ProgressText> Texts
    {
        get
        {
            if (_sortedTexts.Count == 0)
                _sortedTexts = [.. _texts.OrderByDescending(text => text.Percent)];
            return _sortedTexts;
        }
        set => (_texts, _sortedTexts) = (value, []);
    }

    /// <summary>The text of the highest mark reached, or of the lowest before any is.</summary>
    public string GetLocalizationKey(int percent) =>
        (Texts.Find(text => text.Percent <= percent) ?? Texts.LastOrDefault())?.LocalizationKey ?? "";
}

/// <summary>A text shown from a percentage on.</summary>
public sealed class ProgressText
{
    public int Percent;
    public string LocalizationKey = "";
}
