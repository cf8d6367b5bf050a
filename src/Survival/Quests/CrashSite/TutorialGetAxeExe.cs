using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Picking up the axe.</summary>
public sealed class TutorialGetAxeExe(
    FinderInteractionObjects finder,
    InteractionSignal interactionSignal,
    QuestGuide guide,
    StatisticsHappened statisticsHappened,
    MapLocationCreated mapLocationCreated,
    FreeResHit freeResHit,
    InteractionManager objects,
    SceneMarkerSystem markers
) : ITutorialExe, IInitializable, IDisposable, ITickable
{
    private const string MARKER = "LocStartAxe";
    private const string MARKER_EVENT = "LocStartAxe.click";
    private const string AXE = "Tutorial_BigAxe_d100";
    private const float RiseSeconds = 0.6f;

    private readonly List<IDisposable> _listening = [];
    private bool _isQuestStarted;
    private FreeResComponentMarker? _axe;
    private InteractionObjectComponent? _marker;

    public string Quest => "GetAxe";

    private bool IsAxeLying => _axe is { IsActiveAndEnabled: true };

    public void Initialize() =>
        _listening.AddRange([
            statisticsHappened.Subscribe(OnStatistics),
            mapLocationCreated.Subscribe(OnLocationCreated),
        ]);

    public void Dispose()
    {
        _listening.ForEach(subscription => subscription.Dispose());
        _listening.Clear();
    }

    public void StartQuest()
    {
        _isQuestStarted = true;
        finder.SetMarkerWait(
            MARKER,
            marker =>
            {
                _marker = marker;
                interactionSignal.Fire(marker, InteractionAction.IWasBorn);
                guide.LookAt(marker.Transform.Position, 1.5f);
                // The axe lying there has a marker of its own as a resource; two marks on one axe, one of which did
                // not end the quest, left the player picking it up by the wrong one.
                Delay.NextFrame(HideAxesOwnMarker);
            }
        );
    }

    /// <summary>The axe taken, the view looked down at it rises again to where the player had it.</summary>
    public void EndQuest()
    {
        _isQuestStarted = false;
        guide.GiveBackTheHeight(RiseSeconds);
    }

    /// <summary>
    /// The axe can still be picked up as a resource, even before the quest starts; then the quest's marker is clicked
    /// for the player, or the quest waited for a click on an axe that was gone.
    /// </summary>
    public void Tick()
    {
        if (_isQuestStarted && !IsAxeLying && _marker is { IsDestroyed: false } marker)
            objects.OnMarkerClick(marker);
    }

    private void OnStatistics(string key, int amount)
    {
        if (_isQuestStarted && key == MARKER_EVENT && IsAxeLying && _axe is not null)
            freeResHit.Fire(_axe, 1);
    }

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (uid == StoryLocations.Start)
            _axe = ResourceUtil.GetFreeResource(root, AXE);
    }

    private void HideAxesOwnMarker()
    {
        if (_axe is not null)
            markers.Delete(_axe.SceneObject);
    }
}
