/*
 * Counts down a swim in real time on the HUD and lets the player end it early. Listen arms the
 * buttons and starts the updates, and SetTimer has to be called before the next update, or the end
 * is still 0 and the swim closes at once. Each update works out the cost and the buttons to show,
 * and calls Close when less than a second is left. Close ends the window through CloseWindow, or,
 * after a swim marked as fast, leaves a Go button that does so.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>
/// The older countdown of a swim to an island, over the HUD: the player may finish it for coins, for a video, or free
/// while learning the game.
/// </summary>
public sealed class SwimIslandWindow : Widget
{
    public const string CoinPlacement = "island_travel";
    public const string VideoPlacement = "travel";
    private const float ShownAbove = 10,
        FastBelow = 2,
        TreeDelay = 1;

    private readonly Column _body = Parts.HudPlate().Named("SwimCountdown");
    private readonly Label _time = Labels.Hud().OneLine().Named("SwimTime");
    private readonly Label _textCost = Labels.Strong().OneLine().Named("SwimCost");
    private readonly UISimpleButton _videoAcc = Buttons.Video().Named("SwimVideo");
    private readonly UISimpleButton _coinsAcc = Buttons.Price().Named("SwimCoins");
    private readonly UISimpleButton _freeAcc = Buttons.Good("SeaMap.Hurry").Named("SwimFree");
    private readonly UISimpleButton _goIsland = Buttons.Primary("SeaMap.Go").Named("SwimLand");
    private Action? _onClose;
    private bool _isFastMovedOnIsland,
        _stop = true;
    private float _timeSwim,
        _pauseTime;
    private int _costAcceleration;

    public SwimIslandWindow()
    {
        Anchor = Anchor.Bottom;
        _body.Add([_time, _textCost, new Row(Gap.Small) { _videoAcc, _coinsAcc, _freeAcc, _goIsland }]);
        this.Add(_body);
    }

    public int Cost => _costAcceleration;
    public string TimeText => _time.Text;

    public void Listen(Action onClose)
    {
        _onClose = onClose;
        _videoAcc.Listen(OnVideo);
        _coinsAcc.Listen(OnCoins);
        _freeAcc.Listen(OnFree);
        _goIsland.Visible = false;
        _goIsland.Listen(CloseWindow);
        _stop = false;
        Delay.RealSeconds(TreeDelay, () => TryResolve<UpdateInterfaceTree>()?.Fire(), this);
    }

    /// <summary>
    /// The end is kept as a moment: at real time 100, with 45 seconds to go, it is 145. A swim of
    /// exactly 10 seconds or less counts down with its plate hidden.
    /// </summary>
    public void SetTimer(float seconds)
    {
        _timeSwim = Time.RealTime + seconds;
        _body.Visible = seconds > ShownAbove;
    }

    public void SetFastMoved(float seconds) => _isFastMovedOnIsland = seconds < FastBelow;

    public void Pause() => _pauseTime = Time.RealTime;

    /// <summary>
    /// Moves the end by the length of the pause: paused at 110 and resumed at 130, an end of 145
    /// becomes 165. Without a Pause before it, the whole clock would be added.
    /// </summary>
    public void Resume() => _timeSwim += Time.RealTime - _pauseTime;

    public void Close()
    {
        // Stops OnUpdate from calling Close again and from showing the coin and video buttons that
        // are hidden below.
        _stop = true;
        if (!_isFastMovedOnIsland)
            CloseWindow();
        if (_goIsland.Visible)
            return;
        (_coinsAcc.Visible, _videoAcc.Visible, _goIsland.Visible) = (false, false, true);
    }

    public void CloseWindow()
    {
        var close = _onClose;
        // Cleared before the call, so a second CloseWindow, even from inside the callback, does
        // not report the end twice.
        _onClose = null;
        close?.Invoke();
        Visible = false;
        _videoAcc.Unlisten();
        _coinsAcc.Unlisten();
        _goIsland.Unlisten();
    }

    protected override void OnStart()
    {
        if (TryResolve<UIHudController>() is { } hud)
            Transform.SetParent(hud.Transform, false);
    }

    protected override void OnUpdate()
    {
        if (_stop)
            return;
        var left = _timeSwim - Time.RealTime;
        // Core is spelled out because the Cost property of this class would hide the type.
        _costAcceleration = Core.Cost.GetInt(left);
        _textCost.Text = _costAcceleration.ToString();
        var tutorialDone = QuestsChecker.TutorialDone;
        _videoAcc.Visible = TryResolve<AdvertiseShow>()?.IsVideoReady == true && _costAcceleration > 0;
        _coinsAcc.Visible = tutorialDone && _costAcceleration > 0;
        _freeAcc.Visible = !tutorialDone && _costAcceleration > 0;
        // With 125.6 seconds left this is 125, shown as 02:05. The floor of 0 keeps a late update
        // from showing a negative time.
        var whole = Math.Max(0, (int)left);
        _time.Text = $"{whole / 60:D2}:{whole % 60:D2}";
        if (left < 1)
            Close();
    }

    private void OnFree() => Close();

    private void OnCoins()
    {
        if (TryResolve<PlayerManager>()?.GetPlayerJson() is not { } player || player.Dublon < _costAcceleration)
            return;
        TryResolve<AnalyticsManager>()?.Event("coin.button.click");
        // Takes the cost of the latest update, the one on the label, and leaves Close to the
        // callback.
        TryResolve<DublonSignals>()?.DublonSubtract.Fire(_costAcceleration, Close, null, CoinPlacement);
    }

    private void OnVideo() =>
        TryResolve<AdvertiseShow>()
            ?.ShowVideo(
                VideoPlacement,
                result =>
                {
                    if (result == Result.Success)
                        Close();
                }
            );
}
