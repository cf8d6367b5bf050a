using Survival.Ui;

namespace Survival.Locations;

/// <summary>A building's name, its level and what the next one brings.</summary>
public sealed class BaseBuildingsUpgradePanelView : AbstractPanel
{
    private readonly Label _name = Labels.Heading().Centered(),
        _levels = Labels.Strong().Centered(),
        _promise = Labels.Body().Centered();
    private readonly Image _picture = new(null, Sizes.Picture);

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
    }

    /// <summary>An upgrade already paid for: the button then shows how long it has left.</summary>
    public void ShowUnderWay(int level)
    {
        _levels.Localize("Base.UpgradeUnderWay", level);
        _promise.Visible = false;
    }

    public override void Unlisten() => Upgrade.Unlisten();
}
