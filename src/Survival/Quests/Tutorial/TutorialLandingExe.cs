using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The tutorial's last step: pulling the burner's lever lands the raft at the base.</summary>
public sealed class TutorialLandingExe(QuestGuide guide, Shading shading, MapLocationEnter enter)
    : AbstractExeWithAlerts("Landing", "Tutorial.10", guide)
{
    private const float Seconds = 1.5f;

    protected override void OnStart()
    {
        base.OnStart();
        ShowArrow(true);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        ShowArrow(false);
        shading.ShowFromLight(Land, Seconds);
    }

    private void Land()
    {
        FlyManager.StopLanding = true;
        enter.Fire(StoryLocations.Base);
    }

    private void ShowArrow(bool show)
    {
        if (QuestArrows.Find(Guide.FindStation(QuestGuide.Burner)) is not { } arrow)
            return;
        arrow.SceneObject.SetActive(show);
        Guide.TurnTo(arrow.Transform.Position, Seconds);
    }
}
