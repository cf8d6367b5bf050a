using Survival.Interaction;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The crafting window: the recipe list and, beside it, one other panel.</summary>
public sealed class UICraftingView : AbstractWindowPrefab
{
    private const float ListWidth = 512;

    private readonly WindowFrame _frame = new("Crafting.Header");
    private readonly Widget _main = new Widget().Wide(ListWidth);
    private readonly Widget _secondary = new Widget().Grow();

    public UICraftingView()
    {
        _frame.Close.With(new HotKey(Key.C), new InteractableComponent("CloseButton"));
        Add(
            _frame.With(
                new Row(Gap.Medium) { _main, _secondary }
                    .Aligned(Align.Stretch)
                    .Grow()
            )
        );
    }

    public void Listen(Action onClose)
    {
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _frame.Close.Unlisten();

    public void AttachFirst(IPanel panel) => panel.Attach(_main.Transform);

    public void AttachSecond(IPanel panel) => panel.Attach(_secondary.Transform);

    public void Detach(IPanel panel) => panel.Detach();

    /// <summary>Shows or hides the dimmed world behind the window, leaving its panels as they are.</summary>
    public void ShowBack(bool flag) => _frame.Backdrop.Visible = flag;
}
