/*
 * Keeps a ghost of the chosen part at the aimed place and judges whether it may be built there.
 * Show picks the part and, for a new uid, has the view make a copy from the construction source,
 * which must be set beforehand. While shown, each Tick casts the aim, snaps it to the grid, judges
 * the place, settles the angle and passes all three to the view. GetPreview and IsPreviewRight
 * then report the outcome without working anything out again. Places and angles are kept in the
 * raft's frame; the raft's own angle is added only for display.
 */
using Survival.Route;

namespace Survival.Building;

/// <summary>The see-through copy that shows where a part would be built, and whether it may be.</summary>
public interface INewBuildPreview
{
    void SetConstructionSource(IConstructionSource source);
    void Show(string uid, bool alwaysWrong);
    void SetSkin(string skinId);
    void Hide();
    void Rotate();
    bool IsPreviewRight();
    NewBuildValue GetPreview();
    void Tick();
}

/// <summary>Where the raft is and which way it heads.</summary>
public interface ICorrectorPosition
{
    Vector3 GetCorrectionPosition();
    float GetCorrectionAngle();
}

public sealed class CorrectorPositionForVarkon : ICorrectorPosition
{
    public Vector3 GetCorrectionPosition() => FlyManager.Position;

    public float GetCorrectionAngle() => FlyManager.Angle;
}

public sealed class NewBuildPreviewManager(
    NewConstructions newConstructions,
    NewBuildView newBuildView,
    NewBuildPreviewHelper newBuildPreviewHelper,
    PreviewRayCaster previewRayCaster,
    NewBuildSettings newBuildSettings,
    ILookAt lookAt,
    LimitsManager limitsManager,
    ICorrectorPosition correctorPosition
) : INewBuildPreview
{
    private const float Jitter = 0.1f;

    private readonly NewConstructions _newConstructions = newConstructions;
    private readonly NewBuildView _newBuildView = newBuildView;
    private readonly NewBuildPreviewHelper _newBuildPreviewHelper = newBuildPreviewHelper;
    private readonly PreviewRayCaster _previewRayCaster = previewRayCaster;
    private readonly NewBuildSettings _newBuildSettings = newBuildSettings;
    private readonly ILookAt _lookAt = lookAt;
    private readonly LimitsManager _limitsManager = limitsManager;
    private readonly ICorrectorPosition _correctorPosition = correctorPosition;
    private IConstructionSource? _constructionSource;
    private bool _isShow;
    private bool _isRight;
    private NewConstructionsValue? _construction;
    /// <summary>
    /// Read for its unturned size, since the Size of _construction is overwritten as the part
    /// turns.
    /// </summary>
    private NewConstructionsValue? _constructionFromData;
    private Vector3 _hit;
    private float _angle;
    /// <summary>
    /// Outlives a change of part, so it can point past the end of the next part's shorter list of
    /// angles; each reader wraps or resets it.
    /// </summary>
    private int _indexAngle;
    private string _currentSkin = "";
    private float _lastX;
    private bool _isAlwaysWrong;
    /// <summary>
    /// Hide leaves this set, so showing the same part again reuses the copy and its trigger.
    /// </summary>
    private string? _oldUid;

    private NewBuildPreviewView View => _newBuildView.PreviewView;

    public void SetConstructionSource(IConstructionSource source) => _constructionSource = source;

    /// <summary>A new part keeps the angle that the last one was turned to.</summary>
    public void Show(string uid, bool alwaysWrong)
    {
        _isAlwaysWrong = alwaysWrong;
        // SetSkin has to follow Show, or the skin chosen is lost from GetPreview.
        _currentSkin = "";
        _construction = _newConstructions.Clone(uid);
        _constructionFromData = _newConstructions.Get(uid);
        if (_construction is not { } row)
        {
            (_isShow, _isRight) = (false, false);
            return;
        }
        if (!string.Equals(uid, _oldUid, StringComparison.Ordinal))
        {
            _isShow = false;
            if (_constructionSource?.GetConstructionPrefab(uid) is { } template)
                View.Create(template);
            View.DisableBadComponentsForPreview();
            var isAbove =
                row.Type
                is not (NewConstructionTypes.Floor or NewConstructionTypes.Ladder or NewConstructionTypes.SupportFloor);
            // The box sits over the part, or under it for a ladder or support floor: at a height
            // of 2 its centre is 2 / 2 + 0.15 = 1.15 away. A floor's box stays centred whatever
            // isAbove says.
            var trigger = View.CreateTrigger(row.Size, isAbove, forFloor: row.Type == NewConstructionTypes.Floor);
            _newBuildPreviewHelper.Init(row, trigger);
            _limitsManager.SetTrigger(trigger);
        }
        _oldUid = uid;
        _isShow = true;
        // No place has been judged for this part yet; the next tick that hits the storey's plane
        // decides.
        _isRight = false;
        View.SceneObject.SetActive(true);
    }

    public void SetSkin(string skinId)
    {
        _currentSkin = skinId;
        View.SetSkin(skinId);
    }

    public void Hide()
    {
        _isShow = false;
        View.SceneObject.SetActive(false);
        _newBuildPreviewHelper.GetBuilderForLadder()?.ShowResetObjects();
        _newBuildPreviewHelper.GetBuilderForSupportFloor()?.ShowResetObjects();
    }

    public void Rotate()
    {
        if (_construction is null)
            return;
        var steps =
            _construction.Type == NewConstructionTypes.FloorHalf
                ? _newBuildPreviewHelper.GetBuilderForFloorHalf()?.Angles ?? []
                : _newBuildSettings.GetAngles(_construction.Type);
        if (steps.Count == 0)
            return;
        // Wraps round: with four steps, index 3 goes to (3 + 1) % 4 = 0. The ghost itself turns at
        // the next tick.
        _indexAngle = (_indexAngle + 1) % steps.Count;
        _angle = steps[_indexAngle];
    }

    public bool IsPreviewRight() => _isRight;

    /// <summary>
    /// The position comes from the view and not from _hit, because the view skips tiny moves and
    /// the part must be built where the ghost stands. The angle leaves out the raft's.
    /// </summary>
    public NewBuildValue GetPreview() =>
        new()
        {
            Uid = _construction?.Uid ?? "",
            Angle = new(0, _angle, 0),
            Position = View.GetPosition(),
            Skin = _currentSkin,
        };

    public void Tick()
    {
        if (_isShow)
            ShowEveryTick();
    }

    private void ShowEveryTick()
    {
        if (_construction is not { } row)
            return;
        // Comes before the cast because the cast, the snapping and the checks all read row.Size,
        // and row is the same object as _construction.
        IfRotatedChangeSizeForRectangleBuilding();
        // Without a hit the ghost and the verdict stay as the last tick left them.
        if (!_previewRayCaster.Cast(row.Size, out _hit))
            return;
        if (!_lookAt.IsLookNow)
        {
            // Small changes of X are held back so that the ghost does not flicker between cells:
            // after 2.00, a hit at 2.05 is put back to 2.00, while 2.12 is taken and remembered.
            // Zero in _lastX stands for no value yet.
            if (MathF.Abs(_hit.X - _lastX) < Jitter && _lastX != 0)
                _hit.X = _lastX;
            else
                _lastX = _hit.X;
        }
        // Snapped before it is judged, so that the place checked is the place shown.
        _hit = _newBuildPreviewHelper.ToGrid(row, _hit);
        _isRight =
            !_isAlwaysWrong && _limitsManager.IsNotLimit(_hit, row) && _newBuildPreviewHelper.CheckPlace(_hit, row);
        switch (row.Type)
        {
            case NewConstructionTypes.Wall:
                RotateWallIfNeed();
                break;
            case NewConstructionTypes.WallDecor:
                _angle = _newBuildPreviewHelper.GetBuilderForDecorWall()?.LastAngle ?? _angle;
                break;
            case NewConstructionTypes.FloorHalf:
                SetAngleFloorHalf();
                break;
        }
        View.SetPosition(_hit);
        View.SetRotation(_angle + _correctorPosition.GetCorrectionAngle());
        // Goes last because it also switches on a copy that Create left hidden, which must not
        // appear before it is placed.
        View.SetMaterial(_isRight);
    }

    /// <summary>An oblong part turned across the grid takes its size turned too; a square one is left alone.</summary>
    private void IfRotatedChangeSizeForRectangleBuilding()
    {
        if (_construction is null || _constructionFromData is not { Size: var size })
            return;
        // Only a difference of more than half a cell counts as oblong. The size is always taken
        // from the unturned one, so repeated ticks cannot swap it back and forth: 3 by 1 stays so
        // at 0 or 180 and becomes 1 by 3 at 90.
        if (MathF.Abs(_construction.Size.X - _construction.Size.Z) > _newBuildSettings.Grid / 2)
            _construction.Size = _angle is 0 or 180 ? size : RaftGrid.Swapped(size);
    }

    private void RotateWallIfNeed()
    {
        var steps = _newBuildSettings.GetAngles(NewConstructionTypes.Wall);
        if (_indexAngle >= steps.Count)
            _indexAngle = 0;
        var walls = _newBuildPreviewHelper.GetBuilderForWall();
        // Set afresh from the list each tick, so the turns added below do not pile up: a step of
        // 180 gives 270 on a rotated wall place, and 315 if that is also on a half floor.
        _angle = steps.ElementAtOrDefault(_indexAngle);
        if (walls?.IsLastWallRotated != true)
            return;
        _angle += 90;
        if (walls.IsLastWallOnHalf)
            _angle += 45;
    }

    private void SetAngleFloorHalf()
    {
        // With no builder, or no angles from it, the present angle is kept.
        if (_newBuildPreviewHelper.GetBuilderForFloorHalf()?.Angles is not [_, ..] angles)
            return;
        if (_indexAngle >= angles.Count)
            _indexAngle = 0;
        _angle = angles[_indexAngle];
    }
}

/// <summary>Drives the preview, then replace mode, once a frame.</summary>
public sealed class PreviewTicks(INewBuildPreview preview, INewBuildReplacer replacer) : ITickable
{
    public void Tick()
    {
        preview.Tick();
        replacer.Tick();
    }
}
