namespace Survival;

/// <summary>The scenes that replace one another. The global map and the locations are added to <see cref="Game"/>.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Map = "Map";
    public const string Game = "Game";
    public const string GameOver = "GameOver";

    public static IReadOnlyList<string> All => [Splash, Map, Game, GameOver];
    public const string GlobalMap = "GlobalMap";

    // A location's scene is named by its uid.
    public const string Base = "Loc_Base";
    public const string Start = "Loc_Start";
    public const string Georgetown = "Loc_Georgetown";
    public const string Marlow = "Loc_Marlow";
    public const string Resources = "Loc_Resources";
}
