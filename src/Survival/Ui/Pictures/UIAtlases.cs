namespace Survival.Ui;

/// <summary>Pictures by name: those that ship with the game, then those of the downloaded packages, then a placeholder.</summary>
public static class UIAtlases
{
    private static readonly RunLocal<BundleUIAtlases?> Downloaded = new();

    public static BundleUIAtlases? BundleUIAtlases
    {
        get => Downloaded.Value;
        set => Downloaded.Value = value;
    }

    public static Sprite? GetSprite(string name) =>
        Sprites.Find(name) ?? BundleUIAtlases?.GetSprite(name) ?? Sprites.Get(name);
}

/// <summary>The pictures that a content package adds, each as another name for a sprite.</summary>
public sealed class BundleUIAtlases
{
    public Dictionary<string, string> Sprites { get; set; } = [];

    public Sprite? GetSprite(string name) =>
        Sprites.TryGetValue(name, out var sprite) ? Ostrel.Engine.Interface.Sprites.Find(sprite) : null;
}

/// <summary>Adds the downloaded pictures once their package has loaded.</summary>
public sealed class AtlasInitializer(AssetsLoadingDone assetsLoadingDone) : IInitializable, IDisposable
{
    public void Initialize() => assetsLoadingDone.Listen(Load);

    public void Dispose() => assetsLoadingDone.Unlisten(Load);

    private void Load() =>
        UIAtlases.BundleUIAtlases = ResourceManager.GetAsset<BundleUIAtlases>(
            ResourceFolders.Atlases,
            nameof(BundleUIAtlases)
        );
}

public sealed class UIAtlasesInstaller : Installer
{
    public override void InstallBindings() => Container.Single<AtlasInitializer>().NonLazy();
}

/// <summary>Puts pictures on images by name, and fades widgets.</summary>
public static class UISupport
{
    /// <summary>An empty name leaves the image blank.</summary>
    public static void SetSprite(this Image? image, string? name) => image?.Sprite = GetSprite(name);

    public static Sprite? GetSprite(string? name) => string.IsNullOrEmpty(name) ? null : UIAtlases.GetSprite(name);

    public static Tween DoAlpha(this Widget group, float endValue, float duration) => group.FadeTo(endValue, duration);
}
