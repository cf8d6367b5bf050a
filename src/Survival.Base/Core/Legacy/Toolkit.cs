/*
 * Picks the folders for saved data and reads or writes files by a path relative to them.
 * PersistentDataPaths gathers the usable folders once per run in order of preference: inside,
 * outside, then the engine's own. GetPersistentFile searches them in that order, and SaveData
 * writes over the copy found there before trying the folders in turn. Failures are mostly logged
 * and turned into null or false, so callers must check what they get back.
 */
namespace Survival.Core.Legacy;

/// <summary>Finds a data folder that can be written, and writes files into the first of them that will have them.</summary>
public static class Toolkit
{
    // The game's identifier in the phone stores, which names its folders on a device.
    private const string AppIdentifier = "com.varkon.survival";

    // Worked out on first use and kept for the run.
    private static readonly RunLocal<List<string>?> _persistentDataPaths = new();

    public static string? PersistentDataPath => PersistentDataPaths.FirstOrDefault();

    public static IReadOnlyList<string> PersistentDataPaths
    {
        get
        {
            // A list already worked out is returned as it is, so a folder that appears or becomes
            // writable later in the run is not noticed.
            if (_persistentDataPaths.Value is { } known)
                return known;
            List<string> paths = [];
            if (PersistentDataPathInternal is { } inside)
                paths.Add(inside);
            if (PersistentDataPathExternal is { } outside)
                paths.Add(outside);
            // Off a phone the inside folder is already the engine's, and the check keeps it from
            // being listed twice.
            if (App.DataFolder is { Length: > 0 } engine && !paths.Contains(engine))
                paths.Add(engine);
            return _persistentDataPaths.Value = paths;
        }
    }

    // Off a phone there are no device folders: the engine's own folder serves.
    public static string? PersistentDataPathInternal =>
        !App.IsMobile
            ? App.DataFolder
            : GetPersistentDataPath("storage", "emulated", "0", "Android", "data", AppIdentifier, "files")
                ?? GetPersistentDataPath("data", "data", AppIdentifier, "files");

    /// <summary>
    /// The first candidate that exists or can be made, and can be written, wins; the later ones are
    /// then neither probed nor created.
    /// </summary>
    public static string? PersistentDataPathExternal =>
        !App.IsMobile
            ? null
            : GetPersistentDataPath("storage", "sdcard0", "Android", "data", AppIdentifier, "files")
                ?? GetPersistentDataPath("storage", "sdcard1", "Android", "data", AppIdentifier, "files")
                ?? GetPersistentDataPath("mnt", "sdcard", "Android", "data", AppIdentifier, "files");

    /// <summary>The folder made of these components from the root, made when its parent exists, if it can be written.</summary>
    public static string? GetPersistentDataPath(params string[] components)
    {
        var path = Path.DirectorySeparatorChar + string.Join(Path.DirectorySeparatorChar, components);
        try
        {
            // Only the last folder of the path may be missing. CreateDirectory would make the
            // whole chain, so without this check a device lacking one of these storage roots could
            // gain a stray tree.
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
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    public static bool IsDirectoryWritable(string path)
    {
        try
        {
            if (!Directory.Exists(path))
                return false;
            // Creating a real file is the test, since a folder can exist and still refuse writes.
            // The random name keeps the probe from overwriting a file that is already there.
            var probe = Path.Combine(path, Path.GetRandomFileName());
            File.Create(probe).Dispose();
            File.Delete(probe);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives the full path in the first folder that holds the file, or null when the name is empty
    /// or no folder has it.
    /// </summary>
    public static string? GetPersistentFile(string relativePath) =>
        string.IsNullOrEmpty(relativePath)
            ? null
            : PersistentDataPaths
                .Where(folder => FileExists(folder, relativePath))
                .Select(folder => Path.Combine(folder, relativePath))
                .FirstOrDefault();

    public static bool FileExists(string path, string relativePath) =>
        Directory.Exists(path) && File.Exists(Path.Combine(path, relativePath));

    /// <summary>
    /// Writing over the copy that GetPersistentFile finds keeps the newest data where the next
    /// search will look first. If that write fails, the folders are tried from the first.
    /// </summary>
    public static bool SaveData(string relativePath, byte[] data) =>
        (GetPersistentFile(relativePath) is { } existing && Write(existing, data)) || SaveData(relativePath, data, 0);

    /// <summary>
    /// The index says how many folders to pass over; at or beyond the length of the list nothing is
    /// written and the result is false.
    /// </summary>
    public static bool SaveData(string relativePath, byte[] data, int pathIndex)
    {
        foreach (var folder in PersistentDataPaths.Skip(pathIndex))
            if (Write(Path.Combine(folder, relativePath), data))
                return true;
        Log.Warning("couldn't save data to any persistent data path");
        return false;
    }

    private static bool Write(string path, byte[] data)
    {
        try
        {
            if (Path.GetDirectoryName(path) is { } folder && !Directory.Exists(folder))
            {
                Log.Info("creating directory: " + folder);
                Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(path, data);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("couldn't save data to: " + path);
            Log.Exception(error);
            // A half-written file left here would be found by GetPersistentFile ahead of a good
            // copy saved to a later folder.
            if (File.Exists(path))
                File.Delete(path);
            return false;
        }
    }
}
