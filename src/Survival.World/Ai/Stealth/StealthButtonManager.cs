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
        view.Button.Listen(OnClick);
        // The mode outlives a reload of the scene, so the new button starts in it.
        view.Button.IsSelected = StealthManager.IsStealth;
    }

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    [Inject]
    private void Subscribe(ReplaceSignals replace, StealthEnable changed) =>
        Keep(
            replace.InitReplace.Subscribe(() => view.Visible = false),
            replace.CraftBuilding.Subscribe(() => view.Visible = false),
            replace.ResetReplace.Subscribe(() => view.Visible = true),
            changed.Subscribe(_ =>
            {
                if (!view.IsDestroyed)
                    view.Button.IsSelected = StealthManager.IsStealth;
            })
        );

    private void OnClick()
    {
        if (!insurance.IsReturning)
            stealth.Switch();
    }
}

/// <summary>The stealth button.</summary>
public sealed class StealthButtonView : AbstractPanel
{
    public StealthButtonView() => Add(Button.Docked(HudRegion.BottomLeft, 20));

    public UISimpleButton Button { get; } =
        Buttons.Hud(Icons.Stealth, Key.Control).Named("Stealth").WithTooltip("Hud.Stealth");
}
