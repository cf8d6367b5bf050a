namespace Survival.Interaction;

/// <summary>The views that make up the marker of one world object.</summary>
public sealed class MarkData(
    SceneObject root,
    Winker? winker,
    DotMarker? dot,
    AbstractListenMarker? icon,
    DotListenMarker? dotListen,
    bool isOn
)
{
    public SceneObject Root = root;

    /// <summary>The object's name when the marker was made.</summary>
    public string? Name = root?.Name;
    public bool IsOn = isOn;
    public Winker? Winker = winker;
    public DotMarker? Dot = dot;
    public AbstractListenMarker? Icon = icon;
    public DotListenMarker? DotListen = dotListen;

    /// <summary>A story marker's card; the story markers are retired, so no marker of this game has one.</summary>
    public Widget? Story;
    public bool IsShowBeforeRadarQuestEnd;

    /// <summary>Shown by distance alone, whatever the player's motion.</summary>
    public bool IsIgnoreMotion;
    public Action? OnClick;
}
