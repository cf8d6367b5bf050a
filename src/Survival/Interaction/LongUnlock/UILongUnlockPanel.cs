/*
 * Lays out the panel of a long unlock and passes its buttons and drops on to the caller's
 * callbacks. Set builds the cells for a storage, Listen then connects buttons and cells, Refresh
 * redraws the contents, and Unlisten disconnects them all. The description block below switches
 * between plain words and a row of icons.
 */
namespace Survival.Interaction;

/// <summary>A long unlock's picture, description, cells and buttons.</summary>
public class UILongUnlockPanel : AbstractPanel, ILongUnlockView
{
    private readonly Label _header = Labels.Title();
    private readonly Image _picture = new(null, Sizes.Picture);
    private readonly LongUnlockDescriptionBlock _description = new();
    /// <summary>
    /// The uid "FillButton", like "DoneButton" below, is what hints and highlight requests look
    /// for, so a renamed one is no longer found by the old requests.
    /// </summary>
    private readonly UISimpleButton _fill = Buttons.Plain("Unlock.Fill").With(new InteractableComponent("FillButton"));
    /// <summary>
    /// The caption stays empty until Listen fills it from the texts of the lock.
    /// </summary>
    private readonly UISimpleButton _done = Buttons
        .Primary("")
        .Named("Done")
        .With(new InteractableComponent("DoneButton"));

    public UILongUnlockPanel() =>
        Add(
            Parts.Well(
                _header,
                new Spacer(),
                Parts.Showcase(_picture),
                _description,
                new Spacer(),
                Cells,
                Extras,
                new Spacer(),
                Buttons.Row(_fill, _done)
            )
        );

    public virtual LongUnlockType Type => LongUnlockType.SixItems;

    protected LockContainerDisplay Cells { get; } = new();

    /// <summary>Room under the cells for what a variant adds.</summary>
    protected Column Extras { get; } = new();

    public void Listen(
        Action onClick,
        LongUnlockData.TextKeys texts,
        Action<int, IStorage> onInventoryDrag,
        Action onFill,
        string icon
    )
    {
        (_header.Text, _done.Caption.Text, _picture.SpriteName) = (texts.Header, texts.Button, icon);
        _fill.Listen(onFill);
        _done.Listen(onClick);
        // Connects just the cells that exist now, so Set has to run before it; on an empty row it
        // would connect nothing.
        Cells.Listen(onInventoryDrag, Resolve<UIDragItem>());
    }

    public override void Unlisten()
    {
        _fill.Unlisten();
        _done.Unlisten();
        Cells.Unlisten();
    }

    /// <summary>
    /// Replaces the cell views, and the new ones hear no drops until Listen runs again.
    /// </summary>
    public virtual void Set(IStorage storage) => Cells.Initialize(storage);

    public virtual void Refresh() => Cells.Refresh();

    public virtual void SetButton(bool enable) => _done.SetBlocked(!enable);

    public void SetFillButton(bool enable) => _fill.SetBlocked(!enable);

    public void SetOrdinaryDescription(string text) => _description.SetOrdinary(text);

    public void SetItemsDescription(IEnumerable<string> sprites) => _description.SetBlockWithItems(sprites);

    /// <summary>
    /// The live list: the next Set empties and refills it in the caller's hands too.
    /// </summary>
    public IReadOnlyList<AbstractDragCell> GetCells() => Cells.Cells;
}

/// <summary>The panel that the game shows every lock in.</summary>
public sealed class ModernLongUnlockPanel : UILongUnlockPanel
{
    public override LongUnlockType Type => LongUnlockType.Modern;
}

/// <summary>Says what a repair gives: in words, or as the things that the station will make.</summary>
public sealed class LongUnlockDescriptionBlock : Column
{
    /// <summary>
    /// Of eight sprites the first six are drawn and the other two are left out.
    /// </summary>
    private const int MaxItems = 6;

    private readonly Label _text = Labels.Body().Centered();
    private readonly Row _items = new Row().Centered();

    public LongUnlockDescriptionBlock() => this.With(_text, _items);

    /// <summary>
    /// Only hides the icons; they stay in the row until SetBlockWithItems clears it.
    /// </summary>
    public void SetOrdinary(string text) => (_text.Text, _items.Visible) = (text, false);

    public void SetBlockWithItems(IEnumerable<string> sprites)
    {
        _text.Localize("Unlock.Makes");
        // Without this the icons of the former call would stay in front of the new ones.
        _items.ClearChildren();
        _items.Add(sprites.Take(MaxItems).Select(sprite => new Image(sprite, Sizes.Button)));
        _items.Visible = true;
    }
}
