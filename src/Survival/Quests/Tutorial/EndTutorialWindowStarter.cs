using Survival.Core;

namespace Survival.Quests;

/// <summary>Tells whether an older version of the game recorded the end of the tutorial.</summary>
public sealed class EndTutorialWindowStarter(IDataService data)
{
    public const string SAVE_KEY = "tutorial.done.save";

    public bool IsTutorialDone => data.GetBool(SAVE_KEY);
}
