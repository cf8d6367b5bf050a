namespace Survival;

/// <summary>What one subsystem adds to the game: its assets, its installers and its objects in the fixed scenes.</summary>
public abstract class GameModule
{
    /// <summary>Names the subsystem's templates ("Folder/Name") and scenes. Nothing is built until it is asked for.</summary>
    public virtual void RegisterAssets(AssetCatalog assets) { }

    /// <summary>The installers of the context that lives for the whole run.</summary>
    public virtual IEnumerable<Installer> ProjectInstallers() => [];

    /// <summary>The installers that the subsystem adds to one of the scenes of <see cref="SceneNames"/>.</summary>
    public virtual IEnumerable<Installer> SceneInstallers(string scene) => [];

    /// <summary>Adds the objects that stand in one of those scenes from the start. They wake once it has loaded.</summary>
    public virtual void BuildScene(Scene scene) { }
}
