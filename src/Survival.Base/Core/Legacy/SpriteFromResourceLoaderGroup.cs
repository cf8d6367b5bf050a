/*
 * Passes a load or an unload on to its images in array order; an exception from one leaves the
 * later ones untouched.
 */
namespace Survival.Core.Legacy;

/// <summary>Loads and drops several pictures together.</summary>
public sealed class SpriteFromResourceLoaderGroup(params SpriteFromResourceLoader[] images) : Component
{
    private readonly SpriteFromResourceLoader[] _images = images;

    public void LoadImages() => Array.ForEach(_images, image => image.LoadImage());

    public void UnloadImages() => Array.ForEach(_images, image => image.UnloadImage());
}
