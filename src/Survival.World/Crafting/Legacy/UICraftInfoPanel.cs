/*
 * Shows a recipe through SetInfo, and lets SetCraft, SetLevel and SetInventoryButton choose
 * between an open craft button and a blocked one, alone or with its reason beside it. A craft that
 * succeeds brings up a "+1" notice; _createdUntil holds the time it ends and is null while none is
 * running. OnUpdate watches that time, and EndCreated hides the notice and calls _onRefresh, so
 * the owner can fill the panel again. UICraftResource draws each ingredient.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A recipe's picture, text and ingredients, over the craft button or what stands in its way.</summary>
public sealed class UICraftInfoPanel : AbstractPanel
{
    private const float CreatedSeconds = 1;

    private readonly DescriptionPanel _description = new();
    private readonly Row _resources = new Row().Centered();
    private readonly InteractableComponent _interactable = new("CraftButton");
    private readonly UICraftButton _craftButton = new();
    private readonly Label _level = Labels.Strong().Tinted(Theme.Bad).Hidden();
    private readonly Label _toolExistLabel = Labels.Muted("Crafting.AlreadyHave").Centered().Hidden();
    private readonly Label _created = Labels.Heading().Centered().Tinted(Theme.Good).Hidden();
    private readonly UISimpleButton _inventoryButton = Buttons.Plain("Inventory.Full", Icons.Backpack).Hidden();
    private Action? _onRefresh;
    private float? _createdUntil;

    public UICraftInfoPanel() =>
        Add(
            Parts.Card(
                _description,
                _resources.Grow(),
                _created,
                _toolExistLabel,
                Buttons.Row(_level, _inventoryButton, _craftButton.With(_interactable))
            )
        );

    public void Listen(Action onCraftStart, Func<bool> onCraft, Action onInventory, Action onRefresh)
    {
        _craftButton.Listen(
            onCraftStart,
            () =>
            {
                // Runs once the button's bar is full; false means that nothing was made, so no
                // notice appears.
                if (!onCraft())
                    return;
                // The bar takes 0.8 seconds and the notice lasts 1, so a quick second craft can
                // finish while the first notice still shows; its end then moves a full second on
                // from now.
                _createdUntil = Time.RealTime + CreatedSeconds;
                _created.PopIn();
            }
        );
        _inventoryButton.Listen(onInventory);
        _onRefresh = onRefresh;
    }

    public override void Unlisten()
    {
        // The button goes first: a craft still filling is finished inside this call and may start
        // a notice, which EndCreated then ends. _onRefresh is cleared last, so it is called once
        // more on the way out.
        _craftButton.Unlisten();
        _inventoryButton.Unlisten();
        EndCreated();
        _onRefresh = null;
    }

    public void SetInfo(string header, string description, string icon, IEnumerable<Icon?> entries)
    {
        // While a notice runs, its text keeps naming the item that was made, even if another
        // recipe is chosen meanwhile.
        if (_createdUntil is null)
            _created.Text = "+1 " + header;
        _description.Set(header, icon, description);
        _resources.ClearChildren();
        // Null entries are dropped by OfType, so the caller may pass a list with gaps.
        _resources.Add(
            entries
                .OfType<Icon>()
                .Select(entry =>
                    new UICraftResource().Do(slot => slot.Set(entry.Item.Icon, null, entry.Require, entry.Total))
                )
        );
    }

    /// <summary>
    /// Blanks the description and the ingredients only; the craft button and the labels around it
    /// keep their state.
    /// </summary>
    public void Deselect() => SetInfo("", "", "", []);

    public void SetLevel(int level)
    {
        // SetCraft hides both the level and the inventory button, so it has to run before either
        // is shown.
        SetCraft(false);
        _level.Localize("Crafting.Level", level).Visible = true;
    }

    public void SetInventoryButton()
    {
        SetCraft(false);
        _inventoryButton.Visible = true;
    }

    public void SetCraft(bool canCraft)
    {
        (_level.Visible, _inventoryButton.Visible, _interactable.Enabled) = (false, false, canCraft);
        _craftButton.SetBlocked(!canCraft);
    }

    public void SetLabel(bool alreadyOwned) => _toolExistLabel.Visible = alreadyOwned;

    protected override void OnUpdate()
    {
        // A comparison with null is false, so nothing happens while no notice is running.
        if (Time.RealTime >= _createdUntil)
            EndCreated();
    }

    /// <summary>
    /// _createdUntil is cleared before the refresh, so that a SetInfo called from it can write the
    /// notice's text again.
    /// </summary>
    private void EndCreated()
    {
        (_createdUntil, _created.Visible) = (null, false);
        _onRefresh?.Invoke();
    }

    /// <summary>An ingredient or a tool: how many the player has and how many it takes.</summary>
    public sealed class Icon(Item item, int total, int require)
    {
        public Item Item = item;
        public int Total = total;
        public int Require = require;
    }
}

/// <summary>One ingredient of the craft info: its picture and how many the player has of how many it takes.</summary>
public sealed class UICraftResource : Column
{
    private const float ShortAlpha = 0.7f;

    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Image _background = new(null, Sizes.CellLarge);
    private readonly Label _label = Labels.Number().Centered();

    public UICraftResource() => this.Centered().With(new Widget { _background, _icon }, _label);

    /// <summary>
    /// With 5 of 3 required the icon has its full colour and the text is "5/3"; with 2 of 3 the
    /// icon fades to 0.7 and the 2 turns red. An equal count is enough.
    /// </summary>
    public void Set(string? sprite, string? background, int require, int total)
    {
        Visible = true;
        (_icon.SpriteName, _background.SpriteName, _background.Visible) = (sprite, background, true);
        if (total >= require)
            (_icon.Color, _label.Text) = (Color.White, $"{total}/{require}");
        else
            (_icon.Color, _label.Text) = (
                Color.White.WithAlpha(ShortAlpha),
                $"<color=#ff0000ff>{total}</color>/{require}"
            );
    }

    public void ShowEmpty()
    {
        // Made transparent instead of hidden; the next Set brings back the colour, the background
        // and the text.
        _icon.Color = Color.White.WithAlpha(0);
        _background.Visible = false;
        _label.Text = "";
    }
}
