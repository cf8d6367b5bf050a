/*
 * Lays out a two-column window and offers its places as slots: panels attach themselves to the
 * left, the right, the strip above the right, or the window itself. Listen and Unlisten connect
 * and release the closing action.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The inventory window: the player's panel on the left, the opener's on the right under an optional strip.</summary>
public sealed class UIBackpackView : AbstractWindowPrefab
{
    /// <summary>
    /// Only the right column has a fixed width; the left one grows into what remains.
    /// </summary>
    private const float SecondaryWidth = 416;

    private readonly WindowFrame _frame = new("Inventory.Header");
    private readonly UISimpleButton _close;
    private readonly Widget _main = new Widget().Grow();
    private readonly Widget _secondary = new Widget().Grow();
    private readonly Column _top = new();

    public UIBackpackView()
    {
        _frame.Backdrop.Add(new BackForClose());
        _close = _frame.Close.With(new HotKey(Key.Tab), new InteractableComponent("CloseButton"));
        Add(
            _frame.With(
                new Row(Gap.Medium) { _main, new Column(Gap.None) { _top, _secondary }.Wide(SecondaryWidth) }
                    .Aligned(Align.Stretch)
                    .Grow()
            )
        );
    }

    /// <summary>
    /// One action serves both the close button, which also carries the Tab hot key, and the
    /// window's own closing.
    /// </summary>
    public void Listen(Action onClose)
    {
        _close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _close.Unlisten();

    public void AttachMain(IPanel panel) => panel.Attach(_main.Transform);

    public void AttachSecondary(IPanel panel) => panel.Attach(_secondary.Transform);

    public void AttachTop(IPanel panel) => panel.Attach(_top.Transform);

    public void Attach(IPanel panel) => panel.Attach(Transform);

    /// <summary>
    /// A null panel is accepted, so a caller without a strip needs no check.
    /// </summary>
    public void DettachTop(IPanel? panel) => panel?.Detach();
}
