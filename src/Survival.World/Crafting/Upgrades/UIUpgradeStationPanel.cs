using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The next level of a station: what it changes and what it costs.</summary>
public sealed class UIUpgradeStationPanel : FramedPopup
{
    private const float ListHeight = 200;

    private readonly StationDescription _description1;
    private readonly IngredientsRow _slots = new();
    private readonly UISimpleButton[] _back = [Buttons.Plain("Buttons.Back")];
    private readonly UISimpleButton _upgrade = Buttons
        .Primary("Buttons.Upgrade", Icons.Upgrade)
        .With(new InteractableComponent("UpgradeButton"));
    private readonly List<UpgradeStationValue> _recipes = [];
    private readonly Label _bonusDescription = Labels.Body().Centered().Tinted(Theme.Good);
    private readonly ScrollView _list = Parts.ScrollList(Gap.Tiny).Do(list => list.MaxHeight = ListHeight);
    private readonly Widget _changes;
    private Items _items = null!;

    public UIUpgradeStationPanel()
        : base(null, Sizes.PopupWide)
    {
        _description1 = new(Frame.Title);
        _changes = Parts.Well(_list);
        Frame.With(_description1.Root, _bonusDescription, _changes, _slots, Buttons.Row([.. _back, _upgrade]));
    }

    public void Listen(Action onBack, Action onUpgrade)
    {
        foreach (var back in _back)
            back.Listen(onBack);
        _upgrade.Listen(onUpgrade);
        CloseWith(onBack);
    }

    public void SetDescription(string name, string level, string icon) => _description1.Set(name, level, icon);

    /// <summary>Each slot shows its ingredient, the amount needed and the amount the player has.</summary>
    public void SetSlots(Ingredient[] ingredients, StackContainer owned) => _slots.Set(ingredients, owned);

    /// <summary>The level's bonus; none hides the text.</summary>
    public void SetBonus(string? key)
    {
        _bonusDescription.Visible = key is not null;
        _bonusDescription.Localize(key ?? "");
    }

    /// <summary>
    /// One row a recipe, with the item of the recipe's uid; rows beyond the list are hidden. A recipe that makes no item
    /// of its own uid (the burner's tank) shows its own name and the station's icon: our catalogue answers an unknown
    /// uid with its empty item, whose name would stand in the row.
    /// </summary>
    public void SetRecipes(IReadOnlyList<RecipeTimeChange> changes, string stationIcon, Items items)
    {
        _items = items;
        while (_recipes.Count < changes.Count)
        {
            var row = new UpgradeStationValue(Resolve<LocalizationManager>());
            _recipes.Add(row);
            _list.Add(row);
        }
        foreach (var (i, row) in _recipes.Index())
        {
            row.Visible = i < changes.Count;
            if (row.Visible)
                row.Set(
                    changes[i].Uid,
                    _items.Contains(changes[i].Uid) ? _items.Get(changes[i].Uid)!.Icon : stationIcon,
                    changes[i].Now,
                    changes[i].After
                );
        }
        _changes.Visible = changes.Count > 0;
    }

    /// <summary>Minutes are not folded into hours: shown as the minutes within the hour, a wait of an hour and two minutes would read as two minutes.</summary>
    public static string Duration(int seconds, string minutesUnit, string secondsUnit) =>
        seconds == 0 ? "" : $"{seconds / 60}{minutesUnit} {seconds % 60}{secondsUnit}";

    /// <summary>The station's name, level and icon.</summary>
    private sealed class StationDescription
    {
        private readonly Label _name;
        private readonly Image _icon = new(null, Sizes.IconLarge);
        private readonly Label _level = Labels.Heading();

        public StationDescription(Label name)
        {
            _name = name;
            Root = new Row(Gap.Medium) { _icon, _level.Grow() };
        }

        public Widget Root { get; }

        public void Set(string name, string level, string icon) =>
            (_name.Text, _level.Text, _icon.SpriteName) = (name, level, icon);
    }
}

/// <summary>A recipe's row: its item, and its time now and after the upgrade.</summary>
public sealed class UpgradeStationValue : Row
{
    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _name = Labels.Body().Grow();
    private readonly Label _time = Labels.Number().Tinted(Theme.Muted);
    private readonly Label _newTime = Labels.Number().Tinted(Theme.Good);
    private readonly LocalizationManager _localization;

    public UpgradeStationValue(LocalizationManager localization)
    {
        _localization = localization;
        foreach (var part in new Widget[] { _icon, _name, _time, new Image(Icons.ArrowRight, Gap.Medium), _newTime })
            Add(part);
        this.Padded(Gap.Small, 0);
    }

    public void Set(string uid, string? icon, int time, int newTime)
    {
        _icon.SpriteName = icon;
        _name.Text = _localization.Get(uid + ".Name");
        _time.Text = Format(time);
        _newTime.Text = Format(newTime);
    }

    private string Format(int seconds) =>
        UIUpgradeStationPanel.Duration(seconds, _localization.Get("Time.M"), _localization.Get("Time.S"));
}
