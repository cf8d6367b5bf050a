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
public sealed class MainQuestsFirstFlight(QuestGuide guide) : AbstractExeWithLookAtStation(guide)
{
    private const string Engine = QuestGuide.Engine;
    private const int Arrow = 2;

    public override string Quest => "FirstFlight";

    public override string AlertKey => "";

    public override void StartQuest()
    {
        base.StartQuest();
        if (LookAtStation(Engine, 1.85f, 1.5f) is { } station)
        {
            ShowArrow(station, true);
            MainQuestsLevers.TurnToArrow(_guide, station, Arrow);
        }
    }

    public override void EndQuest()
    {
        base.EndQuest();
        ShowArrow(FindStation(Engine), false);
    }

    /// <summary>The engine's second arrow.</summary>
    public void ShowArrow(SceneObject? station, bool show) => QuestArrows.Show(station, show, Arrow);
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
