namespace Survival.Route;

/// <summary>
/// Makes the model of a gardenbed resource. The catalogue of location kinds, which knows every component a resource
/// wears, answers this when it registers.
/// </summary>
public static class GardenbedResources
{
    private static readonly RunLocal<Func<GardenbedObject, SceneObject>?> Maker = new();

    public static void Answer(Func<GardenbedObject, SceneObject> make) => Maker.Value = make;

    public static SceneObject Make(GardenbedObject kind) =>
        (Maker.Value ?? throw new InvalidOperationException("The resource kinds are not registered."))(kind);
}
