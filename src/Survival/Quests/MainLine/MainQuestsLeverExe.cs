namespace Survival.Quests;

/// <summary>A quest that turns the camera to a raft station and shows the arrow over one of its levers.</summary>
public abstract class MainQuestsLeverExe(
    string quest,
    QuestGuide guide,
    string station,
    int? arrow,
    float height = 1.85f
) : AbstractExeWithLookAtStation(quest, "", guide, station, height)
{
    private const float TurnSeconds = 1.5f;

    protected override void OnStart()
    {
        base.OnStart();
        ShowArrow(Station, true);
        // From close by, a lever beside its station would be out of the picture.
        if (QuestArrows.Find(Station, arrow) is { } shown)
            Guide.TurnTo(shown.Transform.Position, TurnSeconds);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        ShowArrow(Station, false);
    }

    /// <summary>Shows or hides the quest's arrow on the station; a station without one is left as it is.</summary>
    public void ShowArrow(SceneObject? station, bool show) => QuestArrows.Show(station, show, arrow);
}

/// <summary>Charging the engine, after which flight energy is explained.</summary>
public sealed class MainQuestsLearnEngine(QuestGuide guide, SpecialQuestDescription description)
    : MainQuestsLeverExe("LearnEngine", guide, QuestGuide.Engine, arrow: 1, height: 1.5f)
{
    protected override bool ShowsAlert => false;

    protected override void OnEnd()
    {
        base.OnEnd();
        description.Explain(QuestDescriptionType.Engine);
    }
}

/// <summary>Taking off from the base.</summary>
public sealed class MainQuestsTakeOff(QuestGuide guide)
    : MainQuestsLeverExe("FirstTakeOff", guide, QuestGuide.Burner, arrow: null);

/// <summary>Taking the helm.</summary>
public sealed class MainQuestsFirstFlight(QuestGuide guide)
    : MainQuestsLeverExe("FirstFlight", guide, QuestGuide.Engine, arrow: 2);
