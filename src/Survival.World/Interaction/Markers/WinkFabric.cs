namespace Survival.Interaction;

/// <summary>Makes the highlights of marked objects.</summary>
public sealed class WinkFabric(Template<WinkPref> winkPref)
{
    /// <summary>How far a dot is seen.</summary>
    public const float MAX = 10;

    /// <summary>How far an icon is seen unless its owner says otherwise.</summary>
    public const float MIN = 4;

    private readonly Material _glow = winkPref.Build().Material;

    public Winker Create(SceneObject root, float range) =>
        new(
            [.. root.Get<WinkMarkerComponent>()?.GetWinkMeshes() ?? root.GetAllInChildren<MeshRenderer>()],
            _glow,
            range
        );
}

/// <summary>A glow over an object's meshes, shown while the camera is near.</summary>
public sealed class Winker(List<Renderer> meshes, Material glow, float range)
{
    public bool IsOn { get; private set; }

    public void Show(float sqrDistance) => SetOn(sqrDistance < range * range);

    public void SetOn(bool on)
    {
        if (on == IsOn)
            return;
        IsOn = on;
        foreach (var mesh in meshes)
            mesh.Overlay = on ? glow : null;
    }

    public void Destroy()
    {
        SetOn(false);
        meshes.Clear();
    }
}
