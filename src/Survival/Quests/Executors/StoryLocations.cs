namespace Survival.Quests;

/// <summary>The uids of the locations in which the story plays.</summary>
public static class StoryLocations
{
    public const string Start = "Loc_Start";
    public const string Base = "Loc_Base";
    public const string Resources = "Loc_Resources";
}
