using System.Text.Json.Serialization;
using Survival.Core;

namespace Survival.Ui;

/// <summary>
/// Pictures by name: those that ship with the game, then those of the downloaded packages, and failing both the first
/// picture that ships with the game, the placeholder.
/// </summary>
/// <remarks>
/// The pictures that ship with the game are the engine's own registry of content pictures, read from the content
/// folder once a run, the first of a name kept: there is no built-in atlas table to fill, so no installer makes one.
/// </remarks>
public static class UIAtlases
{
    private static readonly RunLocal<BundleUIAtlases?> Downloaded = new();

    public static BundleUIAtlases? BundleUIAtlases
    {
        get => Downloaded.Value;
        set => Downloaded.Value = value;
    }

    /// <summary>Before the packages are loaded, a name the game lacks falls back without a word.</summary>
    public static Sprite? GetSprite(string name) =>
        Sprites.Find(name) ?? BundleUIAtlases?.GetSprite(name) ?? Sprites.First;
}

/// <summary>
/// The pictures of the content package "atlases": this asset lists their names, and each is an SVG beside it in the
/// package. They are read out of the package at once, so they stay when the scene's packages are let go.
/// </summary>
public sealed class BundleUIAtlases
{
    // Shared by every scene of the run, as the downloaded pictures are.
    private static readonly RunLocal<Dictionary<string, Sprite>> NameToSpriteDict = new(() => []);

    [JsonInclude]
    [JsonPropertyName("Sprites")]
    private List<string> _sprites = [];

    public void Init()
    {
        foreach (var name in _sprites)
            if (
                !NameToSpriteDict.Value.ContainsKey(name)
                && ResourceManager.GetAssetInBundle<string>(ResourceFolders.Atlases, name) is { } svg
            )
                NameToSpriteDict.Value[name] = Sprite.FromSvg(name, svg);
    }

    public Sprite? GetSprite(string name)
    {
        if (NameToSpriteDict.Value.TryGetValue(name, out var sprite))
            return sprite;
        Log.Error($"[BundleUIAtlases] sprite [{name}] does not exist");
        return null;
    }
}

/// <summary>Puts pictures on images by name, and fades widgets.</summary>
public static class UISupport
{
    /// <summary>An empty name, or one that gives no picture, switches the image off; a picture switches it back on.</summary>
    public static void SetSprite(this Image? image, string? name)
    {
        if (image is null)
            return;
        if (GetSprite(name) is not { } sprite)
        {
            image.Enabled = false;
            return;
        }
        image.Sprite = sprite;
        if (!image.Enabled)
            image.Enabled = true;
    }

    public static Sprite? GetSprite(string? name) => string.IsNullOrEmpty(name) ? null : UIAtlases.GetSprite(name);

    public static Tween DoAlpha(this Widget group, float endValue, float duration) => group.FadeTo(endValue, duration);
}
