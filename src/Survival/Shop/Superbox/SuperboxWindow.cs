/*
 * Lays out the closed box's popup and turns the box's type into a set of visible buttons. The
 * constructor builds the buttons once; ShowOpenButton then only switches their visibility, and
 * Refresh fills the prize slots. Clicks go out through the callbacks given to Listen, and Unlisten
 * releases the same buttons, so a button added to one belongs in the other.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The closed superbox, its three rarest prizes and the ways to open it.</summary>
public sealed class SuperboxWindow : FramedPopup
{
    private readonly ShopSlots _slots = new(3, 3, Sizes.CellLarge);
    /// <summary>
    /// Index 0 is the frame's own close button and index 1 the one in the row; ShowOpenButton shows
    /// or hides them separately by these places.
    /// </summary>
    private readonly UISimpleButton[] _closeButton;
    private readonly UISimpleButton _openButton = Buttons.Video();
    private readonly UISimpleButton _timerButton = Buttons.Plain(null, Icons.Clock).Named("Timer");
    private readonly UISimpleButton _goButton = Buttons.Primary("Buttons.Continue");
    private readonly UISimpleButton _freeButton = Buttons.Primary("Shop.Open");
    private readonly UISimpleButton _dublonButton = Buttons.Price();
    private readonly UISimpleButton _lockpickButton = Buttons.Plain("Lockpick.Name", "Lockpick").Named("Lockpick");
    private Label? _timerText;

    public SuperboxWindow()
        : base("SuperBox.Name")
    {
        _closeButton = [Frame.Close, Buttons.Plain("Buttons.Close").Named("Leave")];
        _dublonButton.Caption.Text = SuperboxManagerBase.DublonPrice.ToString();
        // Serves as a display: it is blocked here, and Listen gives it no action.
        _timerButton.SetBlocked(true);
        var rarest = Parts.Well(Labels.Section("Superbox.Rarest").Centered(), _slots);
        Frame.With(
            Parts.Showcase(new Image("SuperBox", Sizes.Picture)),
            rarest,
            Buttons.Row(
                _closeButton[1],
                _openButton,
                _timerButton,
                _goButton,
                _freeButton,
                _dublonButton,
                _lockpickButton
            )
        );
    }

    /// <summary>Fills the slots with the prizes' pictures.</summary>
    public void Refresh(List<ItemForAdd> things) => _slots.Set(things);

    /// <summary>Which ways out and which ways to open the box stand for its type.</summary>
    public void ShowOpenButton(TypeSuperbox type, bool show, string timer)
    {
        // For an ordinary box, show swaps the open button with the timer, while the price button
        // stays either way. A free box hides both close buttons and leaves just the free one. A
        // type not named here falls to the last case, the lockpick beside the open button.
        var (close1, close2, open, timerOn, go, free, dublon, lockpick) = type switch
        {
            TypeSuperbox.Ordinary => (true, false, show, !show, false, false, true, false),
            TypeSuperbox.Free => (false, false, false, false, false, true, false, false),
            TypeSuperbox.Go => (true, true, false, false, true, false, false, false),
            _ => (true, true, true, false, false, false, false, true),
        };
        _closeButton[0].Visible = close1;
        _closeButton[1].Visible = close2;
        _openButton.Visible = open;
        _timerButton.Visible = timerOn;
        _goButton.Visible = go;
        _freeButton.Visible = free;
        _dublonButton.Visible = dublon;
        _lockpickButton.Visible = lockpick;
        // In the other cases the timer text is ignored. The caption is looked up on first use and
        // kept.
        if (type == TypeSuperbox.Ordinary && !show)
            (_timerText ??= _timerButton.Caption).Text = timer;
    }

    public void Listen(Action onClose, Action onOpen, Action onGo, Action onFree, Action onDublon, Action onLockpick)
    {
        foreach (var close in _closeButton)
            close.Listen(onClose);
        _openButton.Listen(onOpen);
        _goButton.Listen(onGo);
        _freeButton.Listen(onFree);
        _dublonButton.Listen(onDublon);
        _lockpickButton.Listen(onLockpick);
    }

    public override void Unlisten()
    {
        foreach (var close in _closeButton)
            close.Unlisten();
        _openButton.Unlisten();
        _goButton.Unlisten();
        _freeButton.Unlisten();
        _dublonButton.Unlisten();
        _lockpickButton.Unlisten();
    }
}
