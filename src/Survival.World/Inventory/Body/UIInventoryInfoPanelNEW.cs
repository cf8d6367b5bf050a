using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The character between the hands and backpack on the left and the clothes on the right.</summary>
public sealed class UIInventoryInfoPanelNEW : AbstractPanel
{
    // How far beside its cell a hint's bubble stands.
    private const float HintOffset = 70;

    private readonly Label _level = Labels.Muted().OneLine();
    private readonly UISimpleButton _change = new UISimpleButton()
        .Dressed(ButtonLook.Bare, null, Icons.Edit)
        .Compact()
        .Named("ChangeName");
    private readonly UIDragContainerDisplay _itemsLeft = new UIDragContainerDisplay(1).Named("Belt");
    private readonly UIDragContainerDisplay _itemsRight = new UIDragContainerDisplay(1).Named("Equipment");
    private readonly Widget _figure = new Widget().Named("Figure").Grow();
    private readonly UITouchpad _rotateTouchpad = new();
    private readonly UIDragItemCell _playerDrop = new();
    private readonly EffectInCharacterView _effects = new();
    private readonly Label[] _characteristics = [Labels.Number(), Labels.Number(), Labels.Number()];
    private readonly int?[] _shownValues = new int?[3];
    private Image? _picture;

    public UIInventoryInfoPanelNEW()
    {
        // The drop-on-character cell covers the figure and draws nothing; the touchpad inside it turns the figure, and
        // an item let go over the touchpad lands in the cell around it.
        _playerDrop.Named("PlayerDrop").Floating(Anchor.Fill).With(_rotateTouchpad).Alpha = 0;
        (_playerDrop.Width, _playerDrop.Height) = (null, null);
        var stage = new Row
        {
            _itemsLeft.Wide(AbstractDragCell.Side),
            _figure.With(_playerDrop),
            _itemsRight.Wide(AbstractDragCell.Side),
        }.Aligned(Align.Stretch);
        var vitals = new[] { Icons.Health, Icons.Hunger, Icons.Thirst }.Zip(_characteristics, Parts.IconText);
        Add(
            Parts.Well(
                new Row { _change, new Spacer(), _level },
                stage.Grow(),
                new Row(Gap.Large) { vitals }.Centered(),
                _effects,
                SkillsButton
            )
        );
    }

    public SkillsButton SkillsButton { get; } = new();

    public UITouchpad GetTouch() => _rotateTouchpad;

    public Vector2 GetBeltCellPosition(int index) => _itemsLeft.Cells[index].ScreenPosition;

    /// <summary>The right column shows every cell of the equipment.</summary>
    public void SetEquipment(IStorage storage) => _itemsRight.Initialize(storage, withEmptyCells: true);

    /// <summary>The left column shows the belt's cells but its last, which the drop-on-character cell stands for.</summary>
    public void SetBelt(IStorage storage)
    {
        _itemsLeft.Initialize(storage, storage.Length - 1);
        _itemsLeft.AddCell(_playerDrop);
    }

    /// <remarks>The name is changed by its one button: the name text is no button of its own here.</remarks>
    public void Listen(
        Action<int, IStorage> onCell,
        Action<int, IStorage> onDrag,
        Action<int, IStorage> onBeltClick,
        Action<int, IStorage> onBeltDrag,
        Action? onNameText,
        Action onNameButton,
        UIDragItem dragItem
    )
    {
        _itemsRight.Listen(onCell, onDrag, dragItem);
        _itemsLeft.Listen(onBeltClick, onBeltDrag, dragItem);
        _change.Listen(onNameButton);
        if (Player3dView.TargetTexture is { } figure)
            _picture ??= new Image(figure).Floating(Anchor.Fill).ClickThrough().Do(_figure.Add);
        SkillsButton.Visible = StoryProgress.TutorialDone;
        if (SkillsButton.Visible)
            SkillsButton.Show();
    }

    public override void Unlisten() => _change.Unlisten();

    /// <summary>
    /// Shows the name (the two numbers are not shown). A courier who was never renamed keeps the stored default,
    /// shown in the player's language.
    /// </summary>
    public void Set(string name, int health, int maxHealth)
    {
        if (name == "Player")
            _change.Caption.Localize("Player.DefaultName");
        else
            _change.Caption.Text = name;
    }

    public void SetLevel(int level) => _level.Localize("Crafting.Level", level);

    public void SetHintOnRight(int index, string uid) =>
        AddHint(_itemsRight.Cells[index], uid, -HintOffset, HintDirection.Left);

    /// <summary>A cell that already carries a hint keeps it.</summary>
    public void SetHintOnLeft(int index, string uid)
    {
        var cell = _itemsLeft.Cells[index];
        if (cell.SceneObject.Get<HintStatusComponent>() is null)
            AddHint(cell, uid, HintOffset, HintDirection.Right);
    }

    public void SetSpriteRightColumn(int index, string sprite) => SetSprite(_itemsRight, index, sprite);

    public void SetSpriteLeftColumn(int index, string sprite) => SetSprite(_itemsLeft, index, sprite);

    public void SetCharacteristic(int index, int value)
    {
        if (_shownValues[index] != value)
            (_shownValues[index], _characteristics[index].Text) = (value, $"{value}");
    }

    public void Refresh()
    {
        _itemsLeft.Refresh();
        _itemsRight.Refresh();
        _effects.Set([
            .. _itemsLeft.Cells.Concat(_itemsRight.Cells).Select(cell => cell.Item?.Uid.Uid).OfType<string>(),
        ]);
    }

    private static void SetSprite(UIDragContainerDisplay column, int index, string sprite)
    {
        if (column.Cells.ElementAtOrDefault(index) is UIDragItemCell cell)
            cell.SetBackground(sprite);
    }

    /// <summary>A tap on the empty cell says what it is for; the scene injects the hint as the cell enters it.</summary>
    private static void AddHint(AbstractDragCell cell, string uid, float offset, HintDirection direction)
    {
        var hint = new HintStatusComponent();
        cell.With(hint);
        hint.Set(uid, cell.Transform, new Vector3(offset, 0, 0), direction);
        hint.SetButtonTransformDisable(true);
    }
}
