using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Tells whether an older version of the game recorded the end of the tutorial.</summary>
public sealed class EndTutorialWindowStarter : IDisposable
{
    public const string SAVE_KEY = "tutorial.done.save";

    private readonly TutorialDone _tutorialDone;
    private readonly WindowsOpenSequencer _windowsOpenSequencer;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly IDataService _dataService;

    public EndTutorialWindowStarter(
        TutorialDone tutorialDone,
        WindowsOpenSequencer windowsOpenSequencer,
        StatisticsAdd statisticsAdd,
        IDataService dataService
    )
    {
        (_tutorialDone, _windowsOpenSequencer, _statisticsAdd, _dataService) = (
            tutorialDone,
            windowsOpenSequencer,
            statisticsAdd,
            dataService
        );
        _tutorialDone.Listen(OnTutorialDone);
    }

    public bool IsTutorialDone => _dataService.GetBool(SAVE_KEY);

    // The window that once opened here is no longer shown.
    private void OnTutorialDone(bool done) { }

    public void Dispose() => _tutorialDone.Unlisten(OnTutorialDone);
}
