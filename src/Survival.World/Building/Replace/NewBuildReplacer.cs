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

    private UIBuildingHighlight? _selected;
    private bool _isAiming,
        _isRightSelect,
        _isMove;

    public bool IsSelected => Selected is not null && _isRightSelect;
    public SceneObject? Selected => _selected is { IsDestroyed: false } ? _selected.SceneObject : null;

    public void Start()
    {
        (_selected, data.Lifted) = (null, null);
        (_isAiming, _isMove) = (true, false);
    }

    public void Stop()
    {
        _isAiming = false;
        if (data.Lifted is { } saved)
        {
            if (saved.Uid != "")
            {
                if (Selected is { } target)
                    saved.InstanceId = target.Id;
                data.PutBackAndSave(saved);
            }
            else
                data.RemoveAndSave(saved);
            data.Lifted = null;
        }
        if (_isMove)
            EndMove();
        else
            ClearHighlight();
        _selected = null;
    }

    public void StartMove()
    {
        if (Selected is not { } target || data.Get(target.Id) is not { } part)
            return;
        _isMove = true;
        target.SetActive(false);
        preview.Show(part.Uid, false);
        preview.SetSkin(part.Skin);
        (data.Lifted, _isAiming) = (part, false);
    }

    public void StopMove()
    {
        if (!_isMove)
            return;
        if (preview.IsPreviewRight())
            Commit();
        EndMove();
    }

    // While it is carried the part stays in the saved list, so that a game closed meanwhile keeps it where it was;
    // set down or dropped, it goes to the end of the list, as a part newly built.
    private void Commit()
    {
        if (data.Lifted is not { } saved || Selected is not { } target)
            return;
        var place = preview.GetPreview();
        (saved.Position, saved.Angle, saved.InstanceId) = (place.Position, place.Angle, target.Id);
        if (saved.Uid == "")
            return;
        data.PutBackAndSave(saved);
        (target.Transform.LocalPosition, target.Transform.LocalEulerAngles) = (place.Position, place.Angle);
        data.Lifted = null;
        target.Get<IConstructionChangerAfterBuild>()?.Apply();
        replacedFloors.DestroyFoundationIfNeeded(place);
    }

    public void Tick()
    {
        if (_isAiming && Cast() is var aimed && aimed != Selected)
            Select(aimed);
    }

    private void EndMove()
    {
        preview.Hide();
        _isMove = false;
        _selected?.ReturnMaterials();
        Selected?.SetActive(true);
    }

    private void ClearHighlight()
    {
        _selected?.ReturnMaterials();
        _selected?.Destroy();
    }

    /// <summary>The nearest part under the crosshair; the top edge of a wall yields to anything behind it.</summary>
    private SceneObject? Cast() =>
        Crosshair.Ray is not { } ray
            ? null
            : Collisions
                .RaycastAll(ray, Reach)
                .OrderBy(hit => hit.Object.Name.Contains("Head"))
                .SelectMany(hit => new[] { hit.Object, hit.Transform.Parent?.SceneObject })
                .FirstOrDefault(target => target is not null && data.IsBuilding(target));

    private void Select(SceneObject? target)
    {
        ClearHighlight();
        _selected =
            target is null ? null
            : target.Get<UIBuildingHighlight>() is { IsDestroyed: false } own ? own
            : target.Add(new UIBuildingHighlight());
        _isRightSelect = target is not null && build.IsCanReplace(target.Id);
        _selected?.SetMaterial(_isRightSelect ? settings.RightMaterial : settings.WrongMaterial);
    }
}
