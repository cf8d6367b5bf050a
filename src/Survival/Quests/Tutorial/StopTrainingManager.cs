/*
 * Asks the player, when one of three listed quests starts, whether the training should go on.
 * Start filters the quest, remembers its uid and opens the yes/no window. Yes changes nothing; No
 * sets the stop flag, saves it and fires the step signal for the remembered quest. The flag is
 * read back in the constructor, and once it is set Start asks no more.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Lets the player switch the training highlights off for good.</summary>
public sealed class StopTrainingManager : ITrainingStop
{
    public const string SAVE_KEY = "save.stop.parameter";

    private static readonly IReadOnlyList<string> START_QUESTS = ["Quest18", "Quest30", "Quest39"];

    private readonly IDataService _dataService;
    private readonly Transitions _transitions;
    private readonly QuestSignals _questSignals;
    private bool _isStop;
    /// <summary>
    /// Holds the uid that Start matched last, for OnNo to fire when the answer comes.
    /// </summary>
    private string _isStartQuest = "";

    public StopTrainingManager(IDataService dataService, Transitions transitions, QuestSignals questSignals)
    {
        (_dataService, _transitions, _questSignals) = (dataService, transitions, questSignals);
        Load();
    }

    public bool IsStop => _isStop;

    public void Start(Quest? quest)
    {
        if (quest is null || _isStop)
            return;
        // No match gives null, which fails the pattern, so other quests open no window.
        if (START_QUESTS.FirstOrDefault(uid => uid == quest.Uid) is not { } uid)
            return;
        _isStartQuest = uid;
        ShowWindow();
    }

    public void ShowWindow() =>
        _transitions.Popup.Fire(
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
        _isStop = true;
        Save();
        _questSignals.QuestStepStart.Fire(_isStartQuest, 0);
    }

    public void Save()
    {
        _dataService.SetBool(SAVE_KEY, _isStop);
        _dataService.Save();
    }

    /// <summary>
    /// A key that was never saved counts as not stopped.
    /// </summary>
    public void Load() => _isStop = _dataService.Has(SAVE_KEY) && _dataService.GetBool(SAVE_KEY);

    /// <summary>The window that the prompt opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> Popup = windows.Window<
            YesNoPopupManager,
            YesNoPopupManager.Data
        >();
    }
}
