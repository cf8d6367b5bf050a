using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>An executor that switches on one of the location's hidden interaction objects at its quest's start.</summary>
public abstract class MainQuestsExeWithObjectEnable : ITutorialExe
{
    protected readonly FinderInteractionObjects _finder;
    protected InteractionObjectComponent? _foundObject;
    private bool _isQuestRun;

    protected MainQuestsExeWithObjectEnable(FinderInteractionObjects finder, MapLocationDestroyed mapLocationDestroyed)
    {
        _finder = finder;
        // The object goes with its location and comes back switched off, so while the quest runs it is asked for
        // again whenever the location goes: back at the base, the building to repair had no mark to be repaired by.
        mapLocationDestroyed.Listen(_ =>
        {
            if (_isQuestRun)
                EnableObject(ObjectForFind);
        });
    }

    public abstract string Quest { get; }

    /// <summary>The uid of the interaction object that the quest switches on.</summary>
    public abstract string ObjectForFind { get; }

    public virtual void StartQuest()
    {
        _isQuestRun = true;
        EnableObject(ObjectForFind);
    }

    public void EnableObject(string uid) => _finder.SetMarkerWait(uid, ObjectFound);

    public virtual void ObjectFound(InteractionObjectComponent found)
    {
        _foundObject = found;
        found.SceneObject.SetActive(true);
    }

    public virtual void EndQuest() => _isQuestRun = false;

    /// <summary>Switches the found object off again, when it still stands.</summary>
    protected void DisableFoundObject()
    {
        if (_foundObject is { IsDestroyed: false })
            _foundObject.SceneObject.SetActive(false);
    }
}

/// <summary>Stepping off the raft at the base.</summary>
public sealed class MainQuestsAfterLanding(FinderInteractionObjects finder, MapLocationDestroyed mapLocationDestroyed)
    : MainQuestsExeWithObjectEnable(finder, mapLocationDestroyed)
{
    public override string Quest => "AfterLanding";

    public override string ObjectForFind => "LandingExit";

    public override void EndQuest()
    {
        base.EndQuest();
        // A way off the raft not found yet would light up at the next landing, long after the step: its wait goes.
        _finder.RemoveMarkerWait(ObjectForFind);
        if (_foundObject is { IsDestroyed: false })
            _foundObject.SceneObject.SetActive(false);
        else
            _finder.SetMarkerWait("LandingExit.2", other => other.SceneObject.SetActive(false));
    }
}

/// <summary>Leads to the Keeper's cache, which holds the first seeds.</summary>
public sealed class MainQuestsMarkCache(FinderInteractionObjects finder, MapLocationDestroyed mapLocationDestroyed)
    : MainQuestsExeWithObjectEnable(finder, mapLocationDestroyed)
{
    public override string Quest => "FindSeeds";

    public override string ObjectForFind => "CacheMark";

    public override void EndQuest()
    {
        base.EndQuest();
        _finder.RemoveMarkerWait(ObjectForFind);
        DisableFoundObject();
    }
}
