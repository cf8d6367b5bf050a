namespace Survival.Interaction;

/// <summary>What a feature asks for when it puts a marker on a world object.</summary>
public sealed class MarkerSettings(SceneObject? root, Vector3? layerPoint, Action? onClick, string? icon, bool isOn)
{
    public static readonly string DefaultIcon = "UIicon_action_02";

    /// <summary>The icon of the tool a resource wants.</summary>
    private static readonly Dictionary<string, string> _typeRes = new()
    {
        [""] = "UIicon_action_02",
        ["Axe"] = "icon_axe_marker",
        ["PickAxe"] = "icon_pickaxe_marker",
    };

    public SceneObject? Root = root;

    /// <summary>Where the marker stands. Without it, it stands on the ground under the object.</summary>
    public Vector3? LayerPoint = layerPoint;
    public Action? OnClick = onClick;
    public bool IsOn = isOn;
    public string? Icon = icon;

    /// <summary>How far the icon is seen; 0 keeps the default.</summary>
    public float Distance;
    public float MinDistance;
    public bool OnMinHeightStick;

    /// <summary>"Sequence", "Drop" or anything else for an ordinary station.</summary>
    public string? StationKind;
    public Color IconColor = Color.White;
    public bool IsShowBeforeRadarQuestEnd;

    public void SetIcon(string toolType) => Icon = _typeRes.GetValueOrDefault(toolType, "UIicon_action_02");

    public void SetMaxDistance(float value) => Distance = value;

    public void SetMinDistance(float value) => MinDistance = value;
}
