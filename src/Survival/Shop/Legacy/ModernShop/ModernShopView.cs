/*
 * Builds and tears down the older shop's panel, with the tabs, banners, list and mail cells that
 * it shows. The view itself holds no product data: its caller creates tabs, then lines, then
 * cells, and passes in the handlers for clicks. Cells go into rows the view made or into rows lent
 * by another window, and one shared list tracks them wherever they sit, so that clearing works the
 * same way for both. Tabs are reached by name through a dictionary, cells by their order of
 * creation. Clearing runs from the inside out, cells before the lines that hold them.
 */
using Survival.Inventory;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The older shop's panel: a column of rubric buttons beside the lines of the chosen rubric.</summary>
public sealed class ModernShopView : AbstractPanel
{
    private const int MailInLine = 4;

    private readonly Column _placeForRubricButtons = new(Gap.Small);
    private readonly UISimpleButton _premiumButton = Buttons.Primary("Shop.Premium").Named("Premium");
    private readonly Column _placeForLines = new Column(Gap.Small).Centered();
    private readonly Row _placeForBanners = new Row(Gap.Small).Centered();
    /// <summary>
    /// Keyed by the name given to CreateRubricButton, which is also what the click handler
    /// receives.
    /// </summary>
    private readonly Dictionary<string, RubricButton> _rubricButtons = [];
    private readonly List<Widget> _lines = [];
    /// <summary>
    /// Holds ordinary, mock and mail cells alike, whichever row they sit in; DestroyCell's index is
    /// a position in this list.
    /// </summary>
    private readonly List<ModernShopBaseCellView> _cells = [];
    private readonly List<ModernShopBanner> _banners = [];
    /// <summary>
    /// Rows owned by another window. While this is set, Create places cells in them, and only their
    /// cells are destroyed here, never the rows themselves. CreateLines sets it back to null.
    /// </summary>
    private Widget[]? _givenLines;

    public ModernShopView()
    {
        // Has to be set before the layout below, which places the same ScrollRect under the
        // banners.
        ScrollRect = new ModernShopScrollRect(_placeForLines).Grow();
        Add(
            new Row(Gap.Medium)
            {
                new Column(Gap.Small) { _placeForRubricButtons, new Spacer(), _premiumButton }.Wide(210),
                new Column(Gap.Small) { _placeForBanners, ScrollRect }
                    .Grow()
                    .Skinned(Theme.Well)
                    .Padded(Gap.Small),
            }.Padded(Gap.Small)
        );
    }

    public ModernShopScrollRect ScrollRect { get; }

    /// <summary>The cells on show, in the order they were made.</summary>
    public IReadOnlyList<ModernShopBaseCellView> Cells => _cells;

    /// <summary>
    /// Without lent rows this copies the view's own list at each call, so a result kept by a caller
    /// doesn't follow later changes.
    /// </summary>
    public IReadOnlyList<Widget> Lines => _givenLines ?? [.. _lines];

    /// <summary>
    /// Reaches only the tabs that exist at the time of the call, so create them first. Cells and
    /// banners get their handlers elsewhere.
    /// </summary>
    public void Listen(Action<string> onRubric, Action onPremium)
    {
        foreach (var (uid, button) in _rubricButtons)
            button.Listen(onRubric, uid);
        _premiumButton.Listen(onPremium);
    }

    /// <summary>
    /// Covers more than Listen does: cells and banners are released too, and calling Listen again
    /// won't reconnect those.
    /// </summary>
    public override void Unlisten()
    {
        foreach (var button in _rubricButtons.Values)
            button.Unlisten();
        _premiumButton.Unlisten();
        _cells.ForEach(cell => cell.Unlisten());
        _banners.ForEach(banner => banner.Unlisten());
    }

    /// <summary>
    /// Give each name once between calls to DestroyRubricButtons, because the dictionary keeps a
    /// single button per name and every later lookup or clearing goes through it.
    /// </summary>
    public RubricButton CreateRubricButton(string name, string text, string icon)
    {
        var button = new RubricButton(name, text, icon);
        _placeForRubricButtons.Add(button);
        _rubricButtons[name] = button;
        return button;
    }

    public void DestroyRubricButtons()
    {
        foreach (var button in _rubricButtons.Values)
            button.SceneObject.Destroy();
        _rubricButtons.Clear();
    }

    /// <summary>
    /// Scrolls back to the top so that the new rubric doesn't open at the old one's position. A
    /// name that matches no tab leaves every tab unselected.
    /// </summary>
    public void SelectRubric(string name)
    {
        ScrollRect.Offset = 0;
        foreach (var (uid, button) in _rubricButtons)
            button.IsSelected = uid == name;
    }

    public void SetRedMarkOnRubric(string name, bool isOn) => Rubric(name)?.SetRedMark(isOn);

    public void SetRubricSoon(string name, string text) => Rubric(name)?.SetSoon(text);

    public void SetRubricLines(string name, bool up, bool bottom) => Rubric(name)?.SetLines(up, bottom);

    public void SetMailCounter(string name, int count) => Rubric(name)?.SetCounter(count);

    public void SetRubricRibbon(string name, TypeRibbon type) => Rubric(name)?.Ribbon.Set(type);

    /// <summary>
    /// Gives null for a name without a tab, which is why the setters above quietly do nothing in
    /// that case.
    /// </summary>
    public RubricButton? Rubric(string name) => _rubricButtons.GetValueOrDefault(name);

    /// <summary>
    /// Replaces lines and cells together and returns the view to its own rows. An amount of zero
    /// leaves it with none.
    /// </summary>
    public void CreateLines(int amount)
    {
        DestroyLines();
        _givenLines = null;
        for (var i = 0; i < amount; i++)
            AddLine();
    }

    private void AddLine()
    {
        // The count is read before the row is added, so names run from ShopLine0 upwards and
        // restart once the lines are destroyed.
        var line = new Row(Gap.Small).Named($"ShopLine{_lines.Count}");
        _placeForLines.Add(line);
        _lines.Add(line);
    }

    /// <summary>Builds on lines that belong to another window, as the crafting window's shop does.</summary>
    public void RecieveLines(Widget[] lines)
    {
        // Runs before the swap, so cells standing in the view's own rows, or in rows lent earlier,
        // are gone before new ones are made.
        DestroyLines();
        _givenLines = lines;
    }

    public void DestroyLines()
    {
        // Cells go first because some may stand in lent rows or directly in the column, where
        // destroying the view's own lines wouldn't remove them.
        DestroyCells();
        foreach (var line in _lines)
            line.SceneObject.Destroy();
        _lines.Clear();
    }

    /// <summary>A new cell of that kind at the end of a line; a mock cell fills a line's empty units.</summary>
    public ModernShopBaseCellView Create(TypeModernShopCell type, int line, bool mock = false)
    {
        // The mock flag overrides the type, and a type without a case of its own also becomes a
        // mock cell. Several types share one view; the name set below still tells them apart, for
        // example SmallFree from Small.
        ModernShopBaseCellView cell = mock
            ? new ModernShopMockCellView()
            : type switch
            {
                TypeModernShopCell.Small or TypeModernShopCell.SmallFree or TypeModernShopCell.RandomSmall =>
                    new ModernShopSmallCellView(),
                TypeModernShopCell.Big => new ModernShopBigCellView(),
                TypeModernShopCell.OneItem => new ModernShopOneItemCellView(),
                TypeModernShopCell.FundedBox => new ModernShopFundedBoxCellView(),
                TypeModernShopCell.LootBox => new ModernShopLootboxCellView(),
                TypeModernShopCell.TimeOffer => new ModernShopTimeOfferView(),
                TypeModernShopCell.Timer => new ModernShopTimerCellView(),
                TypeModernShopCell.Appwall => new ModernShopAppwallCellView(),
                TypeModernShopCell.SuperBox or TypeModernShopCell.SuperBoxFree => new ModerShopSuperBoxCellView(),
                _ => new ModernShopMockCellView(),
            };
        if (!mock)
            cell.Named(type.ToString());
        // Read once, since the property may build a new list. A line number past the end puts the
        // cell straight into the column: with 3 lines, 0 to 2 pick a row and 3 falls through. The
        // number must not be negative.
        var lines = Lines;
        (line < lines.Count ? lines[line] : _placeForLines).Add(cell);
        _cells.Add(cell);
        return cell;
    }

    public void DestroyCells()
    {
        foreach (var cell in _cells)
        {
            cell.Unlisten();
            cell.SceneObject.Destroy();
        }
        _cells.Clear();
    }

    /// <summary>
    /// An index out of range is ignored. Later cells move down by one, so after removing cell 1 the
    /// former cell 2 answers to 1.
    /// </summary>
    public void DestroyCell(int index)
    {
        if (index < 0 || index >= _cells.Count)
            return;
        _cells[index].SceneObject.Destroy();
        _cells.RemoveAt(index);
    }

    /// <summary>Hides the last cell made.</summary>
    public void DeactivateLast()
    {
        // The hidden cell stays in the list, so it keeps its index and is still destroyed with the
        // others.
        if (_cells.Count > 0)
            _cells[^1].Visible = false;
    }

    public void CreateBanners(List<ModernShopBannerType> banners, Action<ModernShopBannerType> onClick)
    {
        foreach (var type in banners)
        {
            ModernShopBanner banner =
                type == ModernShopBannerType.Premium ? new PremiumBanner() : new ModernShopBanner(type);
            banner.Listen(() => onClick(type));
            _placeForBanners.Add(banner);
            _banners.Add(banner);
        }
        // Any banner at all, not just the premium one, hides the premium button; DestroyBanners
        // shows it again.
        _premiumButton.Visible = banners.Count == 0;
    }

    public void DestroyBanners()
    {
        foreach (var banner in _banners)
            banner.SceneObject.Destroy();
        _banners.Clear();
        _premiumButton.Visible = true;
    }

    public void CreateEmptyMailCell(string text)
    {
        var cell = new MailCell();
        cell.SetEmpty(text);
        _placeForLines.Add(cell);
        // The note stands in the column without a row, yet it is tracked as a cell so that
        // DestroyCells removes it.
        _cells.Add(cell);
    }

    /// <summary>
    /// Call with index rising from 0, as the index decides where rows break: 0 to 3 share the first
    /// row and 4 opens the second. The second half of the row test covers a start at another index,
    /// when there is no row to add to. Rows are the view's own, even if others were lent.
    /// </summary>
    public MailCell CreateMailCell(
        string? icon,
        int quantity,
        string name,
        string take,
        Action<int> onClick,
        int index,
        bool isActive,
        float width = 0
    )
    {
        var cell = new MailCell();
        cell.SetMessage(icon, quantity, name, take, onClick, index, isActive);
        cell.SetWidth(width);
        // The tutorial points at the first message only.
        if (index == 0)
            cell.With(new TutorialComponent("MailCell"));
        // Mail stands four to a line, like the cells of the other rubrics.
        if (index % MailInLine == 0 || _lines.Count == 0)
            AddLine();
        _lines[^1].Add(cell);
        _cells.Add(cell);
        return cell;
    }

    public void SetMailCellInventoryFull(int index, string text)
    {
        // Counts mail cells only, in order of creation, so the index matches the message's own
        // when messages were made from 0 without gaps. One out of range changes nothing.
        if (_cells.OfType<MailCell>().ElementAtOrDefault(index) is { } cell)
            cell.SetInventoryFull(text);
    }

    /// <summary>An item and how many of it a product gives.</summary>
    public sealed record Thing(Item? Item, int Quantity);
}

/// <summary>A rubric's tab: icon, name, counter, the lines above or below it, a ribbon and a "soon" note.</summary>
public sealed class RubricButton : UISimpleButton
{
    private readonly Image _icon;
    private readonly Label _name = Labels.Strong().OneLine();
    private readonly Label _soon = Labels.Small().Hidden();
    private readonly Image _upperLine = new Image(Theme.Gold).Tall(2).Hidden();
    private readonly Image _lowerLine = new Image(Theme.Gold).Tall(2).Hidden();
    private readonly Badge _counter = new() { Visible = false };
    private readonly Badge _redMark = new() { Visible = false };

    public RubricButton(string uid, string text, string icon)
    {
        Uid = uid;
        _icon = new Image(icon, Sizes.IconSmall);
        _name.Text = text;
        Look = ButtonLook.Tab;
        this.Named(uid).Tall(Sizes.Button).With(new TutorialComponent(uid));
        Face.With(_icon, new Column { _upperLine, _name, _soon, _lowerLine });
        Add(_counter);
        Add(_redMark.Floating(Anchor.TopLeft, -5, -5));
        Add(Ribbon.Floating(Anchor.BottomRight, -4));
        Ribbon.Set(TypeRibbon.None);
    }

    public string Uid { get; }

    public ModernShopRibbon Ribbon { get; } = new();

    public string Counter => _counter.Visible ? _counter.Text : "";

    /// <summary>
    /// The text is set even when the badge is hidden: 3 shows "3", while 0 hides the badge and
    /// makes Counter return an empty string.
    /// </summary>
    public void SetCounter(int count) => (_counter.Text, _counter.Visible) = (count.ToString(), count > 0);

    public void SetRedMark(bool isOn) => _redMark.Visible = isOn;

    public void SetLines(bool up, bool bottom) => (_upperLine.Visible, _lowerLine.Visible) = (up, bottom);

    /// <summary>
    /// Dims the icon and name to half but leaves the note at full strength. The button isn't
    /// blocked, and nothing in this class lifts the state; a newly created button starts without
    /// it.
    /// </summary>
    public void SetSoon(string text)
    {
        (_soon.Text, _soon.Visible) = (text, true);
        _icon.Alpha = _name.Alpha = 0.5f;
    }
}

/// <summary>A promotional strip above a rubric's lines.</summary>
public class ModernShopBanner : Widget
{
    private readonly UISimpleButton _button;

    public ModernShopBanner(ModernShopBannerType type)
    {
        Type = type;
        _button = Buttons.Primary($"Shop.Banner.{type}").Named($"Banner.{type}").Grow();
        this.Tall(Sizes.Button + Gap.Small).Grow().With(_button);
    }

    public ModernShopBannerType Type { get; }

    /// <summary>
    /// The view passes a closure that already holds the banner's type, so no argument is needed
    /// here.
    /// </summary>
    public virtual void Listen(Action onClick) => _button.Listen(onClick);

    public void Unlisten() => _button.Unlisten();
}

/// <summary>The banner that leads to the premium pass.</summary>
public sealed class PremiumBanner() : ModernShopBanner(ModernShopBannerType.Premium)
{
    /// <summary>
    /// Adds nothing to the base, so a premium banner responds like the others.
    /// </summary>
    public override void Listen(Action onClick) => base.Listen(onClick);
}

/// <summary>The shop's scrolling list; scrolling it closes an item's explanation left open.</summary>
public sealed class ModernShopScrollRect : ScrollView
{
    /// <summary>
    /// The hint view is looked up at each scroll rather than once here, so it may be absent or
    /// appear later.
    /// </summary>
    public ModernShopScrollRect(Widget body)
        : base(body) => Scrolled += () => TryResolve<HintStatusView>()?.Hide(null);
}

/// <summary>A mail message in the older shop, with its take button; or the note that the mail is empty.</summary>
public sealed class MailCell : ModernShopBaseCellView
{
    private readonly ItemCell _slot = new(Sizes.CellLarge);
    private readonly Label _full = Labels.Small().Tinted(Theme.Bad).Hidden();

    public MailCell()
    {
        Body.Add(_slot);
        Body.Add(_full);
    }

    public void SetMessage(
        string? icon,
        int quantity,
        string name,
        string take,
        Action<int> onClick,
        int index,
        bool isActive
    )
    {
        // The caption for taking the message travels in the price field.
        MainSet(new() { Name = name, Price = take });
        _slot.Set(icon, quantity);
        BuyButton.Named($"MailTake{index}");
        BuyButton.Look = isActive ? ButtonLook.Good : ButtonLook.Plain;
        BuyButton.SetBlocked(!isActive);
        BuyButton.Icon.Visible = false;
        // An inactive message gets no handler at all, besides having its button blocked above.
        if (isActive)
            BuyButton.Listen(onClick, index);
    }

    public void SetEmpty(string text)
    {
        // Reuses the name field for the note and hides the slot and button, as there is nothing to
        // take.
        MainSet(new() { Name = text });
        (_slot.Visible, BuyButton.Visible) = (false, false);
    }

    public void SetInventoryFull(string text) => (_full.Text, _full.Visible) = (text, true);

    /// <summary>
    /// Does nothing with Data, since a mail cell is filled through SetMessage or SetEmpty.
    /// </summary>
    protected override void Set(Data data) { }
}
