using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The selected hand recipe with its craft buttons.</summary>
public sealed class UICraftStudiedInfoPanel : AbstractPanel
{
    private readonly Widget _chooseRecipe = RecipeCard.Placeholder().Grow();
    private readonly RecipeCard _card = new(capitalHeader: true);
    private readonly Label _blockText = Labels.Strong().Centered().Tinted(Theme.Bad);
    private readonly UISimpleButton _craft = Buttons
        .Primary("Crafting.Craft", Icons.Craft)
        .With(new InteractableComponent("CraftButton"));
    private readonly UISimpleButton _craftForDublons = Buttons
        .Price()
        .Named("CraftForDublons")
        .WithTooltip("Crafting.ForDublons");
    private readonly FlashNotice _notice = new();
    private readonly Widget _recipe;
    private readonly Row _craftButtons;
    private readonly ShopInCraftView _shopInCraft = new ShopInCraftView().Hidden();
    private float? _restUntil;

    public UICraftStudiedInfoPanel()
    {
        _craftButtons = Buttons.Row(_craftForDublons, _craft);
        _recipe = new Column(Gap.Medium)
        {
            _card.Grow(),
            _blockText,
            _craftButtons,
            NotEnoughLevel,
            Study,
            StudyInProgress,
        }
            .Grow()
            .Hidden();
        // What was made shows just above the buttons, clear of the recipe's price.
        _notice.Floating(Anchor.Bottom, 0, Gap.Medium + Sizes.Button + Gap.Medium);
        Add(Parts.Card(_chooseRecipe, _recipe, _shopInCraft).Padded(Gap.Medium).With(_notice));
    }

    public CraftStudiedNotEnoughLevelSubPanel NotEnoughLevel { get; } =
        new CraftStudiedNotEnoughLevelSubPanel().Hidden();
    public CraftStudiedStudySubPanel Study { get; } = new CraftStudiedStudySubPanel().Hidden();
    public CraftStudiedStudyInProgressSubPanel StudyInProgress { get; } =
        new CraftStudiedStudyInProgressSubPanel().Hidden();

    public void Listen(Action onCraft, Action onDublonCraft)
    {
        _craft.Listen(onCraft);
        _craftForDublons.Listen(onDublonCraft);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void ShowChooseRecipe() =>
        (_chooseRecipe.Visible, _recipe.Visible, _shopInCraft.Visible) = (true, false, false);

    /// <summary>The older layout, where shop lines stand in place of the recipe once the tutorial is over.</summary>
    public ShopInCraftView GetShopInCraft(bool isTutorDone)
    {
        (_chooseRecipe.Visible, _recipe.Visible, _shopInCraft.Visible) = (!isTutorDone, false, isTutorDone);
        return _shopInCraft;
    }

    /// <summary>A block text replaces the craft button; a price of 0 hides the dublon button.</summary>
    public void Show(Recipe recipe, Ingredient[] price, StackContainer owned, string? blockText, int dublonPrice)
    {
        (_chooseRecipe.Visible, _recipe.Visible, _shopInCraft.Visible) = (false, true, false);
        ShowOnly(_craftButtons);
        // Only a decoration's card tells what its product does.
        _card.Set(recipe.Result, price, owned, recipe.Uid, effects: recipe.Type == "Decorative");
        (_blockText.Text, _blockText.Visible, _craft.Visible) = (
            blockText ?? "",
            blockText is not null,
            blockText is null
        );
        _craft.Caption.Localize(recipe.Result.Item?.Kind == ThingClass.Build ? "Crafting.Build" : "Crafting.Craft");
        (_craftForDublons.Caption.Text, _craftForDublons.Visible) = ($"{dublonPrice}", dublonPrice > 0);
    }

    /// <summary>Greys the craft buttons until the given real time, while a press on them is ignored.</summary>
    public void RestUntil(float time)
    {
        _restUntil = time;
        _craft.SetBlocked(true);
        _craftForDublons.SetBlocked(true);
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime < _restUntil)
            return;
        _restUntil = null;
        if (_craft.IsBlocked)
            _craft.SetBlocked(false);
        if (_craftForDublons.IsBlocked)
            _craftForDublons.SetBlocked(false);
    }

    public void SetRecipeAvailable(int seconds) => ShowOnly(Study).Set(seconds);

    public void SetRecipeInProgress(int seconds, int cost, string timeText) =>
        ShowOnly(StudyInProgress).Set(seconds, cost, timeText);

    public void ShowMade(Recipe recipe) => _notice.Show(recipe.Icon, "Crafting.Received", recipe.Result.Amount);

    public void ShowInventoryFull() => _notice.Show(Icons.Warning, "Inventory.Full");

    public void ShowTutorialProhibit() => _notice.Show(Icons.Warning, "Crafting.NotEnough");

    private T ShowOnly<T>(T mode)
        where T : Widget
    {
        foreach (var part in new Widget[] { _blockText, _craftButtons, NotEnoughLevel, Study, StudyInProgress })
            part.Visible = part == mode;
        return mode;
    }
}
