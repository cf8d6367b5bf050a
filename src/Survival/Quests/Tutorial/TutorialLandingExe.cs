using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The tutorial's last step: pulling the burner's lever lands the raft at the base.</summary>
public sealed class TutorialLandingExe(QuestGuide guide, Shading shading, MapLocationEnter mapLocationEnter)
    : AbstractExeWithLookAtStation(guide)
{
    private const float Seconds = 1.5f;

    private readonly Shading _shading = shading;
    private readonly MapLocationEnter _mapLocationEnter = mapLocationEnter;

    public override string Quest => "Landing";

    public override string AlertKey => "Tutorial.10";

    public override void StartQuest()
    {
        base.StartQuest();
        ShowArrow(true);
    }

    public override void EndQuest()
    {
        base.EndQuest();
        ShowArrow(false);
        _shading.ShowFromLight(Land, Seconds);
    }

    private void Land()
    {
        FlyManager.StopLanding = true;
        _mapLocationEnter.Fire(StoryLocations.Base);
    }

    /// <summary>Switches the burner's arrow and turns to it; without a burner or an arrow nothing happens.</summary>
    private void ShowArrow(bool show)
    {
        if (QuestArrows.Find(FindStation(QuestGuide.Burner)) is not { } arrow)
            return;
        arrow.SceneObject.SetActive(show);
        _guide.TurnTo(arrow.Transform.Position, Seconds);
    }
}
