namespace Survival.Core;

/// <summary>A uid and the file it stands for. Several rows of one uid are its variants.</summary>
public sealed class PrefabData
{
    public string Uid = "";
    public string Resource = "";
}

/// <summary>The catalogue rows of one folder.</summary>
public sealed class PrefabsData
{
    public ResourceFolders Folder;
    public List<PrefabData> Prefabs = [];
}

/// <summary>What is known of one content package.</summary>
public sealed class AssetBundleData
{
    public ResourceFolders Folder;
    public int Version;
    public int Size;
    public int Hash;

    public string LowerCaseFolder => Folder.ToString().ToLowerInvariant();
}

/// <summary>The size and version of the downloadable archive.</summary>
public sealed class ArchiveData
{
    public int Size;
    public int Version;

    /// <summary>The archive's SHA-256, in hex; empty where the label does not say.</summary>
    public string Hash = "";

    /// <summary>Each entry of the archive as it unpacks: its length and hash, which bound and check the unpacking.</summary>
    public List<PackageLabel> Packages = [];
}

/// <summary>One entry of the content archive as it unpacks.</summary>
public sealed class PackageLabel
{
    public string Name = "";
    public long Size;
    public string Hash = "";
}

/// <summary>The catalogue of templates and content packages. A uid that it does not list is its own file name.</summary>
public sealed class ScriptableLoader
{
    public List<PrefabsData> Prefabs = [];
    public List<AssetBundleData> AssetBundles = [];
    public ArchiveData Data = new();
    public int AssetBundlesFullSize;

    public AssetBundleData? GetBundleData(string bundleName) => AssetBundles.Find(x => x.LowerCaseFolder == bundleName);
}
