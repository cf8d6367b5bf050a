/*
 * Holds the settings from which a marker's placement is built. A WinkMarkerComponent gathers
 * constructor values and later setter calls in its fields, and GetMarkerData puts them into a new
 * WinkMakerData, so a setting changed afterwards shows only in the next one built. A
 * StationMarkerComponent keeps a station's values and, in Init, adds a WinkMarkerComponent to its
 * own object and writes them into it. Its other Init methods rewrite single settings and do
 * nothing until Init has run.
 */
namespace Survival.Interaction;

/// <summary>Tunes the marker of the object it is on.</summary>
public sealed class WinkMarkerComponent : Component
{
    private readonly IReadOnlyList<Renderer>? _winkMeshes;
    private readonly IReadOnlyList<Renderer>? _winkSkinMeshes;
    private readonly bool _isNotAbowe;
    private Transform? _pivot;
    private readonly bool _isCastToGetPivot;
    private readonly int _supportLayer;
    internal bool _onMinHeightStick = true;
    private bool _stickOn = true;
    private float _height = 0.7f;
    internal float _scale = 1;
    internal bool _isAnchorHeight;
    internal float _heightAnchor = 0.7f;
    internal Transform? _anchor;

    /// <summary>A level's own tuning of one object's marker; the defaults suit most objects.</summary>
    public WinkMarkerComponent(
        IReadOnlyList<Renderer>? winkMeshes = null,
        IReadOnlyList<Renderer>? winkSkinMeshes = null,
        bool isNotAbowe = false,
        bool isCastToGetPivot = false,
        int supportLayer = 0
    ) =>
        (_winkMeshes, _winkSkinMeshes, _isNotAbowe, _isCastToGetPivot, _supportLayer) = (
            winkMeshes,
            winkSkinMeshes,
            isNotAbowe,
            isCastToGetPivot,
            supportLayer
        );

    public WinkMakerData GetMarkerData()
    {
        // Without a pivot of its own the marker stands at this component's transform. The position
        // is read at this moment, so when the pivot moves later, PivotTransform follows it but the
        // Pivot vector does not.
        var pivotTransform = _pivot ?? Transform;
        return new WinkMakerData(
            _isCastToGetPivot,
            null,
            Transform,
            _supportLayer,
            pivotTransform,
            _isAnchorHeight,
            pivotTransform.Position,
            _heightAnchor,
            _height,
            _scale,
            _stickOn,
            _isNotAbowe,
            null,
            _onMinHeightStick
        )
        {
            Anchor = _anchor,
        };
    }

    /// <summary>The meshes to highlight; all of the object's when none are given.</summary>
    public IReadOnlyList<Renderer>? GetWinkMeshes() => _winkMeshes;

    public IReadOnlyList<Renderer>? GetWinkSkinMeshes() => _winkSkinMeshes;

    public void SetPivot(Transform? pivot) => _pivot = pivot;

    public Transform? GetPivot() => _pivot;

    public void SetAnchor(Transform? anchor) => _anchor = anchor;

    public void SetScale(float scale) => _scale = scale;

    /// <summary>The icon then stands this high above the ground, wherever the pivot is.</summary>
    public void SetHeigtAnchor(float height)
    {
        // SetHeigtAnchor(1.5) gives data with IsAnchorHeight true and AnchorHeight 1.5, while
        // Height keeps its 0.7.
        _heightAnchor = height;
        _isAnchorHeight = true;
        _onMinHeightStick = false;
    }
}

/// <summary>Tunes the marker of the station it is on.</summary>
public sealed class StationMarkerComponent : Component
{
    private float _height = 1;
    private Transform? _pivot;
    private bool _joinIntoPivot;
    private float _scale = 1;
    private WinkMarkerComponent? _winkMarkerComponent;

    public StationMarkerComponent(
        float height = 1,
        Transform? pivot = null,
        bool joinIntoPivot = false,
        float scale = 1
    ) => (_height, _pivot, _joinIntoPivot, _scale) = (height, pivot, joinIntoPivot, scale);

    /// <summary>Gives the station a marker tuning of its own made from these values.</summary>
    public void Init()
    {
        // The field is set before the three calls at the end, which skip their work while it is
        // null.
        _winkMarkerComponent = new WinkMarkerComponent();
        SceneObject.Add(_winkMarkerComponent);
        _winkMarkerComponent._isAnchorHeight = true;
        _winkMarkerComponent._onMinHeightStick = false;
        InitHeight();
        InitPivot();
        InitScale();
    }

    public void InitHeight()
    {
        // Goes to the anchor height rather than the stick's length, because Init has switched the
        // tuning to anchoring.
        if (_winkMarkerComponent is not null)
            _winkMarkerComponent._heightAnchor = _height;
    }

    public void InitPivot()
    {
        if (_winkMarkerComponent is null)
            return;
        // A null pivot is passed on too, and GetMarkerData then falls back to the object's own
        // transform. Only a joined pivot also becomes the anchor that the station's icon is
        // attached to.
        _winkMarkerComponent.SetPivot(_pivot);
        if (_joinIntoPivot)
            _winkMarkerComponent._anchor = _pivot;
    }

    public void InitScale() => _winkMarkerComponent?.SetScale(_scale);
}
