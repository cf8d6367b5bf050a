/*
 * Builds the whole archive in memory when constructed: files are grouped by folder, each group is
 * zipped, a manifest package is added, and those zips are zipped once more into Bytes. Label is
 * computed from the finished bytes, so its sizes, hashes and version describe exactly what Bytes
 * holds. Zip does both levels of packing.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.Startup;

namespace Varkon.Offline;

/// <summary>The downloadable archive, built from the folders under content/packages: one package for each, and a manifest.</summary>
public sealed class ContentArchive
{
    // Fixed, so that the same files always give the same bytes and so the same version.
    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public ContentArchive()
    {
        var packages = ContentFiles
            .List("packages", "*")
            .GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file)) ?? "")
            .ToList();
        // Every package name maps to an empty array, so the manifest names no dependencies.
        var manifest = Encoding.UTF8.GetBytes(
            Json.Write(packages.ToDictionary(package => package.Key, _ => Array.Empty<string>()))
        );
        List<(string Name, byte[] Bytes)> files =
        [
            .. packages.Select(package =>
                (package.Key, Zip(package.Select(file => (Path.GetFileName(file), File.ReadAllBytes(file)))))
            ),
            (Constants.Platform, Zip([(PackageFolder.ManifestAsset + ".json", manifest)])),
        ];
        Bytes = Zip(files);
        // The version is the first four bytes of the hash read as an integer, with the sign bit
        // cleared so that it is never negative: four bytes of FF give 2147483647.
        Label = new()
        {
            Size = Bytes.Length,
            Version = BitConverter.ToInt32(SHA256.HashData(Bytes)) & int.MaxValue,
            Hash = Convert.ToHexStringLower(SHA256.HashData(Bytes)),
            Packages =
            [
                .. files.Select(file => new PackageLabel
                {
                    Name = file.Name,
                    Size = file.Bytes.Length,
                    Hash = Convert.ToHexStringLower(SHA256.HashData(file.Bytes)),
                }),
            ],
        };
    }

    public byte[] Bytes { get; }
    public ArchiveData Label { get; }

    private static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        // The zip must be closed before the buffer is copied, because closing it writes the
        // central directory.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                var entry = zip.CreateEntry(name);
                // In create mode the time can only be set before the entry is opened for writing.
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
