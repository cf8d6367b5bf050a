namespace Survival.Quests;

/// <summary>Lets the player switch the training highlights off for good.</summary>
public sealed class StopTrainingManager(
    IDataService data,
    StopTrainingManager.Transitions transitions,
    QuestSignals signals
)
{
    public const string SAVE_KEY = "save.stop.parameter";

    private static readonly IReadOnlyList<string> START_QUESTS = ["Quest18", "Quest30", "Quest39"];

    private string _startQuest = "";

    public bool IsStop { get; private set; } = data.GetBool(SAVE_KEY);

    public void Start(Quest? quest)
    {
        if (quest is null || IsStop || !START_QUESTS.Contains(quest.Uid))
            return;
        _startQuest = quest.Uid;
        transitions.Popup.Fire(
            new YesNoPopupManager.Data
            {
                Uid = "Training",
                OnNo = OnNo,
                GrayIcons = true,
            }
        );
    }

    private void OnNo()
    {
        IsStop = true;
        data.SetBool(SAVE_KEY, true);
        data.Save();
        signals.QuestStepStart.Fire(_startQuest, 0);
    }

    /// <summary>The window that the prompt opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> Popup =>
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
    }
}
