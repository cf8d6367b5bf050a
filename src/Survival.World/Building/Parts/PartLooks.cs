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
    public void Change() => Apply();

    public void Apply()
    {
        var isDiagonal = RaftGrid.IsAngle(Transform.LocalEulerAngles.Y % 90, 45);
        ordinary.SetActive(!isDiagonal);
        rotated.SetActive(isDiagonal);
    }

    protected override void OnCreated() => Apply();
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
    protected override void OnCreated() => OnUpdate();

    protected override void OnUpdate() => bottom.SetActive(Transform.Position.Y < 1);
}

/// <summary>Paints the part that replace mode is aimed at.</summary>
public sealed class UIBuildingHighlight : Component
{
    private Dictionary<MeshRenderer, Material> _own = [];
    private Component? _outline;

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
        _own = SceneObject
            .GetAllInChildren<MeshRenderer>()
            .ToDictionary(renderer => renderer, renderer => renderer.Material);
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
