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
        _isRightSelect;

    public bool IsSelected => Selected is not null && _isRightSelect;
    public SceneObject? Selected => _selected is { IsDestroyed: false } ? _selected.SceneObject : null;

    public void Start()
    {
        Stop();
        _isAiming = true;
    }

    public void Stop()
    {
        _isAiming = false;
        EndMove();
        Select(null);
    }

    public void StartMove()
    {
        if (Selected is not { } target || data.Get(target.Id) is not { } part)
            return;
        (_isAiming, data.Lifted) = (false, part);
        target.SetActive(false);
        preview.Show(part.Uid, false);
        preview.SetSkin(part.Skin);
    }

    public void StopMove()
    {
        if (data.Lifted is { } part && Selected is { } target && preview.IsPreviewRight())
        {
            var place = preview.GetPreview();
            (target.Transform.LocalPosition, target.Transform.LocalEulerAngles) = (part.Position, part.Angle) = (
                place.Position,
                place.Angle
            );
            data.Save();
            target.Get<IConstructionChangerAfterBuild>()?.Apply();
            replacedFloors.DestroyFoundationIfNeeded(place);
        }
        EndMove();
    }

    public void Tick()
    {
        if (_isAiming && Cast() is var aimed && aimed != Selected)
            Select(aimed);
    }

    private void EndMove()
    {
        if (data.Lifted is null)
            return;
        data.Lifted = null;
        preview.Hide();
        _selected?.ReturnMaterials();
        Selected?.SetActive(true);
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
        _selected?.ReturnMaterials();
        _selected?.Destroy();
        _selected =
            target is null ? null
            : target.Get<UIBuildingHighlight>() is { IsDestroyed: false } own ? own
            : target.Add(new UIBuildingHighlight());
        _isRightSelect = target is not null && build.IsCanReplace(target.Id);
        _selected?.SetMaterial(_isRightSelect ? settings.RightMaterial : settings.WrongMaterial);
    }
}
