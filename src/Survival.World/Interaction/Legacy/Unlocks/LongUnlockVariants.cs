using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A lock that is a tank: a bar shows how full it is.</summary>
public sealed class UILongUnlockPanelFuel : UILongUnlockPanel
{
    private readonly ProgressBar _slider = new(Theme.Hunger);

    public UILongUnlockPanelFuel() => Extras.Add(_slider);

    public override LongUnlockType Type => LongUnlockType.Fuel;

    public override void Refresh()
    {
        base.Refresh();
        _slider.Value = _container.FullRate();
    }
}

/// <summary>A bunker door: its lights stay red until the key card is in.</summary>
public sealed class UILongUnlockPanelBunker : UILongUnlockPanel
{
    private readonly UIKruglyashi _kruglyashi = new();
    private readonly Label _accessDenied = Labels.Strong("Unlock.AccessDenied").Tinted(Theme.Bad).Centered();

    public UILongUnlockPanelBunker() => Extras.With(_kruglyashi, _accessDenied);

    public override LongUnlockType Type => LongUnlockType.BunkerKeyCard;

    public override void Set(IStorage storage)
    {
        base.Set(storage);
        if (_container.Cells.FirstOrDefault() is { } first)
            first.SceneObject.Add(new FlyingFingerComponent()).Set("MoveKeyCard", 2, 1.5f);
    }

    public override void SetButton(bool enable)
    {
        base.SetButton(enable);
        _kruglyashi.Set(!enable);
        _accessDenied.Visible = !enable;
    }
}

/// <summary>The bunker door's round lights: red while it is shut, green once it may open.</summary>
public sealed class UIKruglyashi : Row
{
    private readonly Image[] _images =
    [
        new(Icons.Disc, Gap.Medium),
        new(Icons.Disc, Gap.Medium),
        new(Icons.Disc, Gap.Medium),
    ];
    private readonly Color _block = Theme.Health;
    private readonly Color _unBlock = Theme.Good;

    public UIKruglyashi()
    {
        this.Centered();
        Add(_images);
    }

    public void Set(bool isBlock)
    {
        foreach (var image in _images)
            image.Color = isBlock ? _block : _unBlock;
    }
}
