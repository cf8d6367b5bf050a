using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Teaches walking, with looking blocked meanwhile.</summary>
public sealed class TutorialMovePlayerExe(
    FinderForTutorialComponents finder,
    StatisticsAdd statistics,
    QuestGuide guide
) : QuestExe("MovePlayer")
{
    private const int TIME_TOUCH = 50;
    private static readonly Vector2 StickPlace = new(300, 300);

    private IHudTouchpads? _controls;
    private int _touchCounter;

    protected override void OnStart() =>
        finder.WaitFor<UITutorialView>(
            TutorialComponent.TutorialView,
            view =>
            {
                view.StartTutorial(UITutorialView.MoveHint);
                finder.WaitFor<IHudTouchpads>(TutorialComponent.Controls, Watch);
                guide.ShowLastingAlert("Tutorial.2");
            }
        );

    protected override void OnEnd()
    {
        finder.WaitFor<UITutorialView>(
            TutorialComponent.TutorialView,
            view => view.HideTutorial(UITutorialView.MoveHint)
        );
        finder.WaitFor<IHudTouchpads>(
            TutorialComponent.Controls,
            controls =>
            {
                controls.MoveTouchpad.OnDragAction -= OnDrag;
                controls.MoveTouchpad.StopMove();
            }
        );
        guide.HideAlert();
    }

    private void Watch(IHudTouchpads controls)
    {
        _controls = controls;
        if (App.IsMobile)
            controls.MoveTouchpad.ShowTouch(StickPlace);
        controls.LookTouchpad.Block = true;
        controls.MoveTouchpad.OnDragAction += OnDrag;
    }

    private void OnDrag()
    {
        if (++_touchCounter <= TIME_TOUCH || _controls is null)
            return;
        _controls.MoveTouchpad.OnDragAction -= OnDrag;
        _controls.LookTouchpad.Block = false;
        statistics.Fire("finish.finger.2", 1);
    }
}
