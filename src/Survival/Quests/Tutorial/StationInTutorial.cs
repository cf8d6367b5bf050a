namespace Survival.Quests;

/// <summary>Lets the player use a station while a tutorial quest runs.</summary>
public sealed class StationInTutorial
{
    public string Quest = "";
    public string Station = "";
}
