using Survival.Ui;

namespace Survival.Route;

/// <summary>The fuel and charge bars.</summary>
public sealed class FlightBarsView : AbstractPanel
{
    public FlightBarsView() => Add(Parts.HudPlate(Fuel, Energy).Wide(Sizes.HudPanel).Docked(HudRegion.TopLeft, 22));

    public OwnSlider Fuel { get; } = new OwnSlider(Icons.Fire, Theme.Hunger).Named("FuelBar");
    public OwnSlider Energy { get; } = new OwnSlider(Icons.Energy, Theme.Gold).Named("EnergyBar");
}

/// <summary>A bar with an icon, which blinks when it needs attention.</summary>
public sealed class OwnSlider : Row
{
    private readonly ProgressBar _bar;
    private readonly AttentionBar _attention = new();

    public OwnSlider(string icon, Color color) =>
        this.With(
            new Image(icon, Sizes.IconSmall),
            (_bar = new ProgressBar(color)).Grow().With(_attention.Floating(Anchor.Fill))
        );

    public float Value => _bar.Value;

    public void Set(float share, bool needsAttention) => (_bar.Value, _attention.Visible) = (share, needsAttention);
}

/// <summary>A red veil that throbs over a bar.</summary>
public sealed class AttentionBar() : Image(Theme.Health, Sizes.Icon)
{
    private const float Faintest = 0.25f,
        Speed = 2;

    private float _direction = 1;

    protected override void OnUpdate()
    {
        Alpha = Math.Clamp(Alpha + _direction * Speed * Time.Delta, Faintest, 1);
        if (Alpha is Faintest or 1)
            _direction = Alpha < 1 ? 1 : -1;
    }
}
