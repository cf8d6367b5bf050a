namespace Survival.Startup;

/// <summary>The server's list of content packages, "Data.json".</summary>
public sealed class BundleJsonList
{
    public List<BundleJson> JsonList = [];
}

/// <summary>One package of the server's list.</summary>
public sealed class BundleJson
{
    /// <summary>Also its file name in the server's package folder.</summary>
    public string Name = "";
    public int Version;
    public int Size;
}

/// <summary>The packages that the device has downloaded, as it keeps them.</summary>
public sealed class BundleDataList
{
    public List<BundleData> List = [];
}

/// <summary>A package downloaded in one version.</summary>
public sealed class BundleData
{
    public string Name = "";
    public int Version;
}
