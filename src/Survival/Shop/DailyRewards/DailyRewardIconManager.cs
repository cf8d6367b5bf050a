using Survival.Core;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD button that shows while a gift waits; it also queues the window when play begins.</summary>
public sealed class DailyRewardIconManager(
    DailyRewardIconView view,
    WindowsController windows,
    IDailyRewardsState state,
    ModernQuestComplete questComplete,
    OnInterfaceInitialized interfaceReady,
    WindowsOpenSequencer sequencer
) : AbstractPanelManager(view), IInitializable, ITickable, IDisposable
{
    public const string UID = "DailyRewardIcon";

    private const string RequiredQuest = "RepairWatchtower";

    private IDisposable[] _subscriptions = [];
    private bool _isStale = true;

    public override string Uid => UID;
    public bool CanShow => state.AvailableRewardsAmount > 0 && IsRequiredQuestDone;

    public static bool IsRequiredQuestDone => QuestsChecker.IsQuestCompleted(RequiredQuest);

    // The icon promises a gift, so the quest's end shows it only when one waits.
    public void Initialize()
    {
        state.AvailableRewardsCounter.Update += _ => _isStale = true;
        _subscriptions = [questComplete.Subscribe(_ => _isStale = true), interfaceReady.Subscribe(OnInterfaceReady)];
    }

    public void Dispose() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    public override void Listen()
    {
        _isStale = true;
        view.Listen(windows.Window<DailyRewardsWindowManager>().Fire);
    }

    public void Tick()
    {
        if (_isStale)
            view.Show(CanShow);
        _isStale = false;
    }

    private void OnInterfaceReady()
    {
        if (CanShow)
            sequencer.AddInQueue<DailyRewardsWindowManager>();
    }
}

/// <summary>The gift button.</summary>
public sealed class DailyRewardIconView : AbstractPanel
{
    private readonly UISimpleButton _button = Buttons
        .Hud(Icons.Gift)
        .Named("DailyGift")
        .With(new Badge())
        .Docked(HudRegion.TopRight, 45)
        .Hidden();

    public DailyRewardIconView() => Add(_button);

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();

    public void Show(bool show) => _button.Visible = show;
}

/// <summary>Binds the daily gifts with their window and HUD button.</summary>
public sealed class DailyRewardsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<DailyRewardsUnlockSystem>().NonLazy();
        Container.Single<DailyRewardsState>();
        Container.Single<DailyRewardsDataService>();
        Container.Table<DailyRewardsData>();
        Container.Single<DailyRewardsWindowManager>();
        Container.BindWindow<DailyRewardsWindow>("DailyRewards");
        Container.Single<DailyRewardIconManager>();
        Container.BindWindow<DailyRewardIconView>("DailyRewardIconView");
        Container.Single<DailyRewardSelectableCellsData>();
        Container.Bind<IDailyRewardSelectableCellsDataService, DailyRewardSelectableCellsDataService>();
    }
}
