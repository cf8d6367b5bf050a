using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The character between the hands and backpack on the left and the clothes on the right.</summary>
public sealed class UIInventoryInfoPanelNEW : AbstractPanel
{
    private static readonly string[] BeltHints = ["Hand", "Hand", "Backpack"];
    private static readonly string[] EquipmentHints = ["Hat", "Shirt", "Pants", "Shoes"];

    private readonly Label _level = Labels.Muted().OneLine();
    private readonly UISimpleButton _change = new UISimpleButton()
        .Dressed(ButtonLook.Bare, null, Icons.Edit)
        .Compact()
        .Named("ChangeName");
    private readonly UIDragContainerDisplay _itemsLeft = new UIDragContainerDisplay(1).Named("Belt");
    private readonly UIDragContainerDisplay _itemsRight = new UIDragContainerDisplay(1).Named("Equipment");
    private readonly Widget _figure = new Widget().Named("Figure").Grow();
    private readonly UITouchpad _rotateTouchpad = new();
    private readonly ItemDropZone _playerDrop = new();
    private readonly EffectInCharacterView _effects = new();
    private readonly Label[] _characteristics = [Labels.Number(), Labels.Number(), Labels.Number()];
    private readonly int?[] _shownValues = new int?[3];
    private Image? _picture;

    public UIInventoryInfoPanelNEW()
    {
        var stage = new Row
        {
            _itemsLeft.Wide(AbstractDragCell.Side),
            _figure.With(_playerDrop, _rotateTouchpad),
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

    public void SetStorages(IStorage belt, IStorage equipment)
    {
        Fill(_itemsLeft, belt, BeltHints);
        Fill(_itemsRight, equipment, EquipmentHints);
    }

    public void Listen(
        Action<int, IStorage> onClick,
        Action<int, IStorage> onEquipmentDrop,
        Action<int, IStorage> onBeltDrop,
        Action onChangeName,
        UIDragItem dragItem
    )
    {
        _itemsRight.Listen(onClick, onEquipmentDrop, dragItem);
        _itemsLeft.Listen(onClick, onBeltDrop, dragItem);
        if (_itemsLeft.Storage is { } belt)
            _playerDrop.Listen(() => onBeltDrop(belt.Length - 1, belt));
        _change.Listen(onChangeName);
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

    private static void Fill(UIDragContainerDisplay column, IStorage storage, string[] hints)
    {
        column.Initialize(storage, hints.Length);
        foreach (var (cell, hint) in column.Cells.Zip(hints))
            cell.EmptyHintKey = "Hint.Text." + hint;
    }
}
