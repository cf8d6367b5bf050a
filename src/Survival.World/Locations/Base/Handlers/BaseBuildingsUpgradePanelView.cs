using Survival.Core;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>A building's name, its level and what the next one brings.</summary>
public sealed class BaseBuildingsUpgradePanelView : AbstractPanel
{
    private readonly Label _name = Labels.Heading().Centered(),
        _levels = Labels.Strong().Centered(),
        _promise = Labels.Body().Centered();
    private readonly Image _picture = new(null, Sizes.Picture);
    private int _secondsLeft = -1;

    public BaseBuildingsUpgradePanelView() =>
        Add(
            new Column(Gap.Medium)
            {
                Parts.Well(_name, Parts.Showcase(_picture), _levels, _promise).Justified(Align.Center).Grow(),
                Upgrade,
            }
        );

    public UISimpleButton Upgrade { get; } = Buttons.Primary("Buttons.Upgrade", Icons.Upgrade).Named("UpgradeBuilding");

    /// <summary>The next level's offer; a building at its last level shows its level alone, with nothing to buy.</summary>
    public void Show(string building, int level, bool hasNext = true)
    {
        _picture.SpriteName = building;
        _name.Localize($"{building}.Name");
        if (hasNext)
            _levels.Localize("Base.NextLevel", level, level + 1);
        else
            _levels.Localize("Crafting.Level", level);
        _promise.Visible = Upgrade.Visible = hasNext;
        _promise.Localize($"Base.Upgrade.{building}");
        Upgrade.Caption.Localize("Buttons.Upgrade");
        _secondsLeft = -1;
    }

    /// <summary>
    /// An upgrade already paid for: how long it has left stands under its level, and the button hurries it (it opens
    /// the speed-up window, which until then was the only place that told the time).
    /// </summary>
    public void ShowUnderWay(int level, int secondsLeft)
    {
        _levels.Localize("Base.UpgradeUnderWay", level);
        Upgrade.Caption.Localize("Station.SpeedUp");
        ShowTimeLeft(secondsLeft);
    }

    /// <summary>Written again only when the whole seconds change.</summary>
    public void ShowTimeLeft(int secondsLeft)
    {
        if (secondsLeft == _secondsLeft)
            return;
        _secondsLeft = secondsLeft;
        _promise.Visible = true;
        _promise.Localize("Base.UpgradeTimeLeft", TimeUtil.GetHMS(Math.Max(secondsLeft, 0)));
    }

    public override void Unlisten() => Upgrade.Unlisten();
}
