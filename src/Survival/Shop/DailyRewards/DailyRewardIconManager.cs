/*
 * Shows the gift button while a daily gift waits and the required quest is done. Initialize sets
 * the first state, then the gift counter and the quest signal keep it current. Pressing the button
 * opens the rewards window directly, while the interface's start puts the same window in a queue.
 * The installer orders the manager's start so that gifts and quests are known by then.
 */
using Survival.Core;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD button that shows while a gift waits; it also queues the window when play begins.</summary>
public sealed class DailyRewardIconManager(
    DailyRewardIconView view,
    WindowsController windowsController,
    IDailyRewardsState dailyRewardsState,
    ModernQuestComplete modernQuestComplete,
    OnInterfaceInitialized onInterfaceInitialized,
    WindowsOpenSequencer windowsOpenSequencer
) : AbstractPanelManager(view), IInitializable, IDisposable
{
    public const string UID = "DailyRewardIcon";

    private const string RequiredQuest = "RepairWatchtower";

    public override string Uid => UID;
    public bool CanShow => dailyRewardsState.AvailableRewardsAmount > 0 && IsRequiredQuestDone;

    public static bool IsRequiredQuestDone => QuestsChecker.IsQuestCompleted(RequiredQuest);

    public void Initialize()
    {
        Show(CanShow);
        // Judged by the count passed in, with the quest asked afresh each time. Taking the only
        // waiting gift moves the count from 1 to 0 and hides the button; the next unlock brings it
        // back.
        dailyRewardsState.AvailableRewardsCounter.Update += count => Show(count >= 1 && IsRequiredQuestDone);
        modernQuestComplete.Listen(OnQuestComplete);
        onInterfaceInitialized.Listen(OnInterfaceInitialized);
    }

    public void Dispose() => modernQuestComplete.Unlisten(OnQuestComplete);

    public override void Listen() => view._button.Listen(windowsController.Window<DailyRewardsWindowManager>().Fire);

    public void Show(bool show) => view.Show(show);

    private void OnQuestComplete(FullInfoQuest quest)
    {
        if (quest.Uid == RequiredQuest)
            Show(true);
    }

    private void OnInterfaceInitialized()
    {
        // Asked when the interface is ready, not remembered from Initialize, so a gift unlocked in
        // between counts.
        if (CanShow)
            windowsOpenSequencer.AddInQueue<DailyRewardsWindowManager>();
    }
}

/// <summary>The gift button.</summary>
public sealed class DailyRewardIconView : AbstractPanel
{
    /// <summary>
    /// Starts hidden, so nothing shows before the manager's first Show.
    /// </summary>
    internal readonly UISimpleButton _button = Buttons
        .Hud(Icons.Gift)
        .Named("DailyGift")
        .With(new Badge())
        .Docked(HudRegion.TopRight, 45)
        .Hidden();

    public DailyRewardIconView() => Add(_button);

    public void Listed(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();

    public void Show(bool show) => _button.Visible = show;
}

/// <summary>Binds the daily gifts' window and HUD button.</summary>
public sealed class DailyRewardsUIInstaller : Installer
{
    private const string _dailyRewardsWindowName = "DailyRewards";
    private const string _dailyRewardIconViewName = "DailyRewardIconView";

    /// <summary>The icon asks at its start whether the story is far enough along, which the quests know from theirs.</summary>
    private const int AfterQuests = 510;

    private readonly DailyRewardSelectableCellsData _cellsData = new();

    public override void InstallBindings()
    {
        Container.Single<DailyRewardsWindowManager>();
        Container.BindWindow<DailyRewardsWindow>(_dailyRewardsWindowName);
        // The gift state starts at order -10, so its saved count is restored before this manager
        // reads it.
        Container.Single<DailyRewardIconManager>().Order(AfterQuests);
        Container.BindWindow<DailyRewardIconView>(_dailyRewardIconViewName);
        // Holds one template for each ECellType value, so GetByType finds a look for every
        // declared kind.
        Container.Instance(_cellsData);
        Container.Bind<IDailyRewardSelectableCellsDataService, DailyRewardSelectableCellsDataService>();
    }
}
