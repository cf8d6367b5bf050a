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

    private IHudTouchpads? _controls;
    private int _touchCounter;

    protected override void OnStart() =>
        finder.WaitFor<UITutorialView>(
            TutorialComponent.TutorialView,
            view =>
            {
                view.StartTutorial(UITutorialView.CameraHint);
                guide.ShowLastingAlert("Tutorial.1");
                finder.WaitFor<IHudTouchpads>(TutorialComponent.Controls, Watch);
            }
        );

    protected override void OnEnd() =>
        finder.WaitFor<UITutorialView>(
            TutorialComponent.TutorialView,
            view => view.HideTutorial(UITutorialView.CameraHint)
        );

    private void Watch(IHudTouchpads controls)
    {
        _controls = controls;
        controls.MoveTouchpad.Block = true;
        controls.LookTouchpad.OnDragAction += OnDrag;
    }

    private void OnDrag()
    {
        if (++_touchCounter <= TIME_TOUCH || _controls is null)
            return;
        _controls.LookTouchpad.OnDragAction -= OnDrag;
        _controls.MoveTouchpad.Block = false;
        statistics.Fire("finish.finger.1", 1);
    }
}
