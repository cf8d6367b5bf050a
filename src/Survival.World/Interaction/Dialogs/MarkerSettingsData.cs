namespace Survival.Interaction;

/// <summary>The icons of story markers, by key.</summary>
public sealed class MarkerSettingsData
{
    public List<StoryMarkerIcon> StoryMarkerIcons = [];

    public string? GetIconForStoryMarker(string key) => StoryMarkerIcons.Find(row => row.Key == key)?.Icon;
}

public sealed class StoryMarkerIcon
{
    public string Key = "";
    public string Icon = "";
}
