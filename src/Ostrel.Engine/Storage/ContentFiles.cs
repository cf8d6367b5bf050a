namespace Ostrel.Engine.Storage;

/// <summary>The files under the content folder, which lies beside the program or above it.</summary>
public static class ContentFiles
{
    private static readonly Lazy<string> Folder = new(FindFolder);

    public static string Root => Folder.Value;

    /// <summary>Full paths, subfolders included, in a fixed order.</summary>
    public static string[] List(string folder, string pattern) =>
        Path.Combine(Root, folder) is var path && Directory.Exists(path)
            ? [.. Directory.GetFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];

    private static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
                return Path.Combine(folder.FullName, "content");
        throw new DirectoryNotFoundException(
            $"No content folder was found beside or above {AppContext.BaseDirectory}."
        );
    }
}
