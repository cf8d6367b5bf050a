using Survival.Core;

namespace Survival.Ui;

/// <summary>The HUD: the bottom window of the game, made of the panels that other features contribute.</summary>
[IsSequenceAllowed(true)]
public sealed class HudPanelManager : PanelWindowManager<IHud>, IWantSmoothDisappear
{
    private readonly HudPanelView _view;
    private readonly OnInterfaceInitialized _onInterfaceInitialized;
    private readonly List<IPanel> _allPanels;
    private readonly IStatusBars _health;
    private readonly IPanel? _splash;
    private readonly IPanel? _timeOfferIcon;
    private readonly IPanel? _dailyRewardIcon;
    private readonly IPanel? _questHint;

    public HudPanelManager(
        HudPanelView view,
        List<IHud> panels,
        List<IPanel> allPanels,
        OnInterfaceInitialized onInterfaceInitialized,
        IStatusBars health
    )
        : base(view, panels)
    {
        (_view, _onInterfaceInitialized, _allPanels, _health) = (view, onInterfaceInitialized, allPanels, health);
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

/// <summary>
/// The health panel: the player's bars, which the HUD keeps above its other panels. The HUD's host knows the health
/// manager by this contract, since the manager lives in the game's layer above it.
/// </summary>
public interface IStatusBars : IPanel;

/// <summary>The empty screen that the HUD's panels are attached to.</summary>
public sealed class HudPanelView : AbstractPanelWindowPrefab
{
    private Action? _onInitialized;

    public void Listen(Action onInitialized) => _onInitialized = onInitialized;

    public override void Unlisten() { }

    public override void Attach(IPanel panel) => panel.Attach(Transform);

    public override void Detach(IPanel panel) => panel.Detach();

    // The routine runs on the canvas: a window opened over the HUD in its first frames, as on a first start, hides
    // this view, which would stop a routine of its own, and the interface would never be announced.
    protected override void OnStart() => (Canvas ?? (Widget)this).StartRoutine(Announce());

    // The HUD is shown, and so listened, before this ends.
    private IEnumerator Announce()
    {
        yield return null;
        yield return Wait.EndOfFrame;
        _onInitialized!.Invoke();
    }
}
