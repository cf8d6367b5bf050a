using Survival.Core;
using Survival.Ui;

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

    public bool IsStop { get; private set; } = ReadFlag(data);

    public void Start(Quest? quest)
    {
        if (quest is null || IsStop || !START_QUESTS.Contains(quest.Uid))
            return;
        _startQuest = quest.Uid;
        ShowWindow();
    }

    public void ShowWindow() =>
        transitions.Popup.Fire(
            new YesNoPopupManager.Data
            {
                Uid = "Training",
                OnYes = OnYes,
                OnNo = OnNo,
                GrayIcons = true,
            }
        );

    /// <summary>The training stays on.</summary>
    public void OnYes() { }

    public void OnNo()
    {
        IsStop = true;
        Save();
        signals.QuestStepStart.Fire(_startQuest, 0);
    }

    public void Save()
    {
        data.SetBool(SAVE_KEY, IsStop);
        data.Save();
    }

    public void Load() => IsStop = ReadFlag(data);

    private static bool ReadFlag(IDataService data) => data.Has(SAVE_KEY) && data.GetBool(SAVE_KEY);

    /// <summary>The window that the prompt opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> Popup =>
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
    }
}
