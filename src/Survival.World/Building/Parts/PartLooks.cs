namespace Survival.Building;

/// <summary>Adjusts a part's look to the way it was placed.</summary>
public interface IConstructionChangerAfterBuild
{
    /// <summary>After it is built.</summary>
    void Change();

    /// <summary>After it is moved.</summary>
    void Apply();
}

/// <summary>Shows another model while the part stands on a diagonal.</summary>
public sealed class ChangeGameobjectByAngle(SceneObject ordinary, SceneObject rotated)
    : Component,
        IConstructionChangerAfterBuild
{
    private static readonly float[] s_angles = [45, 135, 225, 315, -45, -135, -225, -315];

    private bool IsRotated => s_angles.Any(angle => RaftGrid.IsAngle(Transform.LocalEulerAngles.Y, angle));

    public void Change()
    {
        if (IsRotated && ordinary.ActiveSelf && ordinary.IsActive)
            Show(rotated, instead: ordinary);
        else if (!IsRotated && rotated.ActiveSelf && rotated.IsActive)
            Show(ordinary, instead: rotated);
    }

    public void Apply()
    {
        ordinary.SetActive(!IsRotated);
        rotated.SetActive(IsRotated);
    }

    protected override void OnCreated() => Show(ordinary, instead: rotated);

    private static void Show(SceneObject model, SceneObject instead)
    {
        instead.SetActive(false);
        model.SetActive(true);
    }
}

/// <summary>Dyes a piece of cloth one of five colours.</summary>
public sealed class ClothColor : Component
{
    private static readonly string[] s_dyes = ["#B99646", "#589648", "#E68B3E", "#B9221F", "#BDB946"];

    protected override void OnCreated()
    {
        var dye = Color.Hex(s_dyes[Rng.Range(0, s_dyes.Length)]);
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>())
            renderer.Tint = dye;
    }
}

/// <summary>Shows a part's bottom piece only while the part is near the ground.</summary>
public sealed class FoundationChanger(SceneObject bottom) : Component
{
    private Vector3 _lastPosition;

    protected override void OnCreated() => Look();

    protected override void OnUpdate()
    {
        if (Transform.Position != _lastPosition)
            Look();
    }

    private void Look()
    {
        _lastPosition = Transform.Position;
        bottom.SetActive(_lastPosition.Y < 1);
    }
}

/// <summary>Paints the part that replace mode is aimed at.</summary>
public sealed class UIBuildingHighlight : Component
{
    private Component? _outline;
    private ReplaceSignals? _replaceSignals;
    private List<MeshRenderer>? _renderers;
    private Dictionary<MeshRenderer, Material> _own = [];

    protected override void OnCreated() => _replaceSignals = TryResolve<ReplaceSignals>();

    /// <summary>Marks the part by a component that draws its outline, instead of by paint.</summary>
    public void SetMaterial(Component outline)
    {
        _outline = outline;
        OnInit();
    }

    public void OnInit() => _outline?.Enabled = true;

    public void OnReset() => _outline?.Enabled = false;

    public void OnReset(NewBuildValue part) => OnReset();

    public void SetMaterial(Material material)
    {
        // Replace mode repaints the aimed part as its spot turns good or bad. Remembered afresh over the paint of the
        // last call, the part's own materials would be lost and it would keep the highlight once it is let go.
        ReturnMaterials();
        _own = (_renderers ??= SceneObject.GetAllInChildren<MeshRenderer>()).ToDictionary(
            renderer => renderer,
            renderer => renderer.Material
        );
        foreach (var renderer in _own.Keys)
            renderer.Material = material;
    }

    public void ReturnMaterials()
    {
        foreach (var (renderer, material) in _own)
            renderer.Material = material;
        _own.Clear();
    }
}
