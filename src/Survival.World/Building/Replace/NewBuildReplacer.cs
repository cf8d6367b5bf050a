using Survival.Player;

namespace Survival.Building;

/// <summary>Aims at the placed parts and moves the one that is taken.</summary>
public interface INewBuildReplacer
{
    /// <summary>A part is aimed at and may be moved.</summary>
    bool IsSelected { get; }
    SceneObject? Selected { get; }

    void Start();

    /// <summary>Drops a move that is under way.</summary>
    void Stop();
    void StartMove();

    /// <summary>Sets the part down where the preview is, if it may stand there, else where it was.</summary>
    void StopMove();
    void Tick();
}

public sealed class NewBuildReplacer(
    NewBuildData data,
    INewBuild build,
    INewBuildPreview preview,
    NewBuildSettings settings,
    DestroyBuildingsForPreview replacedFloors
) : INewBuildReplacer
{
    private const float Reach = 15;

    private bool _isShow,
        _isMove,
        _isRightSelect;
    private UIBuildingHighlight? _selected;
    private UIBuildingHighlight? _lastSelectedObject;

    // The carried part's record. It stays in the saved list, marked as lifted, so that a game closed meanwhile keeps
    // the part where it was and the preview's checks pass over it; set down or dropped, it goes to the end of the list,
    // as a part newly built.
    private NewBuildValue? _saveBuilding;
    private readonly List<SceneObject> _castConstructions = [];

    public bool IsSelected => _selected is { IsDestroyed: false } && _isRightSelect;
    public SceneObject? Selected => _selected is { IsDestroyed: false } ? _selected.SceneObject : null;

    public void Start()
    {
        (_lastSelectedObject, _saveBuilding, data.Lifted) = (null, null, null);
        (_isShow, _isMove) = (true, false);
    }

    public void Stop()
    {
        _isShow = false;
        if (_saveBuilding is { } saved)
        {
            if (saved.Uid != "")
            {
                data.RemoveAndSave(saved.InstanceId);
                if (Selected is { } target)
                    saved.InstanceId = target.Id;
                data.AddAndSave(saved);
            }
            else
                data.RemoveAndSave(saved.InstanceId);
            (_saveBuilding, data.Lifted) = (null, null);
        }
        if (_isMove)
            EndMove();
        else
            ClearHighlight();
        _selected = null;
    }

    public void StartMove()
    {
        _isMove = true;
        var target = Selected!;
        target.SetActive(false);
        var part = data.Get(target.Id)!;
        preview.Show(part.Uid, false);
        preview.SetSkin(part.Skin);
        (_saveBuilding, data.Lifted) = (part, part);
        _isShow = false;
    }

    public void StopMove()
    {
        if (!_isMove)
            return;
        if (preview.IsPreviewRight())
            Commit();
        EndMove();
    }

    private void Commit()
    {
        var place = preview.GetPreview();
        var target = Selected!;
        var saved = _saveBuilding!;
        (saved.Position, saved.Angle, saved.InstanceId) = (place.Position, place.Angle, target.Id);
        if (saved.Uid == "")
            return;
        data.RemoveAndSave(saved.InstanceId);
        data.AddAndSave(saved);
        (target.Transform.LocalPosition, target.Transform.LocalEulerAngles) = (place.Position, place.Angle);
        (_saveBuilding, data.Lifted) = (null, null);
        target.Get<IConstructionChangerAfterBuild>()?.Apply();
        replacedFloors.DestroyFoundationIfNeeded(place);
    }

    public void Tick()
    {
        if (!_isShow || _isMove)
            return;
        if (Cast())
            Select();
        else
        {
            ClearHighlight();
            _selected = null;
        }
    }

    private void EndMove()
    {
        preview.Hide();
        _isMove = false;
        _selected?.ReturnMaterials();
        Selected?.SetActive(true);
    }

    /// <summary>The nearest part under the crosshair; the top edge of a wall yields to anything behind it.</summary>
    private bool Cast()
    {
        if (Crosshair.Ray is not { } ray || Collisions.RaycastAll(ray, Reach) is not [_, ..] hits)
            return false;
        // Our ray query answers the hits nearest first.
        _castConstructions.Clear();
        foreach (var hit in hits)
            if (!hit.Object.Name.Contains("Head"))
                AddConstruction(hit);
        foreach (var hit in hits)
            if (hit.Object.Name.Contains("Head"))
                AddConstruction(hit);
        if (_castConstructions is not [var first, ..])
        {
            _selected = null;
            return false;
        }
        if (Selected == first)
            return true;
        _selected = first.Get<UIBuildingHighlight>() is { IsDestroyed: false } own
            ? own
            : first.Add(new UIBuildingHighlight());
        return true;
    }

    private void AddConstruction(RayHit hit)
    {
        if (data.IsBuilding(hit.Object))
            _castConstructions.Add(hit.Object);
        else if (hit.Transform.Parent?.SceneObject is { } parent && data.IsBuilding(parent))
            _castConstructions.Add(parent);
    }

    private void Select()
    {
        if (_lastSelectedObject == _selected)
            return;
        ClearHighlight();
        _isRightSelect = build.IsCanReplace(_selected!.SceneObject.Id);
        _selected.SetMaterial(_isRightSelect ? settings.RightMaterial : settings.WrongMaterial);
        _lastSelectedObject = _selected;
    }

    private void ClearHighlight()
    {
        if (_lastSelectedObject is not { IsDestroyed: false } last)
            return;
        last.ReturnMaterials();
        last.Destroy();
    }
}
