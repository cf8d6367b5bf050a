using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Shows what the funded box holds at the player's level, and how far off the next prize is.</summary>
public sealed class FundedBoxWindowManager : AbstractWindowManager, IPopUp, IOpen<Action>
{
    private readonly FundedBoxWindow _view;
    private readonly OnBack _onBack;
    private readonly PlayerManager _playerManager;
    private readonly ExpData _expData;
    private readonly LocalizationManager _localizationManager;
    private readonly FundedBoxShop _fundedBoxShop;
    private readonly FundedBoxContainer _fundedBoxContainer;

    // The saved level plus one, not capped: the bar and the price follow it, the open prizes stop at the table's top.
    private int _userLevel;
    private IStorage? _storage;
    private Action? _onBuySuccessful;

    public FundedBoxWindowManager(
        FundedBoxWindow view,
        OnBack onBack,
        PlayerManager playerManager,
        ExpData expData,
        LocalizationManager localizationManager,
        FundedBoxShop fundedBoxShop,
        FundedBoxContainer fundedBoxContainer
    )
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _playerManager = playerManager;
        _expData = expData;
        _localizationManager = localizationManager;
        _fundedBoxShop = fundedBoxShop;
        _fundedBoxContainer = fundedBoxContainer;
    }

    public void Open(Action value) => _onBuySuccessful = value;

    public override void Show()
    {
        base.Show();
        _userLevel = _playerManager.GetPlayerJson().Level + 1;
        _view.SetExp((int)MathF.Round(_playerManager.GetPlayerJson().CurrentExpirience), _expData.ForLevel(_userLevel));
        _storage = _fundedBoxContainer.GetContainer();
        _view.SetItems(_storage, _fundedBoxContainer.GetNextItem(_userLevel));
        _view.SetPrice(
            $"{_localizationManager.Get("Take.Name").ToUpperInvariant()} | {_fundedBoxShop.GetPrice(_userLevel)}"
        );
    }

    public override void Listen() => _view.Listen(_onBack.Fire, OnBuy);

    public void OnBuy()
    {
        _onBack.Fire();
        _fundedBoxShop.Buy(_userLevel, _onBuySuccessful);
    }
}

/// <summary>The box's prize slots, the closed ones empty under a lock, over the experience bar.</summary>
public sealed class FundedBoxWindow : FramedPopup
{
    private readonly UIDragContainerDisplay _items = new(6) { Justify = Align.Center };
    private readonly ProgressBar _expSlider = new(Theme.Gold, ProgressBar.Thick);
    private readonly Label _expText;
    private readonly UISimpleButton[] _closeButtons;
    private readonly UISimpleButton _buyButton = Buttons.Good().Named("Buy");
    private readonly Label _buyButtonText;

    public FundedBoxWindow()
        : base("Product.FundedBox.Header", Sizes.PopupWide)
    {
        (_expText, _closeButtons, _buyButtonText) = (_expSlider.Caption, [Frame.Close], _buyButton.Caption);
        Frame.With(
            Labels.Body("FundedBox.Description").Centered(),
            Parts.Well(_items),
            Labels.Section("FundedBox.NextLevel"),
            _expSlider,
            Buttons.Row(_buyButton)
        );
    }

    /// <summary>
    /// The storage's cells as they are: nothing in them can be tapped, dragged or dropped on, and a prize is named in a
    /// hint above its cell. The next prize is not shown.
    /// </summary>
    public void SetItems(IStorage storage, string nextItem)
    {
        _items.Initialize(storage, withEmptyCells: true);
        _items.Refresh();
        foreach (var cell in _items.Cells)
        {
            cell.SetWear(0);
            if (cell.Item is not { } item)
                continue;
            // The display listens to no cell, so none reports a tap, a drag or a drop; the descriptions go too.
            cell.SceneObject.Get<DescriptionsClicker>()?.Destroy();
            cell.SceneObject.Get<Tooltip>()?.Destroy();
            var hint = cell.SceneObject.Get<HintStatusComponent>() ?? cell.SceneObject.Add(new HintStatusComponent());
            hint.Set(item.Uid.Uid, cell.Transform, Vector3.Zero, HintDirection.Above);
            hint.SetCellAsItem();
        }
    }

    public void SetExp(int current, int maxForLevel)
    {
        _expText.Text = $"{current}/{maxForLevel}";
        _expSlider.Value = maxForLevel > 0 ? (float)current / maxForLevel : 0;
    }

    public void SetPrice(string text) => _buyButtonText.Text = text;

    public void Listen(Action onClose, Action onBuy)
    {
        _buyButton.Listen(onBuy);
        foreach (var button in _closeButtons)
            button.Listen(onClose);
    }
}
