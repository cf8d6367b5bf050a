/*
 * Runs the panel of a station whose level raises hunger, thirst or health. Attach takes the
 * current station and the player's inventory and must come before Listen, which wires the buttons
 * and calls Show. Show reads the level and derives from the station's name the status that the
 * other methods act on. An upgrade passes from OnUpgrade through the removal service to OnEnough,
 * which pays, raises the level and redraws; a watched video restores health and redraws. The view
 * class only displays what it is given.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of a station whose levels raise a vital status: the food store, the water store or the canopy.</summary>
public sealed class StatusStorageManager(
    UIStatusStoragePanel view,
    StationManager stationManager,
    HealthRegenerationSettings healthRegenerationSettings,
    AdvertiseShow advertise,
    AnalyticsManager analytics,
    TryRemoveItems removeItems,
    StatisticsAdd statisticsAdd,
    LocalizationManager localization,
    Items items,
    PlayerBackpacksManager backpacks,
    PlayerStatus playerStatus,
    ICharacteristicManager characteristicsManager
) : IBackpack
{
    /// <summary>
    /// Added to the status's maximum by each level of a food or water store, so 100 becomes 120;
    /// the canopy raises regeneration instead.
    /// </summary>
    private const int MaximumPerLevel = 20;
    /// <summary>
    /// The video cure is offered strictly below this share of maximum health: 74 of 100 qualifies,
    /// 75 does not.
    /// </summary>
    private const float CureBelowShare = 0.75f;

    private readonly UIStatusStoragePanel _view = view;
    private readonly StationManager _stationManager = stationManager;
    private readonly HealthRegenerationSettings _healthRegenerationSettings = healthRegenerationSettings;
    private readonly AdvertiseShow _advertise = advertise;
    private readonly AnalyticsManager _analytics = analytics;
    private readonly TryRemoveItems _removeItems = removeItems;
    private readonly StatisticsAdd _statisticsAdd = statisticsAdd;
    private readonly LocalizationManager _localization = localization;
    private readonly Items _items = items;
    private readonly PlayerBackpacksManager _backpacks = backpacks;
    private readonly PlayerStatus _playerStatus = playerStatus;
    private readonly ICharacteristicManager _characteristicsManager = characteristicsManager;

    private StackContainer? _container;
    private StationInstance? _instance;
    /// <summary>
    /// Counted from 0 and refreshed only by Show; the panel prints it plus one.
    /// </summary>
    private int _currentLevel;
    /// <summary>
    /// Set by StatusOf while Show picks the icon, then read by Status and LevelUp.
    /// </summary>
    private string _currentStatus = "";

    public string Uid => "StatusStorage";

    private StationInstance Instance => _instance ?? throw new InvalidOperationException("No status storage is open.");

    /// <summary>
    /// The price of leaving the current level: level 0 pays Upgrades[0]. At the top level there is
    /// no such entry and the index throws, so read it only below that.
    /// </summary>
    private Ingredient[] Ingredients => Instance.Upgrades[_currentLevel].Ingredients;

    private StackContainer Container => _container ?? throw new InvalidOperationException("The panel is not attached.");

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        // The station is read once here, so a later change of the current station shows only after
        // the next Attach.
        _instance = _stationManager.Current;
        // The player's inventory as its backpacks are now.
        _container = _backpacks.GetLargeBackpack();
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _view.Listen(OnUpgrade, OnVideoHealth);
        Show();
    }

    public void Unlisten() => _view.Unlisten();

    public void Show()
    {
        var name = Instance.Name;
        // The station must carry a Level entry, or First throws.
        _currentLevel = (int)Instance.Data.First(entry => entry.Key == StationEntries.Level).Value;
        _view.Show(
            _localization.Get(name + ".Name").ToUpperInvariant(),
            _localization.GetText("Crafting.Level", _currentLevel + 1),
            _localization.Get(name + ".Description"),
            _items.Get(name)?.Icon ?? ""
        );
        // Besides choosing the label and icon, this sets _currentStatus through StatusOf, so it
        // has to run before Status is read below.
        var (label, statusIcon) = name switch
        {
            "FoodStorage" => ("Status.Max", StatusOf(PlayerStatus.HUNGER, "canned")),
            "WaterStorage" => ("Status.Max", StatusOf(PlayerStatus.THIRST, "bottle_02")),
            "Canopy" => ("Time.For", StatusOf(PlayerStatus.HEALTH, "heart_icon_01")),
            _ => ("", _items.Get(name)?.Icon ?? ""),
        };
        var status = Status;
        var health = _playerStatus.Health;
        // The video button needs a canopy, health under three quarters and some regeneration. The
        // cast keeps the share fractional: 60 of 100 gives 0.6, where whole-number division would
        // give 0.
        _view.SetStatusInfo(
            string.Format("{0}/{1}", status.Value, status.Maximum),
            statusIcon,
            _localization.Get("StatusStorage." + _currentStatus),
            name == "Canopy" && (float)health.Value / health.Maximum < CureBelowShare && health.Regenerate > 0
        );
        // With 3 upgrades, levels 0 to 2 have a next price and level 3 is the top, where price and
        // bonus are hidden.
        if (_currentLevel < Instance.Upgrades.Length)
        {
            // The canopy compares the regeneration of two levels; a store compares maximums, for
            // example 100 and 120.
            var (before, after) =
                name == "Canopy"
                    ? (
                        _healthRegenerationSettings.GetAmountRegeneration(_currentLevel),
                        _healthRegenerationSettings.GetAmountRegeneration(_currentLevel + 1)
                    )
                    : (status.Maximum, status.Maximum + MaximumPerLevel);
            _view.ShowPowerUps(
                _currentLevel + 1,
                $"{before}",
                $"{after}",
                statusIcon,
                _localization.Get(label),
                name == "Canopy"
            );
            _view.ShowPanel(Ingredients, Container);
        }
        else
        {
            _view.HidePowerUps();
            _view.HidePanel();
        }
    }

    /// <summary>
    /// Only sends the request; the payment and the new level happen in OnEnough, once the service
    /// calls it.
    /// </summary>
    public void OnUpgrade() =>
        _removeItems.Fire(
            new()
            {
                Ingredients = Ingredients,
                OnEnough = OnEnough,
                Placement = "buy.ingridients.upgrade." + Instance.Name,
            }
        );

    /// <summary>The removal service also counts other storages: only a price that the inventory holds is paid.</summary>
    public void OnEnough()
    {
        if (!IsEnoughIngredients())
            return;
        // Show comes last because it re-reads the level; until then Ingredients still gives the
        // price being paid.
        RemoveIngredients();
        LevelUp();
        Show();
    }

    public bool IsEnoughIngredients() =>
        Array.TrueForAll(Ingredients, ingredient => Container.Count(ingredient.Thing) >= ingredient.Amount);

    /// <summary>
    /// Call only after IsEnoughIngredients: Remove takes nothing for an ingredient that is short.
    /// </summary>
    public void RemoveIngredients()
    {
        foreach (var ingredient in Ingredients)
            Container.Remove(ingredient.Thing, ingredient.Amount, false);
    }

    /// <summary>
    /// Raises the station's own entry and then applies the gain: the canopy sets the regeneration
    /// of the new level, while a store adds to its status's maximum. _currentLevel lags behind
    /// until the next Show.
    /// </summary>
    public void LevelUp()
    {
        var level = Instance.Data.First(entry => entry.Key == StationEntries.Level);
        level.Value++;
        if (_currentStatus == PlayerStatus.HEALTH)
            _playerStatus.Health.Regenerate = _healthRegenerationSettings.GetAmountRegeneration((int)level.Value);
        else
            _characteristicsManager.Change(_currentStatus, new ChangesData(EffectType.maxLimit, MaximumPerLevel, 0));
    }

    public void OnVideoHealth() => _advertise.ShowVideo("restoring", OnVideoHealthCompleted, "health");

    public void OnVideoHealthCompleted(Result result)
    {
        // A video that ended in anything but success changes nothing and sends no analytics.
        if (result != Result.Success)
            return;
        // The increase asked for is the largest int, so the missing health is not worked out here;
        // the current regeneration is passed along unchanged.
        var health = _playerStatus.Health;
        _characteristicsManager.Change(
            PlayerStatus.HEALTH,
            new ChangesData(EffectType.up, int.MaxValue, health.Regenerate)
        );
        _analytics.Event("player.status.restore", new Dictionary<string, object> { ["restoretype"] = health.Uid });
        _statisticsAdd.Fire("Canopy.Cure", 1);
        Show();
    }

    /// <summary>
    /// Throws when the name chosen in Show led to no known status.
    /// </summary>
    private IStatus Status =>
        _playerStatus.GetStatus(_currentStatus)
        ?? throw new InvalidOperationException($"{Instance.Name} is not a status storage.");

    /// <summary>
    /// Returns the icon untouched; its real work is to remember the status, which lets the switch
    /// in Show do both in one expression.
    /// </summary>
    private string StatusOf(string status, string icon)
    {
        _currentStatus = status;
        return icon;
    }
}

/// <summary>A status storage's level, its status, and the next level's bonus and price.</summary>
public sealed class UIStatusStoragePanel : AbstractPanel
{
    private readonly Label _name = Labels.Title();
    /// <summary>
    /// Both descriptions get the same content but only one is visible: the first beside the next
    /// level's bonus, the second at the top level.
    /// </summary>
    private readonly DescriptionPanel _description1 = new();
    private readonly DescriptionPanel _description2 = new();
    private readonly IngredientsRow _slots = new();
    private readonly UISimpleButton _upgrade = Buttons.Primary("Buttons.Upgrade");
    private readonly PowerUpsStatusPanel _powerUps = new();
    private readonly Label _maxLevel = Labels.Muted("Station.MaxLevel").Centered();
    /// <summary>
    /// Groups the price and the upgrade button so that they are hidden together when the top-level
    /// label takes their place.
    /// </summary>
    private readonly Widget _upgradePanel;
    private readonly Label _statusText = Labels.Muted();
    private readonly Label _statusValue = Labels.Heading();
    private readonly Image _statusImage = new(null, Sizes.Icon);
    private readonly UISimpleButton _statusVideo = Buttons.Video();

    public UIStatusStoragePanel()
    {
        _upgradePanel = new Column { _slots, _upgrade };
        Add(
            Parts.Well(
                _name,
                _description1,
                _description2,
                new Row
                {
                    _statusImage,
                    new Column { _statusText, _statusValue },
                    _statusVideo,
                },
                new Spacer(),
                _powerUps,
                _upgradePanel,
                _maxLevel
            )
        );
    }

    public void Listen(Action onUpgrade, Action onVideoHealth)
    {
        _upgrade.Listen(onUpgrade);
        // Only a starting state: the manager calls Show right after this, and SetStatusInfo then
        // decides whether the button stays.
        _statusVideo.Visible = true;
        _statusVideo.Listen(onVideoHealth);
    }

    public override void Unlisten()
    {
        _upgrade.Unlisten();
        _statusVideo.Unlisten();
    }

    public void Show(string name, string level, string description, string icon)
    {
        _name.Text = name;
        _description1.Set(level, icon, description);
        _description2.Set(level, icon, description);
    }

    public void SetStatusInfo(string value, string icon, string status, bool isVideoButton)
    {
        _statusImage.SetSprite(icon);
        (_statusValue.Text, _statusText.Text, _statusVideo.Visible) = (value, status, isVideoButton);
    }

    public void ShowPowerUps(int level, string bonusBefore, string bonusAfter, string icon, string text, bool forVideo)
    {
        _powerUps.Visible = true;
        _powerUps.Initialize(bonusBefore, bonusAfter, level);
        _powerUps.Initialize(icon, forVideo, text, text);
        (_description1.Visible, _description2.Visible) = (true, false);
    }

    /// <summary>
    /// The counterpart of ShowPowerUps, swapping to the second description; call it together with
    /// HidePanel at the top level.
    /// </summary>
    public void HidePowerUps() =>
        (_powerUps.Visible, _description1.Visible, _description2.Visible) = (false, false, true);

    public void ShowPanel(Ingredient[] ingredients, StackContainer container)
    {
        SetPanel(ingredients, container);
        (_maxLevel.Visible, _upgradePanel.Visible) = (false, true);
    }

    public void HidePanel() => (_maxLevel.Visible, _upgradePanel.Visible) = (true, false);

    public void SetPanel(Ingredient[] ingredients, StackContainer container) => _slots.Set(ingredients, container);
}
