using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The panel of a station whose levels raise a vital status: the food store, the water store or the canopy.</summary>
public sealed class StatusStorageManager(
    UIStatusStoragePanel view,
    StationManager stations,
    HealthRegenerationSettings regeneration,
    AdvertiseShow advertise,
    AnalyticsManager analytics,
    TryRemoveItems check,
    StatisticsAdd statistics,
    PlayerBackpacksManager backpacks,
    PlayerStatus statuses,
    ICharacteristicManager characteristics
) : AbstractPanelManager(view), IBackpack
{
    private const int MaximumPerLevel = 20;
    private const float CureBelowShare = 0.75f;

    public override string Uid => "StatusStorage";

    private StationInstance Station => stations.Current ?? throw new InvalidOperationException("No station is open.");
    private bool IsCanopy => Station.Name == "Canopy";
    private IStatus Vital =>
        IsCanopy ? statuses.Health
        : Station.Name == "WaterStorage" ? statuses.Thirst
        : statuses.Hunger;
    private Ingredient[]? Price => Station.Upgrades.ElementAtOrDefault(Station.Level)?.Ingredients;

    public override void Listen()
    {
        view.Listen(
            () =>
                check.Fire(
                    new()
                    {
                        Ingredients = Price ?? [],
                        OnEnough = LevelUp,
                        Placement = "buy.ingridients.upgrade." + Station.Name,
                    }
                ),
            () => advertise.ShowVideo("restoring", OnVideoHealthCompleted, "health")
        );
        Show();
    }

    private void Show()
    {
        view.Show(
            Station,
            $"{Vital.Value}/{Vital.Maximum}",
            canCure: IsCanopy && (float)Vital.Value / Vital.Maximum < CureBelowShare && Vital.Regenerate > 0
        );
        var (before, after) = IsCanopy
            ? (regeneration.GetAmountRegeneration(Station.Level), regeneration.GetAmountRegeneration(Station.Level + 1))
            : (Vital.Maximum, Vital.Maximum + MaximumPerLevel);
        view.ShowUpgrade(Price, backpacks.GetLargeBackpackWithChests(), $"{before} → {after}");
    }

    private void LevelUp()
    {
        foreach (var line in Price ?? [])
            backpacks.GetLargeBackpackWithChests().Remove(line.Thing, line.Amount);
        Station[StationEntries.Level]++;
        if (IsCanopy)
            Vital.Regenerate = regeneration.GetAmountRegeneration(Station.Level);
        else
            characteristics.Change(Vital.Uid, new ChangesData(EffectType.maxLimit, MaximumPerLevel, 0));
        Show();
    }

    private void OnVideoHealthCompleted(Result result)
    {
        if (result != Result.Success)
            return;
        characteristics.Change(Vital.Uid, new ChangesData(EffectType.up, int.MaxValue, Vital.Regenerate));
        analytics.Event("player.status.restore", new Dictionary<string, object> { ["restoretype"] = Vital.Uid });
        statistics.Fire("Canopy.Cure", 1);
        Show();
    }
}

/// <summary>A status storage's level, its status, and the next level's bonus and price.</summary>
public sealed class UIStatusStoragePanel : AbstractPanel
{
    private readonly DescriptionPanel _description = new();
    private readonly Label _status = Labels.Title();
    private readonly Label _bonus = Labels.Heading().Centered().Tinted(Theme.Good);
    private readonly Label _maxLevel = Labels.Muted("Station.MaxLevel").Centered();
    private readonly IngredientsRow _slots = new();
    private readonly UISimpleButton _upgrade = Buttons.Primary("Buttons.Upgrade");
    private readonly UISimpleButton _cure = Buttons.Video();

    public UIStatusStoragePanel() =>
        Add(Parts.Well(_description, _status, _cure, new Spacer(), _bonus, _slots, _upgrade, _maxLevel));

    public void Listen(Action onUpgrade, Action onCure)
    {
        _upgrade.Listen(onUpgrade);
        _cure.Listen(onCure);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void Show(StationInstance station, string status, bool canCure)
    {
        var texts = Resolve<LocalizationManager>();
        _description.Set(
            string.Format(texts.Get("Crafting.Level"), station.Level + 1),
            station.Icon,
            texts.Get(station.Name + ".Description")
        );
        (_status.Text, _cure.Visible) = (status, canCure);
    }

    /// <summary>No price means the last level.</summary>
    public void ShowUpgrade(Ingredient[]? price, StackContainer owned, string bonus)
    {
        _slots.Set(price ?? [], owned);
        (_bonus.Text, _bonus.Visible, _upgrade.Visible, _maxLevel.Visible) = (
            bonus,
            price is not null,
            price is not null,
            price is null
        );
    }
}
