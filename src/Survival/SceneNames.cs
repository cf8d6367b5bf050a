namespace Survival;

/// <summary>The scenes that replace one another. The global map and the locations are added to <see cref="Game"/>.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Map = "Map";
    public const string Game = "Game";
    public const string GameOver = "GameOver";
}
