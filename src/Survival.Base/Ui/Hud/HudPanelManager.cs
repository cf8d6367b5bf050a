using Survival.Core;

namespace Survival.Ui;

/// <summary>The HUD: the bottom window of the game, made of the panels that other features contribute.</summary>
[IsSequenceAllowed(true)]
public sealed class HudPanelManager : PanelWindowManager<IHud>, IWantSmoothDisappear
{
    private readonly HudPanelView _view;
    private readonly OnInterfaceInitialized _onInterfaceInitialized;
    private readonly List<IPanel> _allPanels;
    private readonly IPanel _health;
    private readonly IPanel? _splash;
    private readonly IPanel? _timeOfferIcon;
    private readonly IPanel? _dailyRewardIcon;
    private readonly IPanel? _questHint;

    public HudPanelManager(
        HudPanelView view,
        List<IHud> panels,
        List<IPanel> allPanels,
        OnInterfaceInitialized onInterfaceInitialized
    )
        : base(view, panels)
    {
        (_view, _onInterfaceInitialized, _allPanels) = (view, onInterfaceInitialized, allPanels);
        // The health bar belongs to the game above this assembly, so it is known here by its uid.
        _health =
            _allPanels.Find(panel => panel.Uid == "Health")
            ?? throw new InvalidOperationException("The HUD needs the health panel.");
        // Every scene that has the HUD binds these four; a missing one is left out here and fails at the showing.
        (_splash, _timeOfferIcon, _dailyRewardIcon, _questHint) = (
            Named("Splash"),
            Named("TimeOfferIcon"),
            Named("DailyRewardIcon"),
            Named("ConditionQuest")
        );

        IPanel? Named(string uid) => _allPanels.Find(panel => panel.Uid == uid);
    }

    public Widget GetView => _view;

    public override void Listen()
    {
        _view.Listen(OnInitialized);
        base.Listen();
        // Other windows borrow these, so they are taken back at every showing.
        foreach (var panel in (IPanel?[])[_health, _splash, _timeOfferIcon, _dailyRewardIcon, _questHint])
            _view.Attach(panel!);
        _timeOfferIcon!.Listen();
        _dailyRewardIcon!.Listen();
        _questHint!.Listen();
    }

    public override void Unlisten()
    {
        _view.Unlisten();
        _view.Detach(_timeOfferIcon!);
        _timeOfferIcon!.Unlisten();
        _dailyRewardIcon!.Detach();
        _dailyRewardIcon.Unlisten();
        _questHint!.Unlisten();
        base.Unlisten();
    }

    public void OnInitialized() => _onInterfaceInitialized.Fire();
}

/// <summary>The empty screen that the HUD's panels are attached to.</summary>
public sealed class HudPanelView : AbstractPanelWindowPrefab
{
    private Action? _onInitialized;

    public void Listen(Action onInitialized) => _onInitialized = onInitialized;

    public override void Unlisten() { }

    public override void Attach(IPanel panel) => panel.Attach(Transform);

    public override void Detach(IPanel panel) => panel.Detach();

    // The routine runs on the canvas, since a window that opens at once would stop it by hiding this view.
    protected override void OnStart() => (Canvas ?? (Widget)this).StartRoutine(Announce());

    private IEnumerator Announce()
    {
        yield return null;
        yield return Wait.EndOfFrame;
        _onInitialized?.Invoke();
    }
}
