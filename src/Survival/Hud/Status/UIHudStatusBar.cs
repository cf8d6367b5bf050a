using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The top of the HUD: the vital bars and experience on the left, production and coins on the right.</summary>
public sealed class UIHudStatusBar : AbstractPanel, IBankButton
{
    private const int RefreshEverySteps = 5;
    private const int NoiseUnit = 100;

    private readonly UIStatus[] _uiStatus =
    [
        new(PlayerStatus.HEALTH, Icons.Health, Theme.Health),
        new(PlayerStatus.HUNGER, Icons.Hunger, Theme.Hunger),
        new(PlayerStatus.THIRST, Icons.Thirst, Theme.Thirst),
    ];
    private readonly Label _level = Labels.Number("1").Centered().Tinted(Theme.Ink).Named("Level");
    private readonly ExperienceStripSetter _expirienceStrip = new();
    private readonly UIExpiriencePanel _expiriencePanel = new();
    private readonly ProcessesPanelView _processesPanel = new();
    private readonly RedMarkerShop _redMarkedShop = new();
    private bool _onListen;
    private readonly UISimpleButton _bank = new UISimpleButton()
        .Round(Icons.Shop, Key.K, Sizes.Button)
        .Named("Shop")
        .WithTooltip("Buttons.Shop");
    private readonly Widget _moneyStatusButton = new DelayCounterButton();
    private readonly Widget _statuses;
    private readonly Widget _expirience;
    private readonly Widget _rightButtonsBlock;
    private int _refreshPause;
    private bool _isPlayerScreen;

    public UIHudStatusBar()
    {
        _level.FontSize = 14;
        _level.Sized(Sizes.IconSmall).Skinned(new Skin(Theme.Gold, Sizes.IconSmall));
        _statuses = new Column(6) { _uiStatus };
        _expirience = new Row { _level, _expirienceStrip.Grow(), _expiriencePanel.Floating(Anchor.RightOf, Gap.Large) };
        _rightButtonsBlock = new Row { _processesPanel, _moneyStatusButton, _bank.With(_redMarkedShop) };
        // The settings button of the controls stands in the corner, beside this block.
        _rightButtonsBlock.Padded(new Edges(0, 0, Sizes.Button + Gap.Small, 10)).MinHeight = Sizes.Button + 10;
        this.With(
            Parts.HudPlate(_statuses, _expirience).Wide(Sizes.HudPanel).Docked(HudRegion.TopLeft, 0),
            _rightButtonsBlock.Docked(HudRegion.TopRight, 0)
        );
    }

    public void Refresh(
        PlayerStatus status,
        int rating,
        bool isPause,
        bool isPlayerScreen,
        ICharacteristicManager characteristics
    )
    {
        if (++_refreshPause < RefreshEverySteps)
            return;
        (_refreshPause, _isPlayerScreen) = (0, isPlayerScreen);
        // Health, thirst, hunger, each called on its own: a list of the three would be a new array at every
        // refresh, and the bars refresh every few steps all through play.
        SetStatus(status.Health);
        SetStatus(status.Thirst);
        SetStatus(status.Hunger);
        ShowShopRedMark(RedMarkerForShop.ScoreMarked);
        ShowExpiriencePanel();
    }

    /// <summary>The experience shows on the player's own screen only.</summary>
    public void ShowExpiriencePanel()
    {
        if (_isPlayerScreen != _expirience.Visible)
            _expirience.Visible = _isPlayerScreen;
    }

    /// <summary>Fills the bar of one status, for the screen of the last refresh.</summary>
    public void SetStatus(IStatus status) =>
        Find(status.Uid)?.SetValue(status.Value, status.Maximum, _isPlayerScreen, inverse: status.Uid == "Noise");

    public void SetCharacteristic(ICharacteristic characteristic)
    {
        var isNoise = characteristic.Name == "Noise";
        var unit = isNoise ? NoiseUnit : 1;
        Find(characteristic.Name)
            ?.SetValue(characteristic.Value / unit, characteristic.Max / unit, _isPlayerScreen, inverse: isNoise);
    }

    public void ShowStatus(string uid) => Find(uid)?.Show();

    public void HideStatus(string uid) => Find(uid)?.Hide();

    public void ShowShopRedMark(int marked) => _redMarkedShop.Show(marked);

    public void ShowShopButtons(bool show) => _rightButtonsBlock.Visible = show;

    public void ShowStatusButtons(bool isShopShow, bool isMoneyShow) =>
        (_bank.Visible, _moneyStatusButton.Visible) = (isShopShow, isMoneyShow);

    /// <summary>The first caller's callback stays; the second one is not used.</summary>
    public void OnBank(Action onBank, Action? onBankMoney = null)
    {
        if (_onListen)
            return;
        _bank.Listen(onBank);
        _onListen = true;
    }

    public void SetProcesses(int current, int max) => _processesPanel.SetProcesses(current, max);

    public void SetLevel(int level) => _level.Text = level.ToString();

    public void SetProgress(float value) => _expirienceStrip.Set(value);

    public void ShowExpirience(string text) => _expiriencePanel.Show(text);

    // The bar has no indicator for a bonus, regeneration, the rating or a restore, so these show nothing.
    public void ShowHealthBonus() { }

    public void SetRegenerateValue() { }

    public void SetRating() { }

    public void HungerRestoringActive() { }

    public void ThirstRestoringActive() { }

    public void HealthRestoringActive() { }

    public void ThirstRestoringLocked() { }

    public void HungerRestoringLocked() { }

    /// <summary>The restore offer's callback is taken, though the bar has no button of its own to give it to.</summary>
    public void Listen(Action<HealthManager.RestoreKind, Widget?> onButton) => _expiriencePanel.Listen();

    public override void Unlisten() => _expiriencePanel.Unlisten();

    protected override void OnCreated()
    {
        _statuses.Visible = !SaveGameManager.SandboxEnabled;
        if (!_statuses.Visible)
            return;
        ShowStatus(PlayerStatus.THIRST);
        ShowStatus(PlayerStatus.HUNGER);
    }

    // The bar makes its three widgets with uids of their own, so the first match is the only one. A plain loop:
    // a query with a lambda over the uid would take a closure from the heap at every refresh.
    private UIStatus? Find(string uid)
    {
        foreach (var status in _uiStatus)
            if (status.Uid == uid)
                return status;
        return null;
    }
}
