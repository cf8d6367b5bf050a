/*
 * Tells the player which items, and how many of each, are missing. Open turns a dictionary of item
 * uids and amounts into two parallel lists, and the view spreads them over a fixed set of slots
 * made in its constructor. Listen then ties both closing buttons to the back event, and Unlisten
 * releases them.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Lists the items that an object asked for and did not get.</summary>
public sealed class NoHaveItemManager(NoHaveItemView view, OnBack onBack, Items items)
    : AbstractWindowManager(view),
        IOpen<Dictionary<string, int>>,
        IPopUp
{
    private readonly NoHaveItemView _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly Items _items = items;

    public void Open(Dictionary<string, int> items)
    {
        List<Item?> wanted = [];
        List<int> amounts = [];
        foreach (var (uid, amount) in items)
        {
            // Get may return null, and the null is kept: both lists must grow together, because
            // SetItems reads one entry from each by the same index.
            wanted.Add(_items.Get(uid));
            amounts.Add(amount);
        }
        _view.SetItems(wanted, amounts);
    }

    public override void Listen() => _view.Listen(_onBack.Fire);
}

/// <summary>The missing items, one slot and name each, up to the slots there are.</summary>
public sealed class NoHaveItemView : SlidingWindowPrefab
{
    private const int Slots = 5;

    private readonly PopupFrame _frame = new("Npc.MissingItems");
    private readonly UIUpgradableResultSlot[] _slots =
    [
        .. Enumerable.Range(0, Slots).Select(_ => new UIUpgradableResultSlot(Sizes.CellSmall)),
    ];
    private readonly Label[] _slotForNames = [.. Enumerable.Range(0, Slots).Select(_ => Labels.Body())];
    private readonly UISimpleButton[] _onCloseButtons;
    private LocalizationManager? _localization;

    public NoHaveItemView()
    {
        _onCloseButtons = [Buttons.Primary("Buttons.Ok"), _frame.Close];
        var lines = new Column();
        foreach (var (slot, name) in _slots.Zip(_slotForNames))
            lines.Add(new Row { slot, name });
        Add(_frame.With(lines, Buttons.Row(_onCloseButtons[0])));
    }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    public void SetItems(List<Item?> items, List<int> amounts)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            // Slots are reused between openings, so visibility is set on each pass. With two
            // items, slots 2 to 4 are hidden; with seven, the last two items are not shown.
            var shown = i < items.Count;
            (_slots[i].Visible, _slotForNames[i].Visible) = (shown, shown);
            if (!shown)
                continue;
            _slots[i].Set(items[i], amounts[i], withGrayBackground: true);
            // The name is blank as long as no LocalizationManager has been injected; the slot
            // itself is filled regardless.
            _slotForNames[i].Text = _localization?.Get(items[i]?.Uid.Uid ?? "", "Name") ?? "";
        }
    }

    public void Listen(Action onClose)
    {
        foreach (var button in _onCloseButtons)
            button.Listen(onClose);
    }

    public override void Unlisten()
    {
        foreach (var button in _onCloseButtons)
            button.Unlisten();
    }
}
