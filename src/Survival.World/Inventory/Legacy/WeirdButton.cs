namespace Survival.Inventory;

/// <summary>Lets clicks through the transparent parts of the picture it is on.</summary>
public sealed class WeirdButton : Component
{
    private const float OpaqueFrom = 0.5f;

    protected override void OnStart() => SceneObject.Require<Image>().AlphaHitThreshold = OpaqueFrom;
}
