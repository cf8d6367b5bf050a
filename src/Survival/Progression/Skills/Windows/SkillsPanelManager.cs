/*
 * Hosts the skills window: the view builds the frame and offers two empty places, and the manager
 * attaches the tree to the wide one and the selected skill's panel to the side one. Listen and
 * Unlisten mirror each other, so what the first attaches and switches on, the second takes back
 * before the base class cleans up.
 */
using Survival.Core;
using Survival.Hud;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The skills window: the tree, and beside it the selected skill.</summary>
public sealed class SkillsPanelManager(
    SkillsPanelView view,
    SkillsWindowManager tree,
    SkillBuyWindowManager popup,
    OpenWindow openWindow,
    OnBack onBack
) : AbstractWindowManager(view), IRootWindow
{
    public override void Listen()
    {
        // While no skill has been selected yet, this call selects one and fires SkillCellSelected
        // before the side panel is attached.
        tree.Attach(view.Main.Transform);
        popup.Attach(view.Second.Transform);
        openWindow.Fire("Shop", true);
        view.Listen(onBack.Fire);
    }

    public override void Unlisten()
    {
        openWindow.Fire("Shop", false);
        tree.Detach();
        popup.Detach();
        base.Unlisten();
    }
}

public sealed class SkillsPanelView : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new("Skills.Header");
    private readonly UISimpleButton _close;
    private readonly Widget _main = new();
    private readonly Widget _second = new();

    public SkillsPanelView()
    {
        _close = _frame.Close;
        _frame.Header.Add(new CoinBalance());
        _close.With(new InteractableComponent("CloseSkills"), new HotKey(Key.Tab));
        Add(
            _frame.With(
                new Row(Gap.Medium) { _main.Grow(), _second.Wide(Sizes.SidePanel) }
                    .Aligned(Align.Stretch)
                    .Grow()
            )
        );
    }

    /// <summary>Where the tree goes.</summary>
    public Widget Main => _main;

    /// <summary>Where the selected skill goes.</summary>
    public Widget Second => _second;

    public void Listen(Action onClose)
    {
        _close.Listen(onClose);
        // The window's own close gets the same action as the button, so both lead back alike.
        ListenClose(onClose);
    }

    public override void Unlisten() => _close.Unlisten();
}
