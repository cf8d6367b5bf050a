namespace Survival.Quests;

/// <summary>Picking up the axe.</summary>
public sealed class TutorialGetAxeExe(FinderInteractionObjects finder, InteractionSignal interaction, QuestGuide guide, FreeResHit pickUp)
    : CrashSiteExe("GetAxe", finder, interaction)
{
    private const string MARKER = "LocStartAxe";
    private const string MARKER_EVENT = "LocStartAxe.click";
    private const string AXE = "Tutorial_BigAxe_d100";

    private FreeResComponentMarker? _axe;

    protected override void OnStart() => Announce(MARKER, marker => guide.LookAt(marker.Transform.Position, 1.5f));

    protected override void OnStatistics(string key)
    {
        if (key == MARKER_EVENT && _axe is { IsActiveAndEnabled: true })
            pickUp.Fire(_axe, 1);
    }

    [Inject]
    private void Listen(MapLocationCreated created) =>
        Keep(created.Subscribe((uid, root) => _axe = uid == StoryLocations.Start ? ResourceUtil.GetFreeResource(root, AXE) : null));
}
