namespace Survival.Locations;

/// <summary>Whether the downloadable content has arrived.</summary>
public static class AssetsBundlesState
{
    private static readonly RunLocal<bool> Loaded = new();

    public static bool IsLoaded
    {
        get => Loaded.Value;
        set => Loaded.Value = value;
    }
}
