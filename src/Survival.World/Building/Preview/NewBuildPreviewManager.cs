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

public sealed class CorrectorPositionForVarkon(NewBuildView raft) : ICorrectorPosition
{
    public Vector3 GetCorrectionPosition() => raft.Transform.Position;

    public float GetCorrectionAngle() => raft.Transform.EulerAngles.Y;
}

public sealed class NewBuildPreviewManager(
    NewConstructions constructions,
    NewBuildView view,
    NewBuildPreviewHelper helper,
    PreviewRayCaster caster,
    NewBuildSettings settings,
    ILookAt lookAt,
    LimitsManager limits,
    ICorrectorPosition corrector
) : INewBuildPreview
{
    private const float Jitter = 0.1f;

    private IConstructionSource? _source;

    // A working copy of the catalogue's row, whose size turns with the part.
    private NewConstructionsValue? _construction;
    private Vector3 _catalogueSize;
    private string _currentSkin = "";
    private string? _oldUid;
    private float _angle,
        _lastX;
    private int _indexAngle;
    private bool _isShow,
        _isRight,
        _isAlwaysWrong;

    private NewBuildPreviewView View => view.PreviewView;

    private List<float> Steps =>
        _construction is null ? []
        : _construction.Type == NewConstructionTypes.FloorHalf ? helper.GetBuilderForFloorHalf()?.Angles ?? []
        : settings.GetAngles(_construction.Type);

    public void SetConstructionSource(IConstructionSource source) => _source = source;

    /// <summary>A new part keeps the angle that the last one was turned to.</summary>
    public void Show(string uid, bool alwaysWrong)
    {
        (_isAlwaysWrong, _currentSkin) = (alwaysWrong, "");
        _construction = constructions.Clone(uid);
        if (_construction is not { } row)
        {
            (_isShow, _isRight) = (false, false);
            return;
        }
        _catalogueSize = row.Size;
        if (!string.Equals(uid, _oldUid, StringComparison.Ordinal))
        {
            _isShow = false;
            if (_source?.GetConstructionPrefab(uid) is { } template)
                View.Create(template);
            var isAbove =
                row.Type
                is not (NewConstructionTypes.Floor or NewConstructionTypes.Ladder or NewConstructionTypes.SupportFloor);
            var trigger = View.CreateTrigger(row.Size, isAbove, forFloor: row.Type == NewConstructionTypes.Floor);
            helper.Init(row, trigger);
            limits.SetTrigger(trigger);
        }
        (_oldUid, _isShow, _isRight) = (uid, true, false);
        View.SceneObject.SetActive(true);
    }

    public void SetSkin(string skinId) => View.SetSkin(_currentSkin = skinId);

    public void Hide()
    {
        _isShow = false;
        View.SceneObject.SetActive(false);
        helper.GetBuilderForLadder()?.ShowResetObjects();
        helper.GetBuilderForSupportFloor()?.ShowResetObjects();
    }

    public void Rotate()
    {
        if (Steps is [_, ..] steps)
            _angle = steps[_indexAngle = (_indexAngle + 1) % steps.Count];
    }

    public bool IsPreviewRight() => _isRight;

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
        if (!_isShow || _construction is not { } row)
            return;
        TurnSize(row);
        if (!caster.Cast(row.Size, out var hit))
            return;
        if (!lookAt.IsLookNow)
            hit.X = _lastX = _lastX != 0 && MathF.Abs(hit.X - _lastX) < Jitter ? _lastX : hit.X;
        hit = helper.ToGrid(row, hit);
        _isRight = !_isAlwaysWrong && limits.IsNotLimit(hit, row) && helper.CheckPlace(hit, row);

        switch (row.Type)
        {
            case NewConstructionTypes.Wall:
                var walls = helper.GetBuilderForWall();
                if (_indexAngle >= Steps.Count)
                    _indexAngle = 0;
                _angle =
                    Steps.ElementAtOrDefault(_indexAngle)
                    + (walls?.IsLastWallRotated == true ? 90 : 0)
                    + (walls?.IsLastWallOnHalf == true ? 45 : 0);
                break;
            case NewConstructionTypes.WallDecor:
                _angle = helper.GetBuilderForDecorWall()?.LastAngle ?? _angle;
                break;
            case NewConstructionTypes.FloorHalf when Steps is [_, ..] steps:
                _angle = steps[_indexAngle = _indexAngle < steps.Count ? _indexAngle : 0];
                break;
        }

        View.SetPosition(hit);
        View.SetRotation(_angle + corrector.GetCorrectionAngle());
        var look = _isRight ? settings.RightMaterial : settings.WrongMaterial;
        View.SetMaterial(look, settings.BehindOf(look));
    }

    /// <summary>An oblong part turned across the grid takes its size turned too; a square one is left alone.</summary>
    private void TurnSize(NewConstructionsValue row)
    {
        if (MathF.Abs(_catalogueSize.X - _catalogueSize.Z) > settings.Grid / 2)
            row.Size = _angle is 0 or 180 ? _catalogueSize : RaftGrid.Swapped(_catalogueSize);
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
