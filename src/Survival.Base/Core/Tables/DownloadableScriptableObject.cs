namespace Survival.Core;

/// <summary>The base of the data tables that designers keep in spreadsheets.</summary>
public abstract class DownloadableScriptableObject
{
    [Stored]
    private string? _spreadSheetDownloader = null;

    /// <summary>The name of the sheet that the table is exported from.</summary>
    public string? SpreadSheetDownloader => _spreadSheetDownloader;

    public virtual void Clear() { }
}
