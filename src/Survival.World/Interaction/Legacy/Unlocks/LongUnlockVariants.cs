using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A lock that is a tank: a bar shows how full it is.</summary>
public sealed class UILongUnlockPanelFuel : UILongUnlockPanel
{
    private readonly ProgressBar _level = new(Theme.Hunger);

    public UILongUnlockPanelFuel() => Extras.Add(_level);

    public override LongUnlockType Type => LongUnlockType.Fuel;

    public override void Refresh()
    {
        base.Refresh();
        _level.Value = Cells.FullRate();
    }
}

/// <summary>A bunker door: its lights stay red until the key card is in.</summary>
public sealed class UILongUnlockPanelBunker : UILongUnlockPanel
{
    private readonly Image[] _lights =
    [
        new(Icons.Disc, Gap.Medium),
        new(Icons.Disc, Gap.Medium),
        new(Icons.Disc, Gap.Medium),
    ];
    private readonly Label _accessDenied = Labels.Strong("Unlock.AccessDenied").Tinted(Theme.Bad).Centered();

    public UILongUnlockPanelBunker() => Extras.With(new Row { _lights }.Centered(), _accessDenied);

    public override LongUnlockType Type => LongUnlockType.BunkerKeyCard;

    public override void Set(IStorage storage)
    {
        base.Set(storage);
        if (Cells.Cells.FirstOrDefault() is { } first)
            first.SceneObject.Add(new FlyingFingerComponent()).Set("MoveKeyCard", 2, 1.5f);
    }

    public override void SetButton(bool enable)
    {
        base.SetButton(enable);
        _accessDenied.Visible = !enable;
        foreach (var light in _lights)
            light.Color = enable ? Theme.Good : Theme.Health;
    }
}
