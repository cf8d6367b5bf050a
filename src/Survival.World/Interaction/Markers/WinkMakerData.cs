namespace Survival.Interaction;

/// <summary>Where the views of one marker stand, and how far they are seen.</summary>
public sealed class WinkMakerData(
    bool isCastToGetPivot,
    Vector3? layerPoint,
    Transform parent,
    int layer,
    Transform pivotTransform,
    bool isAnchorHeight,
    Vector3 pivot,
    float anchorHeight,
    float height,
    float scale,
    bool isStickOn,
    bool isNotAbowe,
    string? icon,
    bool onMinHeightStick
)
{
    public Transform Parent = parent;

    /// <summary>Stand the views on what the ground cast finds under the pivot.</summary>
    public bool IsCastToGetPivot = isCastToGetPivot;
    public Vector3? LayerPoint = layerPoint;

    /// <summary>The layers of the ground cast.</summary>
    public int Layer = layer;
    public Vector3 Pivot = pivot;
    public Transform PivotTransform = pivotTransform;

    /// <summary>The stick reaches from the pivot to this height above the ground.</summary>
    public bool IsAnchorHeight = isAnchorHeight;
    public float AnchorHeight = anchorHeight;

    /// <summary>The stick's length.</summary>
    public float Height = height;
    public float Scale = scale;
    public bool IsStickOn = isStickOn;
    public bool OnMinHeightStick = onMinHeightStick;

    /// <summary>The icon is drawn through what stands in front of it, and its dot is not.</summary>
    public bool IsNotAbowe = isNotAbowe;
    public string? Icon = icon;
    public Color IconColor = Color.White;
    public float DistanceDotIcon = WinkFabric.MIN;
    public float MaxDistance = WinkFabric.MAX;
    public float MinDistanceDotIcon;

    /// <summary>When set, a station's icon is attached to this instead of the parent.</summary>
    public Transform? Anchor;
}
