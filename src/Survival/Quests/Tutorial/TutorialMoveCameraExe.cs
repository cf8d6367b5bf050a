using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Teaches looking around, with walking blocked meanwhile.</summary>
public sealed class TutorialMoveCameraExe(
    FinderForTutorialComponents finder,
    StatisticsAdd statistics,
    QuestGuide guide
) : ITutorialExe
{
    // The marks on the tutorial's hint view and on the HUD controls panel.
    private const string TUTORIAL_VIEW = "TutorialView",
        UI_CONTROL = "UIControl";
    private const int TIME_TOUCH = 20;

    private readonly FinderForTutorialComponents _finder = finder;
    private readonly StatisticsAdd _statisticsAdd = statistics;

    // The hint goes through the guide, which shows it again in a new language: it kept its first words.
    private readonly QuestGuide _guide = guide;

    // The HUD controls panel, once found; the quests reach it through the pads they declare.
    private IHudTouchpads? _uiControl;
    private int _touchCounter;

    public string Quest => "MoveCamera";

    public void StartQuest() =>
        Wait<UITutorialView>(
            TUTORIAL_VIEW,
            view =>
            {
                view.StartTutorial(UITutorialView.CameraHint);
                _guide.ShowLastingAlert("Tutorial.1");
                Wait<IHudTouchpads>(UI_CONTROL, Watch);
            }
        );

    public void EndQuest() => Wait<UITutorialView>(TUTORIAL_VIEW, view => view.HideTutorial(UITutorialView.CameraHint));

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

    /// <summary>Waits for the marked object, and hands over its component of that type.</summary>
    private void Wait<T>(string uid, Action<T> answer)
        where T : class => _finder.SetMarkerWait(uid, marker => answer(marker.SceneObject.Require<T>()));
}
