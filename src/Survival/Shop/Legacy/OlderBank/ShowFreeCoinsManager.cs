using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// A HUD panel that advertises free coins ("+" and the amount) and, when tapped, asks whether to watch a video for
/// them. Whoever knows how many free videos are left fires <see cref="Set"/> and <see cref="Hide"/>.
/// </summary>
public sealed class ShowFreeCoinsManager : IHud, IDisposable
{
    public const string PanelUid = "ShowFreeCoins";

    private readonly ShowFreeCoinsPanel _panel;
    private readonly Transitions _transitions;
    private readonly RegularIAPsManager _bank;
    private readonly IAPsDataBase _catalogue;
    private readonly Set _set;
    private readonly Hide _hide;
    private readonly IObserverLite<PositionType> _position;
    private Goods? _coinGoods;

    public ShowFreeCoinsManager(
        ShowFreeCoinsPanel panel,
        Transitions transitions,
        RegularIAPsManager bank,
        IAPsDataBase catalogue,
        Set set,
        Hide hide,
        ObserverManager observers
    )
    {
        (_panel, _transitions, _bank, _catalogue, _set, _hide) = (panel, transitions, bank, catalogue, set, hide);
        _position = observers.GetObserver<PositionType>("PlayerPosition");
        set.Listen(OnSet);
        hide.Listen(OnHide);
    }

    public string Uid => PanelUid;

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _panel.BringToFront();
        _panel.Show(false);
    }

    public void Detach() => _panel.Detach();

    public void Listen()
    {
        _panel.Listen(OnButton);
        _panel.Show(false);
    }

    public void Unlisten() => _panel.Unlisten();

    public void Dispose()
    {
        _set.Unlisten(OnSet);
        _hide.Unlisten(OnHide);
    }

    public void OnSet(int count, int max)
    {
        if (count == 0 || SaveGameManager.SandboxEnabled || _position.Value == PositionType.EnemyAnchor)
        {
            _panel.Show(false);
            return;
        }
        if (_coinGoods is null && VideoGoods() is { } goods)
        {
            _coinGoods = goods;
            _panel.SetAmount($"+{goods.Reward.FirstOrDefault()?.Amount ?? 0}");
        }
        _panel.Show(true);
    }

    public void OnHide() => _panel.Show(false);

    public void OnButton()
    {
        var amount = (_coinGoods ?? VideoGoods())?.Reward.FirstOrDefault()?.Amount ?? 0;
        _transitions.VideoForDublons.Fire(new(amount, _bank.OnVideo));
    }

    private Goods? VideoGoods() =>
        _catalogue.GoodsList.All.FirstOrDefault(goods => goods.Uid.Contains(UIRegularIAPsPanel.VideoGoods));

    /// <summary>There are free videos left: how many, and how many a day gives.</summary>
    public sealed class Set : Signal<int, int>;

    /// <summary>No free video is left.</summary>
    public sealed class Hide : Signal;

    /// <summary>The question whether to watch a video for the coins.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<VideoForDublonsManager, ItemsPurchasePopupManager.Data> VideoForDublons { get; } =
            windows.Window<VideoForDublonsManager, ItemsPurchasePopupManager.Data>();
    }
}

/// <summary>The HUD's "+N" of free coins.</summary>
public sealed class ShowFreeCoinsPanel : AbstractPanel
{
    private readonly Label _amount = Labels.Hud().Tinted(Theme.Gold);
    private readonly UISimpleButton _button;

    public ShowFreeCoinsPanel()
    {
        _button = Buttons.Hud(Icons.Coin).Named("FreeCoins");
        this.Docked(HudRegion.TopRight, 45).With(new Row(Gap.Tiny) { _amount, _button });
    }

    public string Amount => _amount.Text;

    public void SetAmount(string text) => _amount.Text = text;

    /// <summary>Changes the panel's visibility only when it differs.</summary>
    public void Show(bool cond)
    {
        if (Visible != cond)
            Visible = cond;
    }

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();
}

/// <summary>Binds the free-coins panel and its signals.</summary>
public sealed class ShowFreeCoinsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<ShowFreeCoinsManager.Set>();
        Container.DeclareSignal<ShowFreeCoinsManager.Hide>();
        Container.Single<ShowFreeCoinsManager>();
        Container.Single<ShowFreeCoinsManager.Transitions>();
    }
}

/// <summary>Binds the free-coins panel's view.</summary>
public sealed class ShowFreeCoinsPrefabInstaller : Installer
{
    public override void InstallBindings() => Container.BindWindow<ShowFreeCoinsPanel>("ShowFreeCoins");
}
