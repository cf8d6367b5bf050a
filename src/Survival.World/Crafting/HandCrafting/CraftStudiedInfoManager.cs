/*
 * Runs the detail side of the crafting window for one selected hand recipe. Listen wires the
 * buttons and subscribes to RecipeSelect; each selection goes to Show, which works out the block
 * reason, ownership and dublon price and passes them to the view. The craft buttons pass through
 * Ready and WithRoom and end in HandCrafting; the ordinary one also has its ingredients checked in
 * between. _recipe outlives Unlisten, so a reopened panel shows the same recipe until Clear drops
 * it.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The selected hand recipe: its ingredients and its craft buttons, or the reason it is blocked.</summary>
public sealed class CraftStudiedInfoManager(
    UICraftStudiedInfoPanel view,
    HandCrafting crafting,
    RecipeStudy study,
    PlayerBackpacksManager backpacks,
    RecipeSelect selected,
    TryRemoveItems check,
    StatisticsAdd statistics,
    LocalizationManager texts,
    CraftStudiedInfoManager.Transitions transitions,
    BaseTimeProvider time
) : ICrafting
{
    /// <summary>Seconds during which the craft buttons are ignored after a craft; they stand greyed meanwhile.</summary>
    public const float TIME_FOR_CRAFT = 2;

    private IDisposable? _onSelected;
    private Recipe? _recipe;
    private float _timeBlockCraft;

    public string Uid => "CraftStudiedInfo";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen()
    {
        view.Listen(OnCraft, OnDublonCraft);
        view.NotEnoughLevel.Listen(WithRecipe(recipe => study.UnlockForDublons(recipe, () => Show(recipe))));
        view.Study.Listen(WithRecipe(recipe => study.Study(recipe, () => Show(recipe))));
        view.StudyInProgress.Listen(
            WithRecipe(recipe => study.SpeedUpForDublons(recipe, () => Show(recipe))),
            WithRecipe(recipe =>
                study.SpeedUpForVideo(
                    recipe,
                    () =>
                    {
                        Show(recipe);
                        view.StudyInProgress.StartDisableTimer();
                    }
                )
            ),
            time
        );
        // The null check keeps a second Listen from subscribing twice; Unlisten sets the field
        // back to null so that the next one subscribes again.
        _onSelected ??= selected.Subscribe(Show);
        if (_recipe is not null)
            Show(_recipe);
        statistics.Fire("window.craft.open", 1);
    }

    public void Unlisten()
    {
        view.Unlisten();
        _onSelected?.Dispose();
        _onSelected = null;
    }

    public void Clear()
    {
        _recipe = null;
        view.ShowChooseRecipe();
    }

    public RecipeStudy.StudyTimers? GetStudyTimer() => _recipe is null ? null : study.TimerOf(_recipe);

    private void Show(Recipe recipe)
    {
        _recipe = recipe;
        statistics.Fire("craft.recipe." + recipe.Uid, 1);
        // Counts as owned only when nothing blocks the recipe, so the view never gets both a block
        // text and this flag.
        var alreadyHave =
            crafting.HasRequirement(recipe) && crafting.HasLevel(recipe) && crafting.IsAlreadyOwned(recipe);
        var blockText =
            !crafting.HasRequirement(recipe)
                ? $"{texts.Get("Recipe.Required")} {texts.Get(recipe.Requirement + ".Name")}"
            : !crafting.HasLevel(recipe) ? $"{texts.Get("Need.Level")} {recipe.Level}"
            : null;
        var offersDublons = StoryProgress.TutorialDone && crafting.HasRequirement(recipe) && !alreadyHave;
        // The chests are included because an ordinary craft takes from them too. The price is 0
        // both when dublons are not offered and when the inventory alone covers the ingredients.
        view.Show(
            recipe,
            HandCrafting.PriceOf(recipe),
            backpacks.GetLargeBackpackWithChests(),
            blockText,
            alreadyHave,
            offersDublons ? crafting.DublonPrice(recipe) : 0
        );
    }

    private void OnCraft()
    {
        if (Ready() is not { } recipe)
            return;
        if (StoryProgress.TutorialDone && !AssetsBundlesState.IsLoaded)
        {
            transitions.NoInternet.Fire(new());
            return;
        }
        check.Fire(
            new()
            {
                Ingredients = HandCrafting.PriceOf(recipe),
                RecipeUid = recipe.Uid,
                Placement = "buy.ingridients.craft",
                OnEnough = () => WithRoom(recipe, forDublons: false),
                OnNotEnough = view.ShowTutorialProhibit,
            }
        );
    }

    /// <summary>
    /// No ingredient check here: the dublons make up for what the inventory lacks, so only room is
    /// asked for.
    /// </summary>
    private void OnDublonCraft()
    {
        if (Ready() is { } recipe)
            WithRoom(recipe, forDublons: true);
    }

    /// <summary>
    /// The recipe is read when the button is pressed, not when Listen wires it, so one wiring
    /// serves later selections too.
    /// </summary>
    private Action WithRecipe(Action<Recipe> act) =>
        () =>
        {
            // Each study step shows the recipe again itself, once it has changed it.
            if (_recipe is { } recipe)
                act(recipe);
        };

    /// <summary>
    /// Null both while the rest lasts and when no recipe is chosen; the callers do nothing in
    /// either case.
    /// </summary>
    private Recipe? Ready() => Time.RealTime < _timeBlockCraft ? null : _recipe;

    private void WithRoom(Recipe recipe, bool forDublons)
    {
        if (!crafting.HasRoom(recipe, forDublons))
        {
            view.ShowInventoryFull();
            return;
        }
        Action<Recipe, Action> craft = forDublons ? crafting.CraftForDublons : crafting.Craft;
        craft(
            recipe,
            () =>
            {
                // Reached once the product is made: a craft at 100 s blocks the buttons until 102
                // s, and Show follows because the ingredients have just changed. For a building
                // part HandCrafting starts the placing and never calls this back, so no rest
                // begins.
                _timeBlockCraft = Time.RealTime + TIME_FOR_CRAFT;
                view.RestUntil(_timeBlockCraft);
                Show(recipe);
                view.ShowMade(recipe);
            }
        );
    }

    /// <summary>The windows that the recipe panel opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<NoInternetManager, NoInternetManager.Data> NoInternet = windows.Window<
            NoInternetManager,
            NoInternetManager.Data
        >();
    }
}
