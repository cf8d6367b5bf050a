using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Ostrel.Engine.Storage;
using Survival.Startup;

namespace Varkon.Offline;

/// <summary>
/// The server's package folder as the older loaders read it: each folder under content/packages as a package file of
/// its own, their list "Data.json" and the manifest package.
/// </summary>
public sealed class PackageFolder
{
    /// <summary>The manifest package's one asset, which maps each package to those it needs.</summary>
    public const string ManifestAsset = "AssetBundleManifest";

    // Fixed, so that the same files always give the same bytes and so the same version.
    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public PackageFolder()
        : this(new Dictionary<string, string[]>()) { }

    /// <param name="dependencies">What each package of content/packages needs, as the manifest says it.</param>
    public PackageFolder(IReadOnlyDictionary<string, string[]> dependencies)
        : this(ContentPackages(), dependencies) { }

    /// <param name="packages">The package files, in the order of the list.</param>
    /// <param name="dependencies">What each package needs, as the manifest says it.</param>
    public PackageFolder(
        IReadOnlyList<(string Name, byte[] Bytes)> packages,
        IReadOnlyDictionary<string, string[]> dependencies
    )
    {
        List = new()
        {
            JsonList =
            [
                .. packages.Select(package => new PackageEntry
                {
                    Name = package.Name,
                    Size = package.Bytes.Length,
                    Version = BitConverter.ToInt32(SHA256.HashData(package.Bytes)) & int.MaxValue,
                }),
            ],
        };
        Files = new Dictionary<string, byte[]>(
            packages.Select(package => KeyValuePair.Create(package.Name, package.Bytes))
        )
        {
            [Constants.JsonFileName] = Encoding.UTF8.GetBytes(Json.Write(List)),
            [Constants.Platform] = Zip([(ManifestAsset + ".json", Json.Write(dependencies))]),
        };
    }

    public PackageList List { get; }

    /// <summary>The folder's files by name.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    /// <summary>Each folder of content/packages as a package, in the order of their names.</summary>
    public static List<(string Name, byte[] Bytes)> ContentPackages() =>
        [
            .. ContentFiles
                .List("packages", "*")
                .GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file)) ?? "")
                .Select(package =>
                    (package.Key, Zip(package.Select(file => (Path.GetFileName(file), File.ReadAllText(file)))))
                ),
        ];

    /// <summary>A package of text assets.</summary>
    public static byte[] Zip(IEnumerable<(string Name, string Text)> assets)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in assets)
            {
                var entry = zip.CreateEntry(name);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return buffer.ToArray();
    }
}

/// <summary>The folder's list "Data.json", as the older loaders read it.</summary>
public sealed class PackageList
{
    public List<PackageEntry> JsonList = [];
}

/// <summary>One package of the list; its name is also its file name in the folder.</summary>
public sealed class PackageEntry
{
    public string Name = "";
    public int Version;
    public int Size;
}
