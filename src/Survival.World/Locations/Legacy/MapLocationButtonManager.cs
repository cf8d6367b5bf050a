/*
 * Shows or hides the map button as the game's state changes. The condition class gathers signals
 * into two flags, combines them with the watchtower's level and the tutorial, and reports the
 * result to its listener. The manager is that listener: it passes the answer to the view, and asks
 * for it afresh on attaching. A press fires the map exit.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The map button as it was before the story locked it in places.</summary>
public sealed class MapLocationButtonManager : IPanel, IHud, IDisposable
{
    private readonly MapLocationButtonView _view;
    private readonly MapLocationButtonConditionVisible _condition;
    private readonly MapLocationExit _exit;

    public MapLocationButtonManager(
        MapLocationButtonView view,
        MapLocationButtonConditionVisible condition,
        MapLocationExit exit
    )
    {
        (_view, _condition, _exit) = (view, condition, exit);
        condition.Listen(ShowButton);
    }

    public string Uid => "MapButton";

    public void Unlisten() => _view.Unlisten();

    public void Detach() => _view.Detach();

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        ShowButton(_condition.IsVisible);
    }

    public void Listen() => _view.Button.Listen(_exit.Fire);

    /// <summary>
    /// Only the listener is dropped here; the condition's signal subscriptions end in its own
    /// Dispose.
    /// </summary>
    public void Dispose() => _condition.UnListen();

    private void ShowButton(bool isVisible)
    {
        // Changes that arrive while the view is hidden are skipped, which is why Attach reads the
        // condition again.
        if (_view.Visible)
            _view.Button.Visible = isVisible;
    }
}

/// <summary>Offers that button on the raft and on the base, once the watchtower stands.</summary>
public sealed class MapLocationButtonConditionVisible(BaseBuildingsSaver buildings) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string Watchtower = "Watchtower";

    private Action<bool>? _listener;
    private bool outRaft,
        onBase;

    /// <summary>
    /// Worked out at each read. With the tower at level 1 and the tutorial done, it holds on the
    /// raft, fails once the player is out, and holds again while the base exists.
    /// </summary>
    public bool IsVisible => buildings.GetLevel(Watchtower) >= 1 && StoryProgress.TutorialDone && (!outRaft || onBase);

    /// <summary>
    /// There is room for one listener, and a later one replaces the earlier.
    /// </summary>
    public void Listen(Action<bool> listener) => _listener = listener;

    public void UnListen() => _listener = null;

    /// <summary>
    /// The compound assignments let only the base's uid move the flag: creating it sets the flag,
    /// destroying it clears it, and other locations leave it as it was.
    /// </summary>
    [Inject]
    private void Subscribe(
        PlayerOutRaft outRaft,
        NeedRefreshEnterPlace refresh,
        TutorialDone tutorial,
        MapLocationCreated created,
        MapLocationDestroyed destroyed
    ) =>
        _subscriptions.AddRange([
            outRaft.Subscribe(OnOutRaft),
            refresh.Subscribe(OnRefresh),
            tutorial.Subscribe(_ => Report()),
            created.Subscribe((uid, _) => onBase |= uid == SceneNames.BASE),
            destroyed.Subscribe(uid => onBase &= uid != SceneNames.BASE),
        ]);

    private void OnOutRaft(bool isOut)
    {
        outRaft = isOut;
        Report();
    }

    private void OnRefresh(string uid, bool isPlayerIntoPlace)
    {
        if (uid == Watchtower)
            Report();
    }

    private void Report() => _listener?.Invoke(IsVisible);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>That button.</summary>
public sealed class MapLocationButtonView : AbstractPanel
{
    public MapLocationButtonView() => Add(Button.Docked(HudRegion.BottomRight));

    public UISimpleButton Button { get; } = Buttons.Hud(Icons.Map);

    public override void Unlisten() => Button.Unlisten();
}
