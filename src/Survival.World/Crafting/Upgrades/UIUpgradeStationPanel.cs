using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The next level of a station: what it changes and what it costs.</summary>
public sealed class UIUpgradeStationPanel : FramedPopup
{
    private const float ListHeight = 200;

    private readonly Image _icon = new(null, Sizes.IconLarge);
    private readonly Label _level = Labels.Heading();
    private readonly Label _time = Labels.Number();
    private readonly Label _bonus = Labels.Body().Centered().Tinted(Theme.Good);
    private readonly ScrollView _recipes = Parts.ScrollList(Gap.Tiny).Do(list => list.MaxHeight = ListHeight);
    private readonly Widget _changes;
    private readonly IngredientsRow _price = new();
    private readonly UISimpleButton _back = Buttons.Plain("Buttons.Back");
    private readonly UISimpleButton _upgrade = Buttons
        .Primary("Buttons.Upgrade", Icons.Upgrade)
        .With(new InteractableComponent("UpgradeButton"));

    public UIUpgradeStationPanel()
        : base(null, Sizes.PopupWide)
    {
        _changes = Parts.Well(_recipes);
        Frame.With(
            new Row(Gap.Medium) { _icon, _level.Grow(), Parts.IconText(Icons.Clock, _time) },
            _bonus,
            _changes,
            _price,
            Buttons.Row(_back, _upgrade)
        );
    }

    public void Listen(Action onBack, Action onUpgrade)
    {
        _back.Listen(onBack);
        _upgrade.Listen(onUpgrade);
        CloseWith(onBack);
    }

    public void SetHeader(string station, string icon, int level, int seconds)
    {
        Frame.Title.Text = Resolve<LocalizationManager>().Get(station + ".Name").ToUpperInvariant();
        (_icon.SpriteName, _time.Text) = (icon, Duration(seconds));
        _level.Localize("Crafting.Level", level);
    }

    public void SetPrice(Ingredient[] price, StackContainer owned) => _price.Set(price, owned);

    public void SetBonusKey(string? key)
    {
        _bonus.Visible = key is not null;
        if (key is not null)
            _bonus.Localize(key);
    }

    public void SetRecipes(IEnumerable<RecipeTimeChange> changes)
    {
        _recipes.ClearChildren();
        _recipes.Add(
            changes.Select(change =>
                new Row
                {
                    new Image(change.Icon, Sizes.Icon),
                    Labels.Body(change.Uid + ".Name").Grow(),
                    Labels.Number(Duration(change.Now)).Tinted(Theme.Muted),
                    new Image(Icons.ArrowRight, Gap.Medium),
                    Labels.Number(Duration(change.After)).Tinted(Theme.Good),
                }.Padded(Gap.Small, 0)
            )
        );
        _changes.Visible = _recipes.Any();
    }

    /// <summary>Minutes are not folded into hours: shown as the minutes within the hour, a wait of an hour and two minutes would read as two minutes.</summary>
    public static string Duration(int seconds, string minutesUnit, string secondsUnit) =>
        seconds == 0 ? "" : $"{seconds / 60}{minutesUnit} {seconds % 60}{secondsUnit}";

    private string Duration(int seconds)
    {
        var texts = Resolve<LocalizationManager>();
        return Duration(seconds, texts.Get("Time.M"), texts.Get("Time.S"));
    }
}
