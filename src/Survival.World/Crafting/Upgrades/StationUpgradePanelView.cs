/*
 * Holds one ready-made block of widgets for each supported kind of station and shows one at a
 * time. SetBlock chooses the block by kind, and the name, the level and the button handlers then
 * go to the chosen block alone, so it has to be called before them. StationUpgradePanelManager
 * also reaches into the block directly to switch its three panels: the upgrade button, the
 * countdown and the top-level mark.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The upgrade strip of the station shown: one block for each kind of station that has the strip.</summary>
public sealed class StationUpgradePanelView : AbstractPanel
{
    private readonly List<StationUpgradePanelBlockValue> _blocks =
    [
        new(StationKinds.Upgradable, new()),
        new(StationKinds.Sequence, new()),
        new(StationKinds.Burner, new()),
    ];
    private LocalizationManager? _localization;
    private StationUpgradePanelBlock _block;

    public StationUpgradePanelView()
    {
        // The blocks are built once and start hidden; SetBlock later only switches which one is
        // visible.
        _blocks.ForEach(block => Add(block.Block.Hidden()));
        _block = _blocks[0].Block;
    }

    private LocalizationManager Localization => _localization ??= Resolve<LocalizationManager>();

    /// <summary>The block of this kind of station; only it is shown.</summary>
    public StationUpgradePanelBlock Block => _block;

    public void SetBlock(string kind)
    {
        // An unknown kind is logged and falls back to the first block, so the setters and Listen
        // still have widgets to work on.
        if (_blocks.Find(block => block.StationKind == kind) is not { } found)
        {
            Log.Error("Не найден блок для станции " + kind);
            found = _blocks[0];
        }
        _block = found.Block;
        // Going through the whole list also hides the block left from an earlier station of
        // another kind.
        _blocks.ForEach(block => block.Block.Visible = block.Block == _block);
    }

    public void SetName(string station) => _block.StationName.Text = Localization.Get(station + ".Name");

    /// <summary>
    /// Expects the level counted from 1; the manager adds 1 to the stored value before the call.
    /// </summary>
    public void SetLevel(int level) =>
        _block.LevelText.Text = string.Format("{0}: {1}", Localization.Get("Level.Name"), level);

    /// <summary>
    /// Binds the buttons of the block chosen now, so a SetBlock that changes the block has to be
    /// followed by another Listen.
    /// </summary>
    public void Listen(Action onUpgrade, Action onSpeedUp)
    {
        _block.UpgradeButton.Listen(onUpgrade);
        _block.SpeedUpButton.Listen(onSpeedUp);
    }

    public override void Unlisten() => this.UnlistenControls();
}

/// <summary>Which kind of station a block of the upgrade strip is for.</summary>
public sealed class StationUpgradePanelBlockValue(string stationKind, StationUpgradePanelBlock block)
{
    /// <summary>
    /// Compared for equality with the Kind of the station.
    /// </summary>
    public string StationKind = stationKind;
    public StationUpgradePanelBlock Block = block;
}

/// <summary>A station's name and level with its upgrade button, its running upgrade or the top-level mark.</summary>
public sealed class StationUpgradePanelBlock : Widget
{
    public StationUpgradePanelBlock()
    {
        // The labels and buttons have initializers, which run before this body, but the three
        // panels do not: they must be set before the Add below puts them into the layout.
        OrdinaryPanel = new Row { UpgradeButton };
        UpgradeNowPanel = new Row { new Image(Icons.Clock, Sizes.IconSmall), RemainingTime, SpeedUpButton };
        MaxLevelPanel = new Row { Labels.Small("Station.MaxLevel").OneLine() };
        Add(
            new Row
            {
                new Column(Gap.None)
                {
                    StationName,
                    new Row { LevelText, MaxLevelPanel },
                }.Grow(),
                OrdinaryPanel,
                UpgradeNowPanel,
            }
                .Skinned(Theme.Card)
                .Padded(Gap.Small)
                .Inset(new Edges(0, 0, 0, Gap.Small))
        );
    }

    public Widget OrdinaryPanel { get; }
    public Label StationName { get; } = Labels.Strong().OneLine();
    public Label LevelText { get; } = Labels.Small().OneLine();
    public UISimpleButton UpgradeButton { get; } = Buttons.Good("Buttons.Upgrade", Icons.Upgrade).Compact();
    public Widget UpgradeNowPanel { get; }
    public Label RemainingTime { get; } = Labels.Strong().OneLine();
    public UISimpleButton SpeedUpButton { get; } =
        Buttons.Plain("Station.SpeedUp", Icons.Fast).Compact().Named("SpeedUpUpgrade");
    public Widget MaxLevelPanel { get; }
}
