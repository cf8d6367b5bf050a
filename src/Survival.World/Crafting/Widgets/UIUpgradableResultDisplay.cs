using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A recipe at a glance: up to two ingredients against what the player holds, the product, its effects and time.</summary>
public sealed class UIUpgradableResultDisplay : Column
{
    private readonly UIUpgradableResultSlot[] _input = [new(Sizes.CellSmall), new(Sizes.CellSmall)];
    private readonly UIUpgradableResultSlot _output = new UIUpgradableResultSlot(Sizes.CellLarge).Named("Product");
    private readonly Label _duration = Labels.Number();
    private readonly UISimpleButton _back = Buttons.Icon(Icons.ArrowLeft).Named("ResetRecipe");
    private readonly UISelectorButton _cook = new UISelectorButton()
        .Dressed(ButtonLook.Primary, "Buttons.Make", Icons.Craft)
        .With(new InteractableComponent("StartButton"));
    private readonly Column _effectContent = new(Ui.Gap.Tiny);
    private readonly List<EffectInfoView> _effectViews = [new(), new(), new()];
    private HintStatusComponent? _outPutDescription;

    public UIUpgradableResultDisplay()
        : base(Ui.Gap.Medium)
    {
        _effectViews.ForEach(_effectContent.Add);
        var recipe = new Row(Ui.Gap.Medium)
        {
            new Row(Ui.Gap.Small) { _input },
            new Image(Icons.ArrowRight, Sizes.Icon) { Color = Theme.Muted },
            _output,
            _effectContent.Grow(),
        }.Aligned(Align.Center);
        this.With(
            recipe,
            new Row(Ui.Gap.Medium) { _back, new Spacer(), Parts.IconText(Icons.Clock, _duration), _cook }
        );
    }

    /// <summary>The back and make buttons, which a panel around the display shows and hides as its own.</summary>
    public UISimpleButton Back => _back;
    public UISelectorButton Cook => _cook;

    public void Listen(Action onBack, Action onCook)
    {
        _back.Listen(onBack);
        _cook.Listen(onCook);
    }

    public void Unlisten()
    {
        _back.Unlisten();
        _cook.Unlisten();
    }

    public void SetRecipe(StationRecipe recipe, StackContainer container, List<WindowView> effects)
    {
        SetInput(0, recipe, container);
        SetInput(1, recipe, container);
        if (recipe.Product.Item is { } product)
            SetDescription(product);
        _output.Set(recipe.Product.Item, recipe.Product.Amount, false, -1);
        SetEffects(effects);
    }

    public void SetInput(int i, StationRecipe recipe, StackContainer container)
    {
        if (recipe.Consume.Length <= i)
        {
            _input[i].Visible = false;
            return;
        }
        var line = recipe.Consume[i];
        _input[i]
            .Set(
                line.Item,
                recipe.RecipeType == StationRecipe.Type.Free ? 0 : line.Amount,
                false,
                container.Count(line.Thing)
            );
    }

    public void SetDescription(Item item)
    {
        // Looked up once on the output slot; our slots come with no hint of their own, so the first look gives it one.
        if (_outPutDescription is null && (_outPutDescription = _output.SceneObject.Get<HintStatusComponent>()) is null)
            _output.Add(_outPutDescription = new HintStatusComponent());
        _outPutDescription.Uid = item.Uid.Uid;
        _outPutDescription.SetCellAsItem();
    }

    public void SetEffects(IReadOnlyList<WindowView> effects)
    {
        _effectContent.Visible = effects.Count > 0;
        var localization = Resolve<LocalizationManager>();
        foreach (var (i, view) in _effectViews.Index())
        {
            view.Visible = i < effects.Count;
            if (view.Visible)
                view.Set(localization.Get(effects[i].Localization), effects[i].Value, effects[i].Icon);
        }
    }

    public void FocusButton(bool flag) => _cook.ShowSelect(flag);

    public void SetTimer(string text) => _duration.Text = text;

    /// <summary>The make button's text, which the panel sets: the button is built here, with the rest of the display.</summary>
    public void SetButtonText(string text) => _cook.Caption.Text = text;
}
