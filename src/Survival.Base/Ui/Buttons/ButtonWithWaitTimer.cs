/*
 * A button that refuses clicks while its countdown label is visible: that visibility is the
 * resting state itself, with no separate flag. Click starts the rest, and OnUpdate ends it.
 */
namespace Survival.Ui;

/// <summary>A button that rests for some seconds after each click, counting them down.</summary>
public class ButtonWithWaitTimer : UISimpleButton
{
    private const int CheckEveryFrames = 30;

    private readonly int _timer;
    private readonly Label _timerText = Labels.Number().Centered();
    private float _endTime;
    private int _frames;

    public ButtonWithWaitTimer(int timer)
    {
        _timer = timer;
        Add(_timerText);
        // Starts at rest with _endTime at 0, so the first check in OnUpdate makes it ready.
        ShowReady(false);
    }

    public override void Click()
    {
        if (_timerText.Visible)
            return;
        // Resting begins before the handlers run, so a click raised inside one is ignored.
        SetTimer();
        base.Click();
    }

    public void SetTimer()
    {
        _endTime = Time.RealTime + _timer;
        _timerText.Text = _timer.ToString();
        ShowReady(false);
    }

    protected override void OnUpdate()
    {
        if (!_timerText.Visible || ++_frames % CheckEveryFrames != 0)
            return;
        // Truncated: 4.5 seconds left shows 4, and 0.9 gives 0, which ends the rest.
        var left = (int)(_endTime - Time.RealTime);
        if (left < 1)
            ShowReady(true);
        else
            _timerText.Text = left.ToString();
    }

    private void ShowReady(bool ready) =>
        (Face.Alpha, _timerText.Visible, Alpha) = (ready ? 1 : 0, !ready, ready ? 1 : 0.6f);
}
