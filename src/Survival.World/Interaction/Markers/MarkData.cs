namespace Survival.Interaction;

/// <summary>The views that make up the marker of one world object.</summary>
public sealed class MarkData(SceneObject root)
{
    public SceneObject Root => root;
    public string Name { get; } = root.Name;
    public bool IsOn { get; private set; }
    public Winker? Winker { get; init; }
    public DotMarker? Dot { get; init; }
    public AbstractListenMarker? Icon { get; set; }
    public DotListenMarker? DotListen { get; init; }
    public bool IsShowBeforeRadarQuestEnd { get; set; }
    public bool IsIgnoreMotion { get; set; }
    public Action? OnClick { get; init; }

    public Vector3 Pivot => Icon?.GetPivotPosition() ?? root.Transform.Position;

    public void SetOn(bool on)
    {
        IsOn = on;
        Dot?.ChangeOn(on);
        Icon?.ChangeOn(on);
    }

    public void DestroyViews()
    {
        Dot?.SceneObject.Destroy();
        Icon?.SceneObject.Destroy();
        DotListen?.SceneObject.Destroy();
        Winker?.Destroy();
    }
}
