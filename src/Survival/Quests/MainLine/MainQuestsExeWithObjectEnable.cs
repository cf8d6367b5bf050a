using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>An executor that keeps one of the location's hidden interaction objects switched on during its quest.</summary>
public abstract class MainQuestsExeWithObjectEnable(string quest, string objectForFind, FinderInteractionObjects finder)
    : QuestExe(quest)
{
    private InteractionObjectComponent? _foundObject;

    /// <summary>The uid of the interaction object that the quest switches on.</summary>
    public string ObjectForFind => objectForFind;

    protected FinderInteractionObjects Finder => finder;
    protected bool IsObjectFound => _foundObject is { IsDestroyed: false };

    protected override void OnStart() => EnableObject();

    protected override void OnEnd()
    {
        finder.RemoveMarkerWait(objectForFind);
        if (IsObjectFound)
            _foundObject?.SceneObject.SetActive(false);
    }

    // The object goes with its location, so it is asked for again whenever the player comes back.
    [Inject]
    private void ListenToLocations(MapLocationDestroyed destroyed) =>
        Keep(
            destroyed.Subscribe(_ =>
            {
                if (IsRunning)
                    EnableObject();
            })
        );

    private void EnableObject() => finder.SetMarkerWait(objectForFind, ObjectFound);

    private void ObjectFound(InteractionObjectComponent found) => (_foundObject = found).SceneObject.SetActive(true);
}

/// <summary>Stepping off the raft at the base.</summary>
public sealed class MainQuestsAfterLanding(FinderInteractionObjects finder)
    : MainQuestsExeWithObjectEnable("AfterLanding", "LandingExit", finder)
{
    protected override void OnEnd()
    {
        if (!IsObjectFound)
            Finder.SetMarkerWait("LandingExit.2", other => other.SceneObject.SetActive(false));
        base.OnEnd();
    }
}

/// <summary>Leads to the Keeper's cache, which holds the first seeds.</summary>
public sealed class MainQuestsMarkCache(FinderInteractionObjects finder)
    : MainQuestsExeWithObjectEnable("FindSeeds", "CacheMark", finder);

/// <summary>Making the first rope at the workbench.</summary>
public sealed class MainQuestsCraftRope(FinderInteractionObjects finder)
    : MainQuestsExeWithObjectEnable("CraftRope", "Workbench", finder);
