using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Teaches walking, with looking blocked meanwhile.</summary>
public sealed class TutorialMovePlayerExe(
    FinderForTutorialComponents finder,
    StatisticsAdd statistics,
    QuestGuide guide
) : ITutorialExe
{
    // The marks on the tutorial's hint view and on the HUD controls panel.
    private const string TUTORIAL_VIEW = "TutorialView",
        UI_CONTROL = "UIControl";
    private const int TIME_TOUCH = 50;
    private static readonly Vector2 StickPlace = new(300, 300);

    private readonly FinderForTutorialComponents _finder = finder;
    private readonly StatisticsAdd _statisticsAdd = statistics;

    // The hint goes through the guide, which shows it again in a new language: it kept its first words.
    private readonly QuestGuide _guide = guide;
    private IHudTouchpads? _uiControl;
    private UITutorialView? _tutorialView;
    private int _touchCounter;

    public string Quest => "MovePlayer";

    public void StartQuest() =>
        Wait<UITutorialView>(
            TUTORIAL_VIEW,
            view =>
            {
                _tutorialView = view;
                view.StartTutorial(UITutorialView.MoveHint);
                Wait<IHudTouchpads>(UI_CONTROL, Watch);
                view.Transform.SetAsLastSibling();
                _guide.ShowLastingAlert("Tutorial.2");
            }
        );

    public void EndQuest()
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
        _guide.HideAlert();
    }

    private void Watch(IHudTouchpads controls)
    {
        _uiControl = controls;
        // A desktop has no stick under the thumb to show: the hint view shows the keys instead.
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
