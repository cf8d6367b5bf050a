/*
 * Shows the first smoke column while the player is sent to the landing place, and hides it when
 * the quest ends. The base class is given the name of the object to find, while this class handles
 * the smoke. If the scenes hold no smoke when the quest starts, the request is remembered and
 * OnLocationCreated repeats it once the resource location is built.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Flying to the first column of smoke.</summary>
public sealed class MainQuestsSignalVarkon : MainQuestsExeWithObjectEnable, IDisposable
{
    private const string SMOKE = "First";

    private readonly MapLocationCreated _mapLocationCreated;
    /// <summary>
    /// True while a request for smoke waits for a scene that contains some.
    /// </summary>
    private bool _needShowSmoke;

    public MainQuestsSignalVarkon(
        FinderInteractionObjects finder,
        MapLocationDestroyed mapLocationDestroyed,
        MapLocationCreated mapLocationCreated
    )
        : base(finder, mapLocationDestroyed)
    {
        _mapLocationCreated = mapLocationCreated;
        _mapLocationCreated.Listen(OnLocationCreated);
    }

    public override string Quest => "SignalVarkon";

    public override string ObjectForFind => "LandingPlace";

    public override void StartQuest()
    {
        base.StartQuest();
        ShowSmoke();
    }

    public override void EndQuest()
    {
        base.EndQuest();
        DisableFoundObject();
        SceneObject.FindAll<TutorialSmoke>().FirstOrDefault(smoke => smoke.Uid == SMOKE)?.Show(false);
    }

    /// <summary>With no smoke in the scenes yet, the smoke is started once the resource location is made.</summary>
    private void ShowSmoke()
    {
        var smokes = SceneObject.FindAll<TutorialSmoke>();
        // An empty list means no smoke of any uid is loaded, so the request is kept. If there is
        // smoke but none with this uid, nothing is shown and the request still counts as served.
        if (smokes.Count == 0)
        {
            _needShowSmoke = true;
            return;
        }
        smokes.FirstOrDefault(smoke => smoke.Uid == SMOKE)?.Show(true);
        _needShowSmoke = false;
    }

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (_needShowSmoke && uid == StoryLocations.Resources)
            ShowSmoke();
    }

    public void Dispose()
    {
        if (_mapLocationCreated.Contains(OnLocationCreated))
            _mapLocationCreated.Unlisten(OnLocationCreated);
    }
}
