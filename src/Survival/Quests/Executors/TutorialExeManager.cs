using Survival.Interaction;

namespace Survival.Quests;

/// <summary>The script of one quest. It is started again at every load while its quest runs.</summary>
public interface ITutorialExe
{
    string Quest { get; }
    void StartQuest();
    void EndQuest();
}

/// <summary>Tells the executors when their quests start and end.</summary>
public sealed class TutorialExeManager : Subscriber
{
    public TutorialExeManager(List<ITutorialExe> executors, ModernQuestStart started, ModernQuestComplete completed) =>
        Keep(
            started.Subscribe(quest =>
                executors.FindAll(exe => exe.Quest == quest.Uid).ForEach(exe => exe.StartQuest())
            ),
            completed.Subscribe(quest =>
                executors.FindAll(exe => exe.Quest == quest.Uid).ForEach(exe => exe.EndQuest())
            )
        );
}
