using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The right side of the crafting window: the selected hand recipe, a prompt to choose one, or the shop.</summary>
public sealed class UICraftStudiedInfoPanel : AbstractPanel
{
    private readonly Widget _chooseRecipePanel = RecipeCard.Placeholder().Grow();
    private readonly UICraftShowRecipePanel _showRecipePanel = new UICraftShowRecipePanel().Grow().Hidden();
    private readonly ShopInCraftView _shopInCraft = new ShopInCraftView().Hidden();

    public UICraftStudiedInfoPanel() =>
        Add(Parts.Card(_chooseRecipePanel, _showRecipePanel, _shopInCraft).Padded(Gap.Medium));

    public CraftStudiedNotEnoughLevelSubPanel NotEnoughLevel => _showRecipePanel.NotEnoughLevel;
    public CraftStudiedStudySubPanel Study => _showRecipePanel.Study;
    public CraftStudiedStudyInProgressSubPanel StudyInProgress => _showRecipePanel.StudyInProgress;

    public void Listen(Action onCraft, Action onDublonCraft) => _showRecipePanel.Listen(onCraft, onDublonCraft);

    public override void Unlisten() => this.UnlistenControls();

    public void ShowChooseRecipe() =>
        (_chooseRecipePanel.Visible, _showRecipePanel.Visible, _shopInCraft.Visible) = (true, false, false);

    /// <summary>The older layout, where shop lines stand in place of the recipe once the tutorial is over.</summary>
    public ShopInCraftView GetShopInCraft(bool isTutorDone)
    {
        (_chooseRecipePanel.Visible, _showRecipePanel.Visible, _shopInCraft.Visible) = (
            !isTutorDone,
            false,
            isTutorDone
        );
        return _shopInCraft;
    }

    /// <summary>A block text replaces the craft button; a price of 0 hides the dublon button.</summary>
    public void Show(
        Recipe recipe,
        Ingredient[] price,
        StackContainer owned,
        string? blockText,
        bool alreadyHave,
        int dublonPrice
    )
    {
        (_chooseRecipePanel.Visible, _showRecipePanel.Visible, _shopInCraft.Visible) = (false, true, false);
        _showRecipePanel.Set(recipe, price, owned);
        _showRecipePanel.SetCraft(alreadyHave, recipe.Result.Item?.Kind == ThingClass.Build);
        if (blockText is not null)
            _showRecipePanel.SetBlockText(blockText);
        _showRecipePanel.SetCostInDublons(dublonPrice);
        _showRecipePanel.ShowCraftForDublonsButton(dublonPrice > 0);
    }

    /// <summary>Greys the craft buttons until the given real time, while a press on them is ignored.</summary>
    public void RestUntil(float time) => _showRecipePanel.RestUntil(time);

    public void SetRecipeAvailable(int seconds) => _showRecipePanel.SetRecipeAvailable(seconds);

    public void SetRecipeInProgress(int seconds, int cost, string timeText) =>
        _showRecipePanel.SetRecipeInProgress(seconds, cost, timeText);

    public void ShowMade(Recipe recipe) => _showRecipePanel.ShowHint(recipe);

    public void ShowInventoryFull() => _showRecipePanel.ShowInventoryFull();

    public void ShowTutorialProhibit() => _showRecipePanel.ShowTutorialProhibit();
}

/// <summary>The recipe card of the crafting window: its product and texts over the craft, study or blocked part.</summary>
public sealed class UICraftShowRecipePanel : Column
{
    private readonly RecipeCard _card = new(capitalHeader: true);
    private readonly CraftStudiedCraftSubPanel _craft = new();
    private readonly CraftStudiedNotEnoughLevelSubPanelNew _newNotEnoughLevel =
        new CraftStudiedNotEnoughLevelSubPanelNew().Hidden();
    private readonly FlashNotice _notice = new();
    private Recipe? _recipe;

    public UICraftShowRecipePanel()
        : base(Ui.Gap.Medium)
    {
        this.With(_card.Grow(), _newNotEnoughLevel, _craft, NotEnoughLevel, Study, StudyInProgress);
        // What was made shows just above the buttons, clear of the recipe's price.
        _notice.Floating(Anchor.Bottom, 0, Ui.Gap.Medium + Sizes.Button + Ui.Gap.Medium);
        this.With(_notice);
    }

    public CraftStudiedNotEnoughLevelSubPanel NotEnoughLevel { get; } =
        new CraftStudiedNotEnoughLevelSubPanel().Hidden();
    public CraftStudiedStudySubPanel Study { get; } = new CraftStudiedStudySubPanel().Hidden();
    public CraftStudiedStudyInProgressSubPanel StudyInProgress { get; } =
        new CraftStudiedStudyInProgressSubPanel().Hidden();

    public void Listen(Action onCraft, Action onDublonCraft) => _craft.Listen(onCraft, onDublonCraft);

    /// <summary>Only a decoration's card tells what its product does.</summary>
    public void Set(Recipe recipe, Ingredient[] price, StackContainer owned)
    {
        _recipe = recipe;
        _card.Set(recipe.Result, price, owned, recipe.Uid, effects: recipe.Type == "Decorative");
    }

    /// <summary>The craft part alone, with its buttons or, for what the player already has, the mark of it.</summary>
    public void SetCraft(bool alreadyHave, bool isBuilding)
    {
        ShowOnly(_craft);
        _craft.Set(alreadyHave, isBuilding);
    }

    public void ShowCraftForDublonsButton(bool flag) => _craft.ShowCraftForDublonsButton(flag);

    public void SetCostInDublons(int cost) => _craft.SetCostInDublons(cost);

    /// <summary>The text of what blocks the recipe, beside the craft part with its craft button hidden.</summary>
    public void SetBlockText(string text)
    {
        _newNotEnoughLevel.Set(text);
        _newNotEnoughLevel.Visible = true;
        _craft.HideCraftButton();
    }

    public void RestUntil(float time) => _craft.RestUntil(time);

    public void SetRecipeAvailable(int seconds) => ShowOnly(Study).Set(seconds);

    public void SetRecipeInProgress(int seconds, int cost, string timeText) =>
        ShowOnly(StudyInProgress).Set(seconds, cost, timeText);

    public void ShowHint(Recipe recipe) => _notice.Show(recipe.Icon, "Crafting.Received", recipe.Result.Amount);

    public void ShowInventoryFull() => _notice.Show(Icons.Warning, "Inventory.Full");

    public void ShowTutorialProhibit() => _notice.Show(Icons.Warning, "Crafting.NotEnough");

    public void FocusOnButton(bool flag) { }

    private T ShowOnly<T>(T mode)
        where T : Widget
    {
        foreach (var part in new Widget[] { _newNotEnoughLevel, _craft, NotEnoughLevel, Study, StudyInProgress })
            part.Visible = part == mode;
        return mode;
    }
}

/// <summary>The craft part of a recipe card: craft, craft for dublons, or the mark of a thing already owned.</summary>
public sealed class CraftStudiedCraftSubPanel : Column
{
    private readonly UISimpleButton _buttonCraftEnabled = Buttons
        .Primary("Crafting.Craft", Icons.Craft)
        .With(new InteractableComponent("CraftButton"));
    private readonly UISimpleButton _buttonCraftDisabled = Buttons.Primary("Crafting.Craft", Icons.Craft).Hidden();
    private readonly UISimpleButton _buttonCraftForDublons = Buttons
        .Price()
        .Named("CraftForDublons")
        .WithTooltip("Crafting.ForDublons");
    private readonly Label _alreadyHave = Labels.Strong("Crafting.AlreadyHave").Centered().Tinted(Theme.Bad).Hidden();
    private float? _restUntil;

    public CraftStudiedCraftSubPanel()
    {
        _buttonCraftDisabled.SetBlocked(true);
        this.Centered()
            .With(_alreadyHave, Buttons.Row(_buttonCraftForDublons, _buttonCraftDisabled, _buttonCraftEnabled));
    }

    public void Listen(Action onCraft, Action onDublonCraft)
    {
        _buttonCraftEnabled.Listen(onCraft);
        _buttonCraftForDublons.Listen(onDublonCraft);
    }

    public void Set(bool alreadyHave, bool isBuilding)
    {
        (_buttonCraftEnabled.Visible, _buttonCraftForDublons.Visible) = (!alreadyHave, !alreadyHave);
        (_buttonCraftDisabled.Visible, _alreadyHave.Visible) = (alreadyHave, alreadyHave);
        var caption = isBuilding ? "Crafting.Build" : "Crafting.Craft";
        _buttonCraftEnabled.Caption.Localize(caption);
        _buttonCraftDisabled.Caption.Localize(caption);
    }

    public void HideCraftButton() => (_buttonCraftEnabled.Visible, _buttonCraftDisabled.Visible) = (false, false);

    public void ShowCraftForDublonsButton(bool flag) => _buttonCraftForDublons.Visible = flag;

    public void SetCostInDublons(int cost) => _buttonCraftForDublons.Caption.Text = $"{cost}";

    /// <summary>Greys the craft buttons until the given real time, while a press on them is ignored.</summary>
    public void RestUntil(float time)
    {
        _restUntil = time;
        _buttonCraftEnabled.SetBlocked(true);
        _buttonCraftForDublons.SetBlocked(true);
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime < _restUntil)
            return;
        _restUntil = null;
        if (_buttonCraftEnabled.IsBlocked)
            _buttonCraftEnabled.SetBlocked(false);
        if (_buttonCraftForDublons.IsBlocked)
            _buttonCraftForDublons.SetBlocked(false);
    }
}

/// <summary>What blocks a recipe: a building to put up first, or the level it needs.</summary>
public sealed class CraftStudiedNotEnoughLevelSubPanelNew : Column
{
    private readonly Label _blockText = Labels.Strong().Centered().Tinted(Theme.Bad);
    private readonly Row _horizontalLayout = new Row().Centered();

    public CraftStudiedNotEnoughLevelSubPanelNew() => this.With(_horizontalLayout.With(_blockText));

    public void Set(string text) => _blockText.Text = text;
}
