namespace Survival.Ui;

/// <summary>A ring that fills during a short wait, then hides.</summary>
public sealed class PauseAim : Image
{
    private float _startTime;
    private float _allTime;

    public PauseAim()
        : base(Icons.Ring, 48) => (FillMode, Color, Visible) = (FillMode.Radial, Theme.Text, false);

    public void ShowPause(float seconds) => (Visible, Fill, _startTime, _allTime) = (true, 0, Time.Now, seconds);

    public void HidePause() => (_allTime, Visible) = (0, false);

    protected override void OnUpdate()
    {
        if (_allTime == 0)
            return;
        Fill = (Time.Now - _startTime) / _allTime;
        if (Time.Now > _startTime + _allTime)
            HidePause();
    }
}

/// <summary>The crosshair; taps on the world are cast through it.</summary>
public sealed class AimCursor() : Image("Crosshair", 30);
