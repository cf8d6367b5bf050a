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
    // The marks on the tutorial's hint view and on the HUD controls panel.
    private const string TUTORIAL_VIEW = "TutorialView",
        UI_CONTROL = "UIControl";
    private const int TIME_TOUCH = 50;
    private static readonly Vector2 StickPlace = new(300, 300);

    private readonly FinderForTutorialComponents _finder = finder;
    private readonly StatisticsAdd _statisticsAdd = statistics;
    private IHudTouchpads? _uiControl;
    private UITutorialView? _tutorialView;
    private int _touchCounter;

    protected override void OnStart() =>
        Wait<UITutorialView>(
            TUTORIAL_VIEW,
            view =>
            {
                _tutorialView = view;
                view.StartTutorial(UITutorialView.MoveHint);
                Wait<IHudTouchpads>(UI_CONTROL, Watch);
                view.Transform.SetAsLastSibling();
                guide.ShowLastingAlert("Tutorial.2");
            }
        );

    protected override void OnEnd()
    {
        Wait<UITutorialView>(TUTORIAL_VIEW, view => view.HideTutorial(UITutorialView.MoveHint));
        Wait<IHudTouchpads>(
            UI_CONTROL,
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

    /// <summary>Waits for the marked object, and hands over its component of that type.</summary>
    private void Wait<T>(string uid, Action<T> answer)
        where T : class => _finder.SetMarkerWait(uid, marker => answer(marker.SceneObject.Require<T>()));
}
