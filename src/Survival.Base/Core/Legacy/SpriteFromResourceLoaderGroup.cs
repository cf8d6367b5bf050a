namespace Survival.Core.Legacy;

/// <summary>Loads and drops several pictures together.</summary>
public sealed class SpriteFromResourceLoaderGroup(params SpriteFromResourceLoader[] images) : Component
{
    public void LoadImages() => Array.ForEach(images, image => image.LoadImage());

    public void UnloadImages() => Array.ForEach(images, image => image.UnloadImage());
}
