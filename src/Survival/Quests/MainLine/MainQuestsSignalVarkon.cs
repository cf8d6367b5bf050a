using Survival.Core;

namespace Survival.Quests;

/// <summary>Flying to the first column of smoke.</summary>
public sealed class MainQuestsSignalVarkon(FinderInteractionObjects finder)
    : MainQuestsExeWithObjectEnable("SignalVarkon", "LandingPlace", finder)
{
    private const string Smoke = "First";

    protected override void OnStart()
    {
        base.OnStart();
        TutorialSmoke.Show(Smoke, true);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        TutorialSmoke.Show(Smoke, false);
    }

    [Inject]
    private void Listen(MapLocationCreated created) =>
        Keep(created.Subscribe((_, _) => TutorialSmoke.Show(Smoke, IsRunning)));
}
