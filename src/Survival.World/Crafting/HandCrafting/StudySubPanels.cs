/*
 * Builds three small parts of a recipe card: an offer to unlock for dublons, an offer to start a
 * study, and the view of a running study. Their owner passes the button actions through Listen and
 * pushes texts and numbers through Set. Only the running view keeps state: it stores the remaining
 * seconds and a hold time, from which OnUpdate picks the video button, a countdown in its place,
 * or neither.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Offers to unlock a recipe above the player's level for dublons.</summary>
public sealed class CraftStudiedNotEnoughLevelSubPanel : Column
{
    private readonly Label _descr = Labels.Muted().Centered();
    private readonly UISimpleButton _unlockButton = Buttons.Price().Named("Unlock");

    public CraftStudiedNotEnoughLevelSubPanel() =>
        this.With(Labels.Heading("Crafting.Study.Locked").Centered(), _descr, Buttons.Row(_unlockButton));

    public void Listen(Action onUnlock) => _unlockButton.Listen(onUnlock);

    public void Set(string text, int cost) => (_descr.Text, _unlockButton.Caption.Text) = (text, $"{cost}");
}

/// <summary>Offers to start the study of a recipe.</summary>
public sealed class CraftStudiedStudySubPanel : Row
{
    private readonly Label _timer = Labels.Number();
    private readonly UISimpleButton _study = Buttons.Primary("Crafting.Study.Start");

    public CraftStudiedStudySubPanel() => this.Centered().With(Parts.IconText(Icons.Clock, _timer), _study);

    public void Listen(Action onStudy) => _study.Listen(onStudy);

    public void Set(int seconds) => _timer.Text = TimeUtil.GetHMS(seconds);
}

/// <summary>A running study and the two ways to shorten it.</summary>
public sealed class CraftStudiedStudyInProgressSubPanel : Column
{
    public const int DISABLE_SECONDS = 15;
    public const int MIN_SECONDS_FOR_VIDEOBUTTON = 20;

    private readonly Label _timer = Labels.Display();
    private readonly UISimpleButton _speedUpForGold = Buttons.Price().Named("StudyForDublons");
    private readonly UISimpleButton _speedUpForVideo = Buttons.Video(null);
    private readonly Label _disableTimerText = Labels.Number().Tinted(Theme.Muted);
    private readonly Row _disableSpeedUp;
    private BaseTimeProvider? _time;
    private long _disabledUntil;
    /// <summary>
    /// Changes only through Set. OnUpdate does not count it down, so the owner has to call Set
    /// again as the study runs.
    /// </summary>
    private int _remainingTime;

    public CraftStudiedStudyInProgressSubPanel()
    {
        _disableSpeedUp = Parts.Pill(Icons.Video, _disableTimerText);
        this.With(_timer, Buttons.Row(_disableSpeedUp, _speedUpForVideo, _speedUpForGold));
    }

    /// <summary>
    /// Reads 0 until Listen supplies the clock; with _disabledUntil also 0, the wait is then 0 and
    /// no hold shows.
    /// </summary>
    private long Now => _time?.GetTicks() ?? 0;

    public void Listen(Action onSpeedUpForGold, Action onSpeedUpForVideo, BaseTimeProvider time)
    {
        _speedUpForGold.Listen(onSpeedUpForGold);
        _speedUpForVideo.Listen(onSpeedUpForVideo);
        _time = time;
    }

    /// <summary>Holds the video button back for a while after a video.</summary>
    public void StartDisableTimer() => _disabledUntil = Now + DISABLE_SECONDS * TimeSpan.TicksPerSecond;

    public void Set(int seconds, int cost, string videoText)
    {
        (_remainingTime, _timer.Text) = (seconds, TimeUtil.GetHMS(seconds));
        (_speedUpForGold.Caption.Text, _speedUpForVideo.Caption.Text) = ($"{cost}", videoText);
        // Applies the visibility at once, so the buttons match the new seconds without waiting for
        // the next update.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // With 19 seconds left neither the video button nor the pill shows. With 60 left and 14.6
        // seconds of hold, the pill takes the button's place and the whole-number division prints
        // 14.
        var (wait, isWorthIt) = (_disabledUntil - Now, _remainingTime >= MIN_SECONDS_FOR_VIDEOBUTTON);
        (_speedUpForVideo.Visible, _disableSpeedUp.Visible) = (isWorthIt && wait <= 0, isWorthIt && wait > 0);
        if (_disableSpeedUp.Visible)
            _disableTimerText.Text = $"{wait / TimeSpan.TicksPerSecond}";
    }
}
