using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Teaches looking around, with walking blocked meanwhile.</summary>
public sealed class TutorialMoveCameraExe(
    FinderForTutorialComponents finder,
    StatisticsAdd statistics,
    QuestGuide guide
) : QuestExe("MoveCamera")
{
    private const int TIME_TOUCH = 20;

    private readonly FinderForTutorialComponents _finder = finder;
    private readonly StatisticsAdd _statisticsAdd = statistics;

    // The HUD controls panel, once found; the quests reach it through the pads they declare.
    private IHudTouchpads? _uiControl;
    private int _touchCounter;

    protected override void OnStart() =>
        _finder.SetMarkerWait(
            "TutorialView",
            marker =>
            {
                marker.SceneObject.Require<UITutorialView>().StartTutorial(UITutorialView.CameraHint);
                guide.ShowLastingAlert("Tutorial.1");
                _finder.SetMarkerWait("UIControl", controls => Watch(controls.SceneObject.Require<IHudTouchpads>()));
            }
        );

    protected override void OnEnd() =>
        _finder.SetMarkerWait(
            "TutorialView",
            marker => marker.SceneObject.Require<UITutorialView>().HideTutorial(UITutorialView.CameraHint)
        );

    private void Watch(IHudTouchpads controls)
    {
        _uiControl = controls;
        controls.MoveTouchpad.Block = true;
        controls.LookTouchpad.OnDragAction += OnDrag;
    }

    private void OnDrag()
    {
        if (++_touchCounter <= TIME_TOUCH || _uiControl is null)
            return;
        _uiControl.LookTouchpad.OnDragAction -= OnDrag;
        _uiControl.MoveTouchpad.Block = false;
        _statisticsAdd.Fire("finish.finger.1", 1);
    }
}
