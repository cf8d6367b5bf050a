namespace Survival;

/// <summary>The scenes that replace one another. The global map and the locations are added to <see cref="GAME"/>.</summary>
public static class SceneNames
{
    public const string SPLASH = "Splash";
    public const string MAIN_MENU = "Map";
    public const string GAME = "Game";
    public const string GAME_OVER = "GameOver";

    public static IReadOnlyList<string> All => [SPLASH, MAIN_MENU, GAME, GAME_OVER];
    public const string GLOBAL_MAP = "GlobalMap";

    // A location's scene is named by its uid.
    public const string BASE = "Loc_Base";
    public const string START = "Loc_Start";
    public const string GEORGETOWN = "Loc_Georgetown";
    public const string MARLOW = "Loc_Marlow";
    public const string RESOURCES = "Loc_Resources";
}
