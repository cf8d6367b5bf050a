/*
 * Builds and fills four item popups, for plain items, food, finds and clothes, which share one
 * bubble look. Each constructor makes its widgets through DescriptionBubble, lays them out with
 * Build and attaches the button listeners once; afterwards the same popup is refilled by its Init
 * for another item. The listeners read fields at the click, so injection and Init can supply the
 * selection and the actions after construction. Init sets texts, picture, callbacks and button
 * visibility before it calls Active, and Hide does the inherited hiding first, then runs the
 * caller's callback.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The look the item popups share: a bubble with an arrow on its edge and a title beside the item's picture.</summary>
internal static class DescriptionBubble
{
    /// <summary>
    /// Arrow turns its image by this angle and each popup stores the same value in _arrowAngle, so
    /// both stay in step when it changes here.
    /// </summary>
    public const float ArrowAngle = 45;

    public static Image Arrow() =>
        new Image(Theme.Brass) { Angle = ArrowAngle }
            .Sized(12)
            .Floating(Anchor.Center);

    public static Label Title() => Labels.Heading().Tinted(Theme.Gold).Grow();

    /// <summary>The item's picture with its count, and the text, whose links can be clicked and keep the popup open.</summary>
    public static (ItemCell Picture, Image Icon, Label Count, Label Text) Parts(BaseDescription view)
    {
        // The cell is returned whole for the layout, and its icon and count separately so that a
        // popup can refill them; food and finds discard the count.
        var picture = new ItemCell(Sizes.CellSmall);
        return (picture, picture.Icon, picture.Count, Text(view));
    }

    /// <summary>The text, whose links can be clicked and keep the popup open.</summary>
    public static Label Text(BaseDescription view) => Labels.Body().With(new LinkComponent(view));

    /// <summary>Lays out the popup: the arrow first, then the title row, the text, the effects and the buttons.</summary>
    public static void Build(
        BaseDescription view,
        Widget arrow,
        ItemCell picture,
        Label title,
        Label text,
        UISimpleButton close,
        Widget? effects,
        params UISimpleButton[] buttons
    )
    {
        // The popup starts hidden, since it has no content until its Init has filled it and called
        // Active.
        view.Wide(Sizes.SidePanel).Floating(Anchor.Center).OnTop(DrawOrder.Hint).Hidden();
        var column = new Column
        {
            new Row { picture, title, close.Floating(Anchor.TopRight, 6, 6) },
            text,
        };
        // Plain items and finds pass null here, so their buttons come straight after the text.
        if (effects is not null)
            column.Add(effects);
        // The row takes the buttons in argument order, including those that will be hidden. Later
        // fills only switch Visible, so the layout is built once.
        column.Add(Buttons.Row([.. buttons.Select(button => button.Compact())]));
        view.With(arrow, column.Skinned(Theme.Bubble).Padded(Gap.Medium));
        // Sibling order is set explicitly, so the arrow precedes the bubble and whatever else the
        // view holds.
        arrow.Transform.SetAsFirstSibling();
    }

    /// <summary>
    /// The steps the item and the cloth popups share once their texts, hide action and target are set: throw-away
    /// when the selected cell holds a destructible item and dropping is allowed, else Ok; repair outside the sandbox
    /// when an action is given, else equip exactly when one is given; the selected cell's count or nothing.
    /// </summary>
    public static void ShowActions(
        SelectionManager? selection,
        bool canDrop,
        (UISimpleButton Remove, UISimpleButton Ok, UISimpleButton Repair, UISimpleButton Equip) buttons,
        Label count,
        Action? onRepair,
        Action? onEquip,
        ref Action? keptRepair,
        ref Action? keptEquip
    )
    {
        // Comparing with true turns a missing selection into false, so the popup then offers Ok.
        // Exactly one of Remove and Ok is visible after this step.
        bool drops = canDrop && selection?.IsSelectedDesctructable() == true;
        (buttons.Remove.Visible, buttons.Ok.Visible) = (drops, !drops);
        // A repair action hides Equip even when an equip action is given too. In the sandbox the
        // same two actions reach the else branch, which shows Equip and hides Repair. Each branch
        // stores only its own action; the other field keeps its earlier value while its button is
        // hidden.
        if (onRepair is not null && !SaveGameManager.SandboxEnabled)
            (buttons.Repair.Visible, buttons.Equip.Visible, keptRepair) = (true, false, onRepair);
        else
            (buttons.Equip.Visible, keptEquip, buttons.Repair.Visible) = (onEquip is not null, onEquip, false);
        // A selected cell with quantity 5 gives "5"; without one the text is emptied, because the
        // reused popup may still carry the previous item's count.
        count.Text = selection?.Selected is { } cell ? cell.Quantity.ToString() : "";
    }

    /// <summary>Throw-away takes the selected cell's item out, then the popup goes.</summary>
    public static void ListenThrowAway(UISimpleButton remove, Func<SelectionManager?> selection, Action hide) =>
        remove.Listen(() =>
        {
            // The item is taken out before hiding, so the hide callback runs after the removal.
            // The selection comes through a function because it is not injected yet when the
            // popup's constructor attaches this listener.
            selection()?.OnRemove();
            hide();
        });

    /// <summary>An empty name hides the picture.</summary>
    public static void SetIcon(Image icon, string name)
    {
        // The name must not be null, as its length is read.
        icon.Visible = name.Length > 0;
        icon.SpriteName = name;
    }

    /// <summary>Row i is shown while there are more than i effects, each with its text, amount and icon.</summary>
    public static void SetEffects(EffectList rows, IReadOnlyList<WindowView> effects, LocalizationManager localization)
    {
        // The row count is requested before the loop, which then walks the rows that exist rather
        // than the effects, so surplus rows from a longer list are hidden. With 2 effects and 3
        // rows, rows 0 and 1 are filled and row 2 disappears.
        rows.Rows(effects.Count);
        for (int i = 0; i < rows.Children.Count; i++)
        {
            // The cast requires the list to hold nothing but EffectInfoView children.
            var row = (EffectInfoView)rows.Children[i];
            row.Visible = i < effects.Count;
            if (row.Visible)
                row.Set(localization.Get(effects[i].Localization), effects[i].Value, effects[i].Icon);
        }
    }
}

/// <summary>A plain item: throw it away, equip it, repair it, or go to where it is made.</summary>
public sealed class ItemDescription : BaseDescription
{
    private readonly Label _title = DescriptionBubble.Title();
    private readonly Label _text1;
    private readonly Image _icon;
    private readonly Label _count;
    private readonly UISimpleButton _buttonClose = Buttons.Close();
    private readonly UISimpleButton _buttonRemove = Buttons.Danger("Description.ThrowAway").Named("Remove");
    private readonly UISimpleButton _buttonFind = Buttons.Plain("Description.Make").Named("Find").Hidden();
    private readonly UISimpleButton _buttonOk = Buttons.Plain("Buttons.Ok").Named("Ok");
    private readonly UISimpleButton _buttonMake = Buttons.Primary("Description.Make").Named("Make");
    private readonly UISimpleButton _buttonRepair = Buttons.Good("Inventory.Repair").Named("Repair");
    private readonly UISimpleButton _buttonEquip = Buttons.Good("Description.Equip").Named("Equip");
    /// <summary>
    /// Null until Construct has run; until then Init shows no throw-away button and an empty count.
    /// </summary>
    private SelectionManager? _selectionManager;
    private Action? _onHide;
    private Action? _onMake;
    /// <summary>
    /// Written by ShowActions through a ref parameter, as is the equip action below.
    /// </summary>
    private Action? _onRepair;
    private Action? _onEquip;

    public ItemDescription()
    {
        (var picture, _icon, _count, _text1) = DescriptionBubble.Parts(this);
        (_arrow, _arrowAngle) = (DescriptionBubble.Arrow(), DescriptionBubble.ArrowAngle);
        DescriptionBubble.Build(
            this,
            _arrow,
            picture,
            _title,
            _text1,
            _buttonClose,
            null,
            _buttonRemove,
            _buttonFind,
            _buttonRepair,
            _buttonEquip,
            _buttonMake,
            _buttonOk
        );
        // The lambda reads the field at the click; passing its present value would hand over null,
        // as injection comes after construction.
        DescriptionBubble.ListenThrowAway(_buttonRemove, () => _selectionManager, Hide);
        _buttonFind.Listen(() => Log.Info("[ItemDescription] Find"));
        _buttonClose.Listen(Hide);
        _buttonOk.Listen(Hide);
        // These three listeners look up the stored action when clicked, so Init can exchange
        // actions without adding another listener to the reused button.
        _buttonMake.Listen(() => _onMake?.Invoke());
        _buttonRepair.Listen(() => _onRepair?.Invoke());
        _buttonEquip.Listen(() => _onEquip?.Invoke());
        // Going back takes the same Hide as the close button, so the caller's callback runs then
        // as well.
        ListenBackForClose(Hide);
    }

    public override DescriptionType Type => DescriptionType.Item;

    [Inject]
    private void Construct(SelectionManager selectionManager) => _selectionManager = selectionManager;

    /// <summary>
    /// Refills the popup for one item and shows it. Null actions hide their buttons, and a null
    /// onHide means nobody is told of the closing.
    /// </summary>
    public BaseDescription Init(
        string title,
        string text,
        string icon,
        Vector2 target,
        bool canDrop,
        Action? onMake,
        Action? onHide,
        bool movable,
        Action? onRepair = null,
        Action? onEquip = null
    )
    {
        (_title.Text, _text1.Text) = (title, text);
        DescriptionBubble.SetIcon(_icon, icon);
        _onHide = onHide;
        // This is the inherited two-argument overload, which takes the position; it does not call
        // this method again.
        Init(target, movable);
        DescriptionBubble.ShowActions(
            _selectionManager,
            canDrop,
            (_buttonRemove, _buttonOk, _buttonRepair, _buttonEquip),
            _count,
            onRepair,
            onEquip,
            ref _onRepair,
            ref _onEquip
        );
        // Making is offered only outside the sandbox, and the action is kept only while its button
        // is visible, so one from an earlier item does not linger.
        _buttonMake.Visible = onMake is not null && !SaveGameManager.SandboxEnabled;
        _onMake = _buttonMake.Visible ? onMake : null;
        Active();
        return this;
    }

    public override void Hide()
    {
        // The callback comes last, so the caller is told once the inherited hiding has been done.
        base.Hide();
        _onHide?.Invoke();
    }
}

/// <summary>A food: what it does, and the buttons to eat it or throw it away.</summary>
public sealed class FoodDescription : BaseDescription
{
    private readonly Label _title = DescriptionBubble.Title();
    private readonly Label _text;
    private readonly Image _icon;
    private readonly UISimpleButton _buttonClose = Buttons.Close();
    private readonly EffectList _effectViews = new();
    private readonly UISimpleButton _buttonOk = Buttons.Plain("Buttons.Ok").Named("Ok");
    private readonly UISimpleButton _buttonUse = Buttons.Good("Description.Use").Named("Use");
    private readonly UISimpleButton _buttonRemove = Buttons.Danger("Description.ThrowAway").Named("Remove");
    private SelectionManager? _selectionManager;
    private LocalizationManager? _localization;
    private Action? _onHide;

    public FoodDescription()
    {
        (var picture, _icon, _, _text) = DescriptionBubble.Parts(this);
        (_arrow, _arrowAngle) = (DescriptionBubble.Arrow(), DescriptionBubble.ArrowAngle);
        DescriptionBubble.Build(
            this,
            _arrow,
            picture,
            _title,
            _text,
            _buttonClose,
            _effectViews,
            _buttonRemove,
            _buttonUse,
            _buttonOk
        );
        _buttonClose.Listen(Hide);
        _buttonOk.Listen(Hide);
        _buttonUse.Listen(() =>
        {
            // The selected item is consumed before the popup hides, so the hide callback runs
            // after the consumption.
            _selectionManager?.OnConsume();
            Hide();
        });
        DescriptionBubble.ListenThrowAway(_buttonRemove, () => _selectionManager, Hide);
        ListenBackForClose(Hide);
    }

    public override DescriptionType Type => DescriptionType.Food;

    [Inject]
    private void Construct(SelectionManager selectionManager, LocalizationManager localization) =>
        (_selectionManager, _localization) = (selectionManager, localization);

    /// <summary>
    /// The buttons depend on forUse alone: true shows Use and Remove, false shows only Ok. Unlike
    /// the item and cloth popups, it does not ask whether the selected item is destructible.
    /// </summary>
    public BaseDescription Init(
        string title,
        string text,
        string icon,
        Vector2 target,
        IReadOnlyList<WindowView> effects,
        bool forUse,
        Action? onHide,
        bool movable
    )
    {
        (_title.Text, _text.Text) = (title, text);
        DescriptionBubble.SetIcon(_icon, icon);
        _onHide = onHide;
        Init(target, movable);
        (_buttonUse.Visible, _buttonRemove.Visible, _buttonOk.Visible) = (forUse, forUse, !forUse);
        // Without an injected localization the effect rows are left as they were, while the rest
        // of the popup is still filled and shown.
        if (_localization is not null)
            DescriptionBubble.SetEffects(_effectViews, effects, _localization);
        Active();
        return this;
    }

    public override void Hide()
    {
        base.Hide();
        _onHide?.Invoke();
    }
}

/// <summary>An item that the player looks for: where it is made.</summary>
public sealed class ItemFindDescription : BaseDescription
{
    private readonly Label _title = DescriptionBubble.Title();
    private readonly Label _text;
    private readonly Image _icon;
    private readonly UISimpleButton _buttonClose = Buttons.Close();
    private readonly UISimpleButton _buttonOk = Buttons.Plain("Buttons.Ok").Named("Ok");
    private readonly UISimpleButton _buttonMake = Buttons.Primary("Description.Make").Named("Make");
    private Action? _onHide;
    private Action? _onMake;

    public ItemFindDescription()
    {
        (var picture, _icon, _, _text) = DescriptionBubble.Parts(this);
        (_arrow, _arrowAngle) = (DescriptionBubble.Arrow(), DescriptionBubble.ArrowAngle);
        DescriptionBubble.Build(this, _arrow, picture, _title, _text, _buttonClose, null, _buttonMake, _buttonOk);
        _buttonClose.Listen(Hide);
        _buttonOk.Listen(Hide);
        _buttonMake.Listen(() => _onMake?.Invoke());
        ListenBackForClose(Hide);
    }

    public override DescriptionType Type => DescriptionType.ItemFind;

    public BaseDescription Init(
        string title,
        string text,
        string icon,
        Vector2 target,
        Action? onMake,
        Action? onHide,
        bool movable
    )
    {
        (_title.Text, _text.Text) = (title, text);
        DescriptionBubble.SetIcon(_icon, icon);
        _onHide = onHide;
        Init(target, movable);
        // A find leads to where the item is made in the sandbox too.
        _buttonMake.Visible = onMake is not null;
        // A null action replaces the previous one too, so nothing from an earlier find remains
        // behind the hidden button.
        _onMake = onMake;
        Active();
        // The parent is chosen anew at each opening, because the HUD panel may have appeared or
        // gone since the last one.
        SetTransform();
        return this;
    }

    public override void Hide()
    {
        base.Hide();
        _onHide?.Invoke();
    }

    /// <summary>Over the HUD's controls while they are up, so that a find asked for from the HUD is seen with it.</summary>
    protected override void SetTransform()
    {
        var controls = SceneObject.FindAll<UIHudController>().FirstOrDefault();
        var hud = SceneObject.FindAll<HudPanelView>().Count > 0;
        // The controls are chosen only when they and at least one HUD panel exist; otherwise the
        // current HUD interface is used. If that is missing too, the popup keeps its parent.
        Transform? parent = controls is not null && hud ? controls.Transform : UIHudInterface.Current?.Transform;
        if (parent is not null && Transform.Parent != parent)
            Transform.SetParent(parent, true);
        // Done even when the parent is unchanged, since siblings added later would otherwise come
        // after the popup.
        Transform.SetAsLastSibling();
    }
}

/// <summary>A piece of clothing: what it does, and the buttons to throw it away, repair it or wear it.</summary>
public sealed class ClothDescription : BaseDescription
{
    private readonly Label _title = DescriptionBubble.Title();
    private readonly Label _text1;
    private readonly Image _icon;
    private readonly Label _count;
    private readonly UISimpleButton _buttonClose = Buttons.Close();
    private readonly EffectList _effectViews = new();
    private readonly UISimpleButton _buttonRemove = Buttons.Danger("Description.ThrowAway").Named("Remove");
    private readonly UISimpleButton _buttonOk = Buttons.Plain("Buttons.Ok").Named("Ok");
    private readonly UISimpleButton _buttonRepair = Buttons.Good("Inventory.Repair").Named("Repair");
    private readonly UISimpleButton _buttonEquip = Buttons.Good("Description.Equip").Named("Equip");
    private SelectionManager? _selectionManager;
    private LocalizationManager? _localization;
    private Action? _onHide;
    private Action? _onRepair;
    private Action? _onEquip;

    public ClothDescription()
    {
        (var picture, _icon, _count, _text1) = DescriptionBubble.Parts(this);
        (_arrow, _arrowAngle) = (DescriptionBubble.Arrow(), DescriptionBubble.ArrowAngle);
        // The effect list goes between the text and the buttons; Init later sets how many of its
        // rows are seen.
        DescriptionBubble.Build(
            this,
            _arrow,
            picture,
            _title,
            _text1,
            _buttonClose,
            _effectViews,
            _buttonRemove,
            _buttonRepair,
            _buttonEquip,
            _buttonOk
        );
        DescriptionBubble.ListenThrowAway(_buttonRemove, () => _selectionManager, Hide);
        _buttonOk.Listen(Hide);
        _buttonClose.Listen(Hide);
        _buttonRepair.Listen(() => _onRepair?.Invoke());
        _buttonEquip.Listen(() => _onEquip?.Invoke());
        ListenBackForClose(Hide);
    }

    public override DescriptionType Type => DescriptionType.Cloth;

    [Inject]
    private void Construct(SelectionManager selectionManager, LocalizationManager localization) =>
        (_selectionManager, _localization) = (selectionManager, localization);

    public BaseDescription Init(
        string title,
        string text,
        string icon,
        Vector2 target,
        IReadOnlyList<WindowView> effects,
        bool canDrop,
        Action? onHide,
        bool movable,
        Action? onRepair = null,
        Action? onEquip = null
    )
    {
        (_title.Text, _text1.Text) = (title, text);
        DescriptionBubble.SetIcon(_icon, icon);
        _onHide = onHide;
        Init(target, movable);
        // Runs after the texts and target are set and before Active, so the popup comes up with
        // the buttons for this item. With canDrop false and only an equip action, it shows Ok and
        // Equip.
        DescriptionBubble.ShowActions(
            _selectionManager,
            canDrop,
            (_buttonRemove, _buttonOk, _buttonRepair, _buttonEquip),
            _count,
            onRepair,
            onEquip,
            ref _onRepair,
            ref _onEquip
        );
        // The effects use the same guard as the food popup: no localization, no change to the
        // rows.
        if (_localization is not null)
            DescriptionBubble.SetEffects(_effectViews, effects, _localization);
        Active();
        return this;
    }

    public override void Hide()
    {
        base.Hide();
        _onHide?.Invoke();
    }
}
