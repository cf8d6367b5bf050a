namespace Survival.Startup;

/// <summary>Byte counts as players read them.</summary>
public static class DownloadUtils
{
    private const float Kilo = 1024;

    public static readonly IReadOnlyList<string> SizesLocale = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>The count in the largest unit that it exceeds, whole: "1 KB" for 1,536.</summary>
    public static string SizeToString(float size)
    {
        var unit = 0;
        for (; size > Kilo; unit++)
            size /= Kilo;
        return $"{(int)size} {SizesLocale[Math.Min(unit, SizesLocale.Count - 1)]}";
    }
}
