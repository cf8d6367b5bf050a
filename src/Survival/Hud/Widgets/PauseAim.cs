using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>A ring that fills during a short wait, then hides.</summary>
public sealed class PauseAim : Image
{
    private float _startTime;
    private float _allTime;

    public PauseAim()
        : base(Icons.Ring, 48) => (FillMode, Color, Visible) = (FillMode.Radial, Theme.Text, false);

    public void ShowPause(float seconds) => (Visible, _startTime, _allTime) = (true, Time.Now, seconds);

    public void HidePause() => (_allTime, Visible) = (0, false);

    protected override void OnUpdate()
    {
        if (_allTime == 0)
            return;
        if (Time.Now > _startTime + _allTime)
            HidePause();
        else
            Fill = (Time.Now - _startTime) / _allTime;
    }
}

/// <summary>
/// A red mark that flashes on the crosshair when a blow or an arrow of the player's lands on a creature, so that a hit
/// at a distance is told from a miss.
/// </summary>
public sealed class HitMark : Image
{
    private const float Seconds = 0.35f;

    private IDisposable? _hits;
    private float _left;

    public HitMark()
        : base("Crosshair", 46)
    {
        Color = Theme.Bad;
        Alpha = 0;
        this.ClickThrough().Named("HitMark");
    }

    protected override void OnStart() => _hits = TryResolve<PlayerDoesDamage>()?.Subscribe((_, _) => _left = Seconds);

    protected override void OnUpdate()
    {
        if (_left <= 0)
            return;
        _left = MathF.Max(0, _left - Time.RealDelta);
        (Alpha, Scale) = (_left / Seconds, 1 + 0.4f * (1 - _left / Seconds));
    }

    protected override void OnDestroyed() => _hits?.Dispose();
}
