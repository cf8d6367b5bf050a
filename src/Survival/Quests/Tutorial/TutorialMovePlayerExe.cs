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

    private readonly FinderForTutorialComponents _finder = finder;
    private readonly StatisticsAdd _statisticsAdd = statistics;
    private IHudTouchpads? _uiControl;
    private UITutorialView? _tutorialView;
    private int _touchCounter;

    protected override void OnStart() =>
        _finder.SetMarkerWait(
            "TutorialView",
            marker =>
            {
                var view = _tutorialView = marker.SceneObject.Require<UITutorialView>();
                view.StartTutorial(UITutorialView.MoveHint);
                _finder.SetMarkerWait("UIControl", controls => Watch(controls.SceneObject.Require<IHudTouchpads>()));
                view.Transform.SetAsLastSibling();
                guide.ShowLastingAlert("Tutorial.2");
            }
        );

    protected override void OnEnd()
    {
        _finder.SetMarkerWait(
            "TutorialView",
            marker => marker.SceneObject.Require<UITutorialView>().HideTutorial(UITutorialView.MoveHint)
        );
        _finder.SetMarkerWait(
            "UIControl",
            marker =>
            {
                var controls = marker.SceneObject.Require<IHudTouchpads>();
                controls.MoveTouchpad.OnDragAction -= OnDrag;
                controls.MoveTouchpad.StopMove();
            }
        );
        guide.HideAlert();
    }

    private void Watch(IHudTouchpads controls)
    {
        _uiControl = controls;
        if (App.IsMobile)
            controls.MoveTouchpad.ShowTouch(StickPlace);
        controls.LookTouchpad.Block = true;
        controls.MoveTouchpad.OnDragAction += OnDrag;
    }

    private void OnDrag()
    {
        if (++_touchCounter <= TIME_TOUCH || _uiControl is null)
            return;
        _uiControl.MoveTouchpad.OnDragAction -= OnDrag;
        _uiControl.LookTouchpad.Block = false;
        _statisticsAdd.Fire("finish.finger.2", 1);
    }
}
