namespace Survival.Ui;

/// <summary>
/// Composes a context that looks its texts up in the tree-shaped table, beside the survival game and its flat one. For
/// trials only, since the game as shipped reads the flat table.
/// </summary>
public sealed class LocalizationTreeTrialModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) =>
        assets.AddScene(
            LocalizationTreeTrial.SceneName,
            scene => scene.Add(new SceneObject(LocalizationTreeTrial.SceneName) { new LocalizationTreeTrialPanel() }),
            () => [new LocalizationTreeTrialInstaller()]
        );
}

public static class LocalizationTreeTrial
{
    public const string SceneName = "LocalizationTreeTrial";

    /// <summary>The game's texts as a tree: "A.B.C" is the key C of the domain B inside the top-level domain A.</summary>
    public static LocalizationData Tree(PlainLocalizationData flat)
    {
        var tree = new LocalizationData(flat.Languages);
        foreach (var key in flat.Keys)
        {
            var split = key.Name.LastIndexOf('.');
            if (split <= 0)
                continue;
            var path = key.Name[..split].Split('.');
            var domain = tree.Domains.Find(top => top.Name == path[0])?.Path(path) ?? tree.AddDomain(key.Name[..split]);
            var leaf = new LocalizationKey(key.Name[(split + 1)..], key.Id);
            foreach (var value in key.Values)
                leaf.Set(value.Language, value.Text);
            domain.Keys.Add(leaf);
        }
        return tree;
    }
}

/// <summary>Binds the tree, its cache and the provider over it, in place of the flat provider, for this scene.</summary>
public sealed class LocalizationTreeTrialInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Instance(LocalizationTreeTrial.Tree(PlainLocalizationData.Load()));
        Container.Single<LocalizationCache>();
        Container.Single<LocalizationProvider>();
    }
}

/// <summary>A card of texts found in the tree three ways: by domain and key, by a path from a child domain, and by id.</summary>
public sealed class LocalizationTreeTrialPanel() : GameCanvas(DrawOrder.Hud)
{
    private readonly Label _header = Labels.Heading().Named("TreeHeader");
    private readonly Label _body = Labels.Body().Named("TreeBody");
    private readonly Label _alert = Labels.Strong().Named("TreeAlert");
    private LocalizationProvider? _texts;

    protected override void OnCreated()
    {
        base.OnCreated();
        Add(Parts.HudPlate(_header, _body, _alert).Wide(Sizes.SidePanel).At(Anchor.Center));
        _texts = Resolve<LocalizationProvider>();
        _texts.OnLanguageChanged.Listen(ShowTexts);
        ShowTexts();
    }

    protected override void OnDestroyed()
    {
        _texts?.OnLanguageChanged.Unlisten(ShowTexts);
        base.OnDestroyed();
    }

    private void ShowTexts()
    {
        if (_texts is null)
            return;
        _header.Text = _texts.Get("StoryMarker.Wreck", "Header");
        _body.Text = _texts.GetById(_texts.Id("StoryMarker.Wreck", "Body"));
        // A path may begin at a child of a top-level domain: this is the domain "No" of "Burner" of "Alert".
        _alert.Text = _texts.Get("Burner.No", "Fuel");
    }
}
