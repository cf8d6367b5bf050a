using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The HUD's switch for sneaking; it is put away while the player builds.</summary>
public sealed class StealthButtonManager : Subscriber, IHud
{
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
        Keep(
            _replaceSignals.InitReplace.Subscribe(OnInitBuild),
            _replaceSignals.CraftBuilding.Subscribe(OnInitBuild),
            _replaceSignals.ResetReplace.Subscribe(OnResetBuild),
            _stealthEnable.Subscribe(OnStealthChange)
        );
    }

    public string Uid => "StealthButton";

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _panel.BringToFront();
        _panel.Listen(OnClick);
        // The mode outlives a reload of the scene, so the new button starts in it.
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
}

/// <summary>The stealth button.</summary>
public sealed class StealthButtonView : AbstractPanel
{
    private readonly UISimpleButton _button = Buttons
        .Hud(Icons.Stealth, Key.Control)
        .Named("Stealth")
        .WithTooltip("Hud.Stealth");

    public StealthButtonView() => Add(_button.Docked(HudRegion.BottomLeft, 20));

    public void Listen(Action onClick) => _button.Listen(onClick);

    public void SetButtonState(bool isOn) => _button.IsSelected = isOn;
}
