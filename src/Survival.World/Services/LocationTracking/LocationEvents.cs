namespace Survival.Services;

/// <summary>The names of the events that a visit to a location reports.</summary>
public static class LocationEvents
{
    public const string ROOT_EVENT = "travel_loc";
    public const string KILL_ENEMY = "kill_enemy";
    public const string DEATH = "game_death";
    public const string GET_RESOURCES = "resources_get";
    public const string GET_DROP_CONTAINER = "drop_container";
    public const string GET_SANCTUARY_ITEM = "sanctuary_item";
    public const string EXIT_TO_GLOBAL_MAP = "exit_to_global_map";
}
