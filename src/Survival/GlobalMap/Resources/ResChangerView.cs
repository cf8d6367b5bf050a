namespace Survival.GlobalMap;

/// <summary>A resource that loses one piece, such as its fruit, and stays as scenery.</summary>
public sealed class ResChangerView(SceneObject? disableElement) : ResEnding
{
    public override void DestroyMe() => Act();

    public void Act()
    {
        if (disableElement is null)
            return;
        disableElement.SetActive(false);
        SceneObject.Layer = Layers.Default;
    }
}

/// <summary>A resource that changes to its spent look, and later vanishes.</summary>
public sealed class ResExtChangerView(SceneObject? disableElement, SceneObject? enableElement) : ResEnding
{
    private bool _isAct;

    public override bool IsDestroy => _isAct;

    public override void DestroyMe() => Act();

    public void Act()
    {
        DisableColliders<Collider>();
        disableElement?.SetActive(false);
        enableElement?.SetActive(true);
        (SceneObject.Layer, _isAct) = (Layers.Default, true);
        HideLater(SceneObject, DisappearTime);
    }
}
