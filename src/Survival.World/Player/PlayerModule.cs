/*
 * Plugs the player into the game at three points: RegisterAssets names the prefabs and windows,
 * SceneInstallers supplies the bindings, and BuildScene adds the body and the photo camera. The
 * last two act for the game scene alone. Most assets are registered as factories built from
 * PlayerTemplates, with one entry per row of the tool and pickable tables.
 */
using Survival.Art;
using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The player's body, vitals, hands and all that they do.</summary>
public sealed class PlayerModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Player/FirstPersonCamera", PlayerTemplates.Hands);
        assets.Add("Player/Player3dCamera", PlayerTemplates.Figure);
        assets.Add("Tools/WorkBait", PlayerTemplates.ThrownBait);
        // Rows drawn as Idle get no asset. The key is the row's name, so renaming a row renames
        // its asset.
        foreach (var tool in Tables.Get<ArmsData>().List.Where(tool => tool.Draw != (int)TypeTools.Idle))
            assets.Add("Tools/" + tool.Name, () => PlayerTemplates.Tool(tool));
        foreach (var pickable in Tables.Get<Pickables>().List)
            assets.Add("Pickables/" + pickable.Uid, () => PlayerTemplates.Pickable(pickable.Uid));
        // The key and the model share the enum member's name, so a new DecalType needs a model
        // under "Props/".
        foreach (var decal in Enum.GetValues<DecalType>())
            assets.Add("Environment/" + decal, () => Models.Create($"Props/{decal}"));
        assets.Add("Windows/EffectPanel", () => new UiEffectPanel());
        assets.Add("Windows/ModernHealthBar", () => new ModernHealthBarView());
        assets.Add("Windows/PhotoMode", () => new UIPhotoModeView());
        assets.Add("Windows/PhotoPreview", () => new TwoButtonView());
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new ModernHealthBarsInstaller(), new PhotoModeInstaller()] : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name != SceneNames.GAME)
            return;
        scene.Add(PlayerTemplates.Body());
        scene.Add(PlayerTemplates.PhotoCamera());
    }
}
