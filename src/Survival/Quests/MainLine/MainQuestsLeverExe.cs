using Survival.Core;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Charging the engine, after which flight energy is explained.</summary>
public sealed class MainQuestsLearnEngine(QuestGuide guide, WindowsOpenSequencer windowsOpenSequencer) : ITutorialExe
{
    private const string Engine = QuestGuide.Engine;
    private const int Arrow = 1;

    // The camera and the raft's parts go through the guide, which waits for a window over the view to close and says
    // on screen why the view turns.
    private readonly QuestGuide _guide = guide;
    private readonly WindowsOpenSequencer _windowsOpenSequencer = windowsOpenSequencer;

    public string Quest => "LearnEngine";

    public void StartQuest()
    {
        var station = LookAtStation(Engine, 1.5f, 1.5f);
        ShowArrow(station, true);
        MainQuestsLevers.TurnToArrow(_guide, station, Arrow);
    }

    public void EndQuest()
    {
        ShowArrow(FindStation(Engine), false);
        _windowsOpenSequencer.AddInQueue<QuestDescriptionWindowManager, QuestDescriptionValue>(
            new QuestDescriptionValue(QuestDescriptionType.Engine)
        );
    }

    public SceneObject? LookAtStation(string stationUid, float shiftFromCenter, float time) =>
        _guide.LookAtStation(stationUid, shiftFromCenter, time);

    public SceneObject? FindStation(string stationUid) => _guide.FindStation(stationUid);

    public void ShowArrow(SceneObject? station, bool show) => QuestArrows.Show(station, show, Arrow);
}

/// <summary>Taking off from the base.</summary>
public sealed class MainQuestsTakeOff(QuestGuide guide) : AbstractExeWithLookAtStation(guide)
{
    private const string Burner = QuestGuide.Burner;

    public override string Quest => "FirstTakeOff";

    public override string AlertKey => "";

    public override void StartQuest()
    {
        base.StartQuest();
        if (LookAtStation(Burner, 1.85f, 1.5f) is { } station)
        {
            ShowArrow(station, true);
            MainQuestsLevers.TurnToArrow(_guide, station, null);
        }
    }

    public override void EndQuest()
    {
        base.EndQuest();
        ShowArrow(FindStation(Burner), false);
    }

    /// <summary>The first arrow below the burner.</summary>
    public void ShowArrow(SceneObject? station, bool show) => QuestArrows.Show(station, show);
}

/// <summary>Taking the helm.</summary>
public sealed class MainQuestsFirstFlight(QuestGuide guide, RoundPointerShow pointerShow, RoundPointerHide pointerHide)
    : AbstractExeWithLookAtStation(guide),
        ITickable
{
    private const string Engine = QuestGuide.Engine;
    private const string Burner = QuestGuide.Burner;
    private const int Arrow = 2;

    private bool _isRun;
    private bool? _wasOnGround;

    public override string Quest => "FirstFlight";

    public override string AlertKey => "";

    public override void StartQuest()
    {
        base.StartQuest();
        _isRun = true;
        _wasOnGround = null;
        if (FindStation(Engine) is { } station)
            ShowArrow(station, true);
        // On the ground the helm refuses ("first rise"): the turn to it waits until the raft is in the air (see Tick).
        if (FlyManager.IsFly)
            LookAtEngine();
    }

    public override void EndQuest()
    {
        base.EndQuest();
        ShowArrow(FindStation(Engine), false);
        _isRun = false;
        ShowLever(false);
    }

    /// <summary>The engine's second arrow.</summary>
    public void ShowArrow(SceneObject? station, bool show) => QuestArrows.Show(station, show, Arrow);

    /// <summary>
    /// The quest turned the view to the helm at once, but on the ground the helm refuses: the raft has to rise first,
    /// with the burner's lever, which then stood behind the player with nothing to say where (a minute of looking round
    /// at Skull Mountain). While the raft stands on the ground the view turns to the lever, its arrow is up and the
    /// quest's pointer leads to it; once the raft is in the air both go and the view turns to the helm.
    /// </summary>
    public void Tick()
    {
        if (!_isRun || !FlyManager.IsFly == _wasOnGround)
            return;
        var first = _wasOnGround is null;
        _wasOnGround = !FlyManager.IsFly;
        ShowLever(_wasOnGround.Value);
        if (_wasOnGround.Value)
            MainQuestsLevers.TurnToArrow(_guide, FindStation(Burner), null);
        else if (!first)
            LookAtEngine();
    }

    private void LookAtEngine()
    {
        if (LookAtStation(Engine, 1.85f, 1.5f) is { } station)
            MainQuestsLevers.TurnToArrow(_guide, station, Arrow);
    }

    private void ShowLever(bool show)
    {
        var burner = FindStation(Burner);
        QuestArrows.Show(burner, show);
        if (show && QuestArrows.Find(burner) is { } arrow)
            pointerShow.Fire(arrow.SceneObject);
        else
            pointerHide.Fire();
    }
}

internal static class MainQuestsLevers
{
    private const float TurnSeconds = 1.5f;

    /// <summary>
    /// Turns on to the arrow over the lever: from close by, a lever beside its station was out of the picture, and
    /// players looked for it on the station itself.
    /// </summary>
    public static void TurnToArrow(QuestGuide guide, SceneObject? station, int? arrow)
    {
        if (QuestArrows.Find(station, arrow) is { } shown)
            guide.TurnTo(shown.Transform.Position, TurnSeconds);
    }
}
