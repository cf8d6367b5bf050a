namespace Survival.Startup;

/// <summary>File tools of the older package loader.</summary>
public static class Helper
{
    /// <summary>
    /// Moves every file under <paramref name="source"/> to the same place under <paramref name="target"/>, replacing
    /// files of the same name, and then deletes the source. Folders without files are not made again.
    /// </summary>
    public static void MoveDirectory(string source, string target)
    {
        // A trailing separator of either kind would leave the leading part longer than the folders' own paths.
        var src = source.TrimEnd('\\', '/', ' ');
        var dst = target.TrimEnd('\\', '/', ' ');
        foreach (
            var folder in Directory
                .GetFiles(src, "*", SearchOption.AllDirectories)
                .GroupBy(file => Path.GetDirectoryName(file) ?? src)
        )
        {
            // Only the leading part is the source; the same name deeper down stays as it is.
            var moved = dst + folder.Key[src.Length..];
            Directory.CreateDirectory(moved);
            foreach (var file in folder)
            {
                var to = Path.Combine(moved, Path.GetFileName(file));
                if (File.Exists(to))
                    File.Delete(to);
                File.Move(file, to);
            }
        }
        Directory.Delete(Directory.Exists(source) ? source : src, recursive: true);
    }
}
