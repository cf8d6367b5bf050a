using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A station's picture and level with the upgrade button, the running countdown or the top-level mark.</summary>
public sealed class StationUpgradePanelView : AbstractPanel
{
    private readonly Image _icon = new(null, Sizes.Button);
    private readonly Label _name = Labels.Strong().OneLine();
    private readonly Label _level = Labels.Small().OneLine();
    private readonly Label _status = Labels.Small().OneLine();
    private readonly UISimpleButton _upgrade = Buttons.Good("Buttons.Upgrade", Icons.Upgrade).Compact();
    private readonly UISimpleButton _speedUp = Buttons
        .Plain("Station.SpeedUp", Icons.Fast)
        .Compact()
        .Named("SpeedUpUpgrade");
    private StationUpgradeStatus _shown;

    public StationUpgradePanelView() =>
        Add(
            new Row
            {
                _icon,
                new Column(Gap.None)
                {
                    _name,
                    new Row { _level, _status },
                }.Grow(),
                _upgrade,
                _speedUp,
            }
                .Skinned(Theme.Card)
                .Padded(Gap.Small)
                .Inset(new Edges(0, 0, 0, Gap.Small))
        );

    public void Listen(Action onUpgrade, Action onSpeedUp)
    {
        _upgrade.Listen(onUpgrade);
        _speedUp.Listen(onSpeedUp);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void Set(StationUpgradeStatus status)
    {
        if (status == _shown)
            return;
        _shown = status;
        _icon.SpriteName = status.Icon;
        _name.Localize($"{status.Name}.Name");
        _level.Text = $"{Resolve<LocalizationManager>().Get("Level.Name")}: {status.Level}";
        _status.Visible = status.IsMax || status.SecondsLeft > 0;
        _status.Localize(status.IsMax ? "Station.MaxLevel" : "Station.Upgrading", TimeUtil.GetHMS(status.SecondsLeft));
        (_upgrade.Visible, _speedUp.Visible) = (status.CanUpgrade, status.CanSpeedUp);
    }
}
