namespace Survival.Core.Legacy;

/// <summary>Reads and writes files in the first of several data folders that will have them.</summary>
public sealed class Toolkit(params string[] persistentDataPaths)
{
    /// <summary>A desktop has one data folder, where a phone would add its memory cards.</summary>
    public Toolkit()
        : this(App.DataFolder) { }

    public IReadOnlyList<string> PersistentDataPaths => persistentDataPaths;
    public string? PersistentDataPath => persistentDataPaths.FirstOrDefault();

    public static bool FileExists(string path, string relativePath) => File.Exists(Path.Combine(path, relativePath));

    /// <summary>The folder made of these components from the root, made when its parent exists, if it can be written.</summary>
    public static string? GetPersistentDataPath(params string[] components)
    {
        var path = Path.DirectorySeparatorChar + string.Join(Path.DirectorySeparatorChar, components);
        try
        {
            if (Path.GetDirectoryName(path) is { } parent && !Directory.Exists(parent))
                return null;
            if (!Directory.Exists(path))
            {
                Log.Info("creating directory: " + path);
                Directory.CreateDirectory(path);
            }
            if (IsDirectoryWritable(path))
                return path;
            Log.Warning("persistent data path not writable: " + path);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error);
            return null;
        }
    }

    public static bool IsDirectoryWritable(string path)
    {
        try
        {
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public string? GetPersistentFile(string relativePath) =>
        persistentDataPaths.Select(folder => Path.Combine(folder, relativePath)).FirstOrDefault(File.Exists);

    public bool SaveData(string relativePath, byte[] data) =>
        (GetPersistentFile(relativePath) is { } existing && Write(existing, data)) || SaveData(relativePath, data, 0);

    public bool SaveData(string relativePath, byte[] data, int pathIndex)
    {
        if (persistentDataPaths.Skip(pathIndex).Any(folder => Write(Path.Combine(folder, relativePath), data)))
            return true;
        Log.Warning("couldn't save data to any persistent data path");
        return false;
    }

    // Written beside the file first, so that a failure leaves the old contents whole.
    private static bool Write(string path, byte[] data)
    {
        var draft = path + ".part";
        try
        {
            if (Path.GetDirectoryName(path) is { } folder && !Directory.Exists(folder))
            {
                Log.Info("creating directory: " + folder);
                Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(draft, data);
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"couldn't save data to: {path} ({error.Message})");
            if (File.Exists(draft))
                File.Delete(draft);
            return false;
        }
    }
}
