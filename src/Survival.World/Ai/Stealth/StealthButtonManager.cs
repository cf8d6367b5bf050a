using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The HUD's switch for sneaking; it is put away while the player builds.</summary>
public sealed class StealthButtonManager : IDisposable, IHud
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly StealthButtonView _panel;
    private readonly StealthManager _stealthManager;
    private readonly ReplaceSignals _replaceSignals;
    private readonly IFallInsuranceSystem _fallInsurance;
    private readonly StealthEnable _stealthEnable;

    public StealthButtonManager(
        StealthButtonView panel,
        StealthManager stealthManager,
        ReplaceSignals replaceSignals,
        IFallInsuranceSystem fallInsurance,
        StealthEnable stealthEnable
    )
    {
        (_panel, _stealthManager, _replaceSignals, _fallInsurance, _stealthEnable) = (
            panel,
            stealthManager,
            replaceSignals,
            fallInsurance,
            stealthEnable
        );
        _subscriptions.AddRange([
            _replaceSignals.InitReplace.Subscribe(OnInitBuild),
            _replaceSignals.CraftBuilding.Subscribe(OnInitBuild),
            _replaceSignals.ResetReplace.Subscribe(OnResetBuild),
            _stealthEnable.Subscribe(OnStealthChange),
        ]);
    }

    public string Uid => "StealthButton";

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _panel.BringToFront();
        _panel.Listen(OnClick);
        // The mode outlives a reload of the scene: a new button left in its first look would show the player
        // walking upright while he still sneaks, so it starts in the mode.
        _panel.SetButtonState(StealthManager.IsStealth);
    }

    public void Detach() => _panel.Detach();

    public void Listen() { }

    public void Unlisten() { }

    private void OnClick()
    {
        if (!_fallInsurance.IsReturning)
            _stealthManager.Switch();
    }

    // The button shows the flag itself, not what the signal carried.
    private void OnStealthChange(bool isStealth)
    {
        if (!_panel.IsDestroyed)
            _panel.SetButtonState(StealthManager.IsStealth);
    }

    private void OnInitBuild() => _panel.Visible = false;

    private void OnResetBuild() => _panel.Visible = true;

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>The stealth button: the sneaking figure lit while the mode is on, dimmed while it is off.</summary>
public sealed class StealthButtonView : AbstractPanel
{
    private readonly UISwitchButton2 _button = new UISwitchButton2(Look(Color.White), Look(Theme.Dimmed))
    {
        Look = ButtonLook.Hud,
    }
        .Sized(Sizes.HudButton)
        .WithKey(Key.Control)
        .Named("Stealth")
        .WithTooltip("Hud.Stealth");

    // A new button shows the mode off, as the game starts.
    public StealthButtonView()
    {
        _button.Set(false);
        Add(_button.Docked(HudRegion.BottomLeft, 20));
    }

    public void Listen(Action onClick) => _button.Listen(onClick);

    public void SetButtonState(bool isOn) => _button.Set(isOn);

    private static Image Look(Color tint) =>
        new Image(Icons.Stealth, MathF.Round(Sizes.HudButton * 0.32f) * 2) { Color = tint }.At(Anchor.Center);
}
