/*
 * Hosts panels made elsewhere by attaching them to its two slots, so the window knows nothing of
 * their content. The top slot stays hidden until AttachTop fills it.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The older quest window: a slot for the quest list under a slot for the player's bars.</summary>
public sealed class UIQuestsView : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new("Journal.Header");
    private readonly Widget _top = new Widget().Skinned(Theme.Well).Tall(Sizes.CellSmall).Hidden();
    private readonly Widget _main = new Widget().Grow();

    public UIQuestsView() => this.With(_frame.With(_top, _main)).Hidden();

    public void Listen(Action onClose)
    {
        // The same handler serves the frame's close button and the window's own close request.
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _frame.Close.Unlisten();

    public void AttachMain(IPanel panel) => panel.Attach(_main.Transform);

    public void AttachTop(IPanel topPanel)
    {
        topPanel.Attach(_top.Transform);
        _top.Visible = true;
    }

    public void DetachPanel(IPanel panel) => panel.Detach();
}
