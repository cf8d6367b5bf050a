using Survival.Ui;

namespace Survival.Route;

/// <summary>The fuel and charge bars, each with a veil that blinks over it when it runs low.</summary>
public sealed class FlightBarsView : AbstractPanel
{
    private readonly OwnSlider _flightTime = new OwnSlider(Theme.Hunger).Named("FuelBar");
    private readonly OwnSlider _flightEnergy = new OwnSlider(Theme.Gold).Named("EnergyBar");
    private readonly AttentionBar _fuelAttention = new();
    private readonly AttentionBar _energyAttention = new();

    public FlightBarsView() =>
        Add(
            Parts
                .HudPlate(
                    Bar(Icons.Fire, _flightTime, _fuelAttention),
                    Bar(Icons.Energy, _flightEnergy, _energyAttention)
                )
                .Wide(Sizes.HudPanel)
                .Docked(HudRegion.TopLeft, 22)
        );

    public void SetFlightTime(float share) => _flightTime.Set(share);

    public void SetFlightEnergy(float share) => _flightEnergy.Set(share);

    public void ShowAttentionFuel(bool show) => _fuelAttention.Show(show);

    public void ShowAttentionEnergy(bool show) => _energyAttention.Show(show);

    private static Row Bar(string icon, OwnSlider slider, AttentionBar attention) =>
        new Row().With(new Image(icon, Sizes.IconSmall), slider.Grow().With(attention.Floating(Anchor.Fill)));
}

/// <summary>A bar filled to a share of its length.</summary>
/// <remarks>Our bar's fill is a share of the bar as laid out, so there is no width to take when it is made.</remarks>
public sealed class OwnSlider(Color color, float height = ProgressBar.Regular) : ProgressBar(color, height)
{
    public void Set(float share) => Value = share;
}

/// <summary>A red veil that throbs over a bar.</summary>
public sealed class AttentionBar : Image
{
    private const float Faintest = 0.25f,
        Speed = 2;

    private readonly Image _image;
    private readonly Color _color;
    private bool _isShow;
    private float _currentAlpha;
    private float _plusAlpha = 1;

    // The veil keeps its red for the blinking but is clear until it blinks: drawn in its colour from the start, it
    // covered full bars in red until the first flight got low on fuel or charge.
    public AttentionBar()
        : base(Theme.Health, Sizes.Icon)
    {
        (_image, _color) = (this, Color);
        SetAlpha(0);
    }

    public void Show(bool show)
    {
        _isShow = show;
        if (!show)
            SetAlpha(0);
    }

    public void SetAlpha(float alpha) => _image.Color = _color.WithAlpha(_currentAlpha = alpha);

    protected override void OnUpdate()
    {
        if (!_isShow)
            return;
        _currentAlpha += _plusAlpha * Speed * Time.Delta;
        if (_plusAlpha > 0 && _currentAlpha > 1)
            (_currentAlpha, _plusAlpha) = (1, -1);
        else if (_plusAlpha < 0 && _currentAlpha < Faintest)
            (_currentAlpha, _plusAlpha) = (Faintest, 1);
        SetAlpha(_currentAlpha);
    }
}
