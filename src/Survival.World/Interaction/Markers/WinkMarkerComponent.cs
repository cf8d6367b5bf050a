namespace Survival.Interaction;

/// <summary>Tunes the marker of the object it is on.</summary>
public sealed class WinkMarkerComponent : Component
{
    /// <summary>The meshes to highlight; all of the object's when null.</summary>
    public IReadOnlyList<Renderer>? WinkMeshes { get; set; }
    public Transform? Pivot { get; set; }
    public Transform? Anchor { get; set; }

    /// <summary>Stands the marker on whatever of <see cref="SupportLayer"/> lies under the pivot.</summary>
    public bool IsCastToGetPivot { get; set; }
    public int SupportLayer { get; set; }
    public bool OnMinHeightStick { get; set; } = true;
    public bool StickOn { get; set; } = true;
    public float Height { get; set; } = 0.7f;
    public float Scale { get; set; } = 1;

    /// <summary>When set, the icon stands this high above the ground, wherever the pivot is.</summary>
    public float? HeightAnchor { get; private set; }

    public void SetHeigtAnchor(float height) => (HeightAnchor, OnMinHeightStick) = (height, false);

    public WinkMakerData GetMarkerData(Vector3? layerPoint)
    {
        var pivot = (Pivot ?? Transform).Position;
        if (IsCastToGetPivot)
            pivot = WinkMakerData.OnGround(pivot, SupportLayer);
        float length = HeightAnchor is { } height
            ? (layerPoint ?? WinkMakerData.OnGround(pivot, SupportLayer)).Y + height - pivot.Y
            : Height;
        return new WinkMakerData(Transform, pivot, length)
        {
            Anchor = Anchor,
            Scale = Scale,
            IsStickOn = StickOn,
            OnMinHeightStick = OnMinHeightStick,
        };
    }
}

/// <summary>Tunes the marker of the station it is on.</summary>
public sealed class StationMarkerComponent(float height = 1) : Component
{
    public float Height { get; set; } = height;
    public Transform? Pivot { get; set; }
    public bool JoinIntoPivot { get; set; }
    public float Scale { get; set; } = 1;

    public void Init()
    {
        if (SceneObject.Get<WinkMarkerComponent>() is not { } tuning)
            SceneObject.Add(tuning = new WinkMarkerComponent());
        (tuning.Pivot, tuning.Anchor, tuning.Scale) = (Pivot, JoinIntoPivot ? Pivot : null, Scale);
        tuning.SetHeigtAnchor(Height);
    }
}
