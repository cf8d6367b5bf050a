using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The HUD's switch for sneaking; it is put away while the player builds.</summary>
public sealed class StealthButtonManager(StealthButtonView view, StealthManager stealth, IFallInsuranceSystem insurance)
    : Subscriber,
        IHud
{
    public string Uid => "StealthButton";

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        view.BringToFront();
        view.Listen(OnClick);
        // The mode outlives a reload of the scene, so the new button starts in it.
        view.SetButtonState(StealthManager.IsStealth);
    }

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    [Inject]
    private void Subscribe(ReplaceSignals replace, StealthEnable stealthEnable) =>
        Keep(
            replace.InitReplace.Subscribe(OnInitBuild),
            replace.CraftBuilding.Subscribe(OnInitBuild),
            replace.ResetReplace.Subscribe(OnResetBuild),
            stealthEnable.Subscribe(OnStealthChange)
        );

    private void OnClick()
    {
        if (!insurance.IsReturning)
            stealth.Switch();
    }

    // The button shows the flag itself, not what the signal carried.
    private void OnStealthChange(bool isStealth)
    {
        if (!view.IsDestroyed)
            view.SetButtonState(StealthManager.IsStealth);
    }

    private void OnInitBuild() => view.Visible = false;

    private void OnResetBuild() => view.Visible = true;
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
