namespace Survival.Core.Legacy;

/// <summary>One downloaded file kept in the cache folder, found by the address it came from.</summary>
public sealed class FileItem
{
    public const string Folder = "Files";

    /// <summary>Where the file comes from; the cache looks it up by this.</summary>
    public string Url = "";

    /// <summary>The file's name inside the cache folder.</summary>
    public string File = "";

    /// <summary>The caller's version of the content; a negative one drops the cached copy when it is loaded.</summary>
    public int Version;

    /// <summary>Whether the file on the disk is scrambled.</summary>
    public bool Encrypted;

    /// <summary>When the file was last written, in whole seconds since 1601.</summary>
    public long Timestamp;

    /// <summary>Seconds after <see cref="Timestamp"/> at which the file expires; 0 or less never expires.</summary>
    public long Lifetime;

    public static string Home => Path.Combine(App.DataFolder, Folder);

    public string FullName => GetFullName(File);

    public static string GetFullName(string name) => Path.Combine(Home, name);

    /// <summary>Now, in whole seconds since 1601-01-01 UTC.</summary>
    public static long Now => WallClock.UtcNow.ToFileTimeUtc() / TimeSpan.TicksPerSecond;
}
