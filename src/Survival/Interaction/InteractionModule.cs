/*
 * Plugs the interaction features into the game in two ways. It registers a factory for each window
 * view under an asset path, and it hands over the installers that bind the managers behind those
 * windows. The factories hold for the whole catalog, while the installers are given to the game
 * scene alone.
 */
namespace Survival.Interaction;

/// <summary>Markers, hints, interaction objects, descriptions and dialogs.</summary>
public sealed class InteractionModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        // The part after "Windows/" matches the name that an installer gives to BindWindow, as
        // "FlyingFinger" does in InteractableInstaller, so keep the two alike. The lambda delays
        // building the view until the factory is called.
        assets.Add("Windows/FlyingFinger", () => new FlyingFingerView());
        assets.Add("Windows/ModernLongUnlockPanel", () => new ModernLongUnlockPanel());
        assets.Add("Windows/Exchange", () => new UIUnknownContainer());
        assets.Add("Windows/ItemDescriptionWindow", () => new ItemDescriptionWindow());
        assets.Add("Windows/ItemDescriptionVIew", () => new ItemDescriptionView());
        assets.Add("Windows/UIMarkers", () => new UIHudMarkerView());
        assets.Add("Windows/UsefulHints", () => new UsefulHintsPanelView());
        assets.Add("Windows/ModernDialogWindow", () => new ModernDialogWindowView());
        assets.Add("Windows/DialogWindow", () => new DialogWindowView());
        assets.Add("Windows/StorieWindow", () => new StorieWindowView());
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene != SceneNames.GAME
            ? []
            :
            [
                new InteractableInstaller(),
                new InteractionObjectsInstaller(),
                new TextMarkersInstaller(),
                new NewDescriptionsInstaller(),
                new DescriptionInstaller(),
                new DescriptionPrefabInstaller(),
                new UsefulHintsInstaller(),
                new ModernDialogsInstaller(),
                new DialogInstaller(),
                new StoriesInstaller(),
            ];
}
