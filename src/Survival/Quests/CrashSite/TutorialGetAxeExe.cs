using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Picking up the axe.</summary>
public sealed class TutorialGetAxeExe(
    FinderInteractionObjects finder,
    InteractionSignal interaction,
    QuestGuide guide,
    FreeResHit pickUp,
    InteractionManager objects,
    SceneMarkerSystem markers
) : CrashSiteExe("GetAxe", finder, interaction), ITickable
{
    private const string MARKER = "LocStartAxe";
    private const string MARKER_EVENT = "LocStartAxe.click";
    private const string AXE = "Tutorial_BigAxe_d100";

    private FreeResComponentMarker? _axe;

    private bool IsAxeLying => _axe is { IsActiveAndEnabled: true };

    // The axe can also be picked up by its own marker, even before the quest starts.
    public void Tick()
    {
        if (IsRunning && !IsAxeLying && Marker is { IsDestroyed: false } marker)
            objects.OnMarkerClick(marker);
    }

    protected override void OnStart() =>
        Announce(
            MARKER,
            marker =>
            {
                guide.LookAt(marker.Transform.Position, 1.5f);
                Delay.NextFrame(HideAxesOwnMarker);
            }
        );

    protected override void OnStatistics(string key)
    {
        if (key == MARKER_EVENT && IsAxeLying && _axe is not null)
            pickUp.Fire(_axe, 1);
    }

    private void HideAxesOwnMarker()
    {
        if (_axe is not null)
            markers.Delete(_axe.SceneObject);
    }

    [Inject]
    private void Listen(MapLocationCreated created) =>
        Keep(
            created.Subscribe(
                (uid, root) => _axe = uid == StoryLocations.Start ? ResourceUtil.GetFreeResource(root, AXE) : null
            )
        );
}
