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
        tree.Attach(view.Main.Transform);
        popup.Attach(view.Second.Transform);
        openWindow.Fire("Shop", true);
        view.Listen(onBack.Fire);
    }

    public override void Unlisten()
    {
        openWindow.Fire("Shop", false);
        // Under a popup the panels stay in view; they only stop answering.
        tree.Unlisten();
        popup.Unlisten();
        base.Unlisten();
    }

    public override void Hide(Action? onComplete)
    {
        tree.Detach();
        popup.Detach();
        base.Hide(onComplete);
    }
}

public sealed class SkillsPanelView : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new("Skills.Header");

    public SkillsPanelView()
    {
        _frame.Header.Add(new CoinBalance());
        _frame.Close.With(new InteractableComponent("CloseSkills"), new HotKey(Key.Tab));
        Add(
            _frame.With(
                new Row(Gap.Medium) { Main.Grow(), Second.Wide(Sizes.SidePanel) }
                    .Aligned(Align.Stretch)
                    .Grow()
            )
        );
    }

    public Widget Main { get; } = new();
    public Widget Second { get; } = new();

    public void Listen(Action onClose)
    {
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _frame.Close.Unlisten();
}
