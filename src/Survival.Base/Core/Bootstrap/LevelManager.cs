namespace Survival.Core;

/// <summary>The loaded scenes are about to be replaced; they are still whole.</summary>
public sealed class UnloadLevel : Signal;

/// <summary>Replaces the loaded scenes, warning their managers first.</summary>
public sealed class LevelManager(UnloadLevel unloadLevel)
{
    private readonly UnloadLevel _unLoadLevel = unloadLevel;

    /// <summary>The scene that was active when the last switch began.</summary>
    public string LastScene { get; private set; } = SceneNames.SPLASH;

    /// <remarks>The engine has one way to replace the scenes, which finishes at its next step as a plain load does.</remarks>
    public void LoadScene(string name) => LoadAsyncScene(name);

    public SceneLoad LoadAsyncScene(string name)
    {
        _unLoadLevel.Fire();
        LastScene = SceneManager.Active.Name;
        return SceneManager.Load(name);
    }
}
