using Survival.Ui;

namespace Survival.Progression;

/// <summary>The column of theme buttons, as both diary panels keep it.</summary>
internal static class DiaryThemeColumn
{
    /// <summary>A button for each theme under the place; a click gives its index.</summary>
    public static void Create(List<DiaryThemeView> themes, ScrollView place, List<string> names, Action<int> onClick)
    {
        themes.ForEach(theme => theme.SceneObject.Destroy());
        themes.Clear();
        foreach (var (index, name) in names.Index())
        {
            var theme = new DiaryThemeView(name);
            theme.Listen(onClick, index);
            place.Add(theme);
            themes.Add(theme);
        }
    }

    /// <summary>Marks the theme at the index chosen and the others not; −1 chooses none.</summary>
    public static void Select(List<DiaryThemeView> themes, int index)
    {
        foreach (var (i, theme) in themes.Index())
            theme.Select(i == index);
    }

    public static void SetThemeWithNewRecords(List<DiaryThemeView> themes, int index, bool hasNew)
    {
        if (index >= 0 && index < themes.Count)
            themes[index].SetThemeHasNewRecords(hasNew);
    }

    public static void SetThemeFinished(List<DiaryThemeView> themes, int index)
    {
        if (index >= 0 && index < themes.Count)
            themes[index].SetFinished();
    }
}
