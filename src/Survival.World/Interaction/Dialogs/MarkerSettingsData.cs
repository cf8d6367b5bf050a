namespace Survival.Interaction;

/// <summary>The markers' settings: the material of see-through views, and the icons of story markers by key.</summary>
public sealed class MarkerSettingsData
{
    public List<StoryMarkerIcon> StoryMarkerIcons = [];

    /// <summary>What views made see-through are drawn with: over whatever stands before them.</summary>
    public Material Transparent { get; } = SeeThrough();

    private static Material SeeThrough()
    {
        var material = Material.Flat();
        material.SeeThrough = true;
        return material;
    }

    public string? GetIconForStoryMarker(string key) => StoryMarkerIcons.Find(row => row.Key == key)?.Icon;
}

public sealed class StoryMarkerIcon
{
    public string Key = "";
    public string Icon = "";
}
