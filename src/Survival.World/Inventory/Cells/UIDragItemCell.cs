using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A draggable cell of an inventory, a chest or a loot container.</summary>
public class UIDragItemCell : AbstractDragCell
{
    private const float BlinkSpeed = 6;
    private const float UnavailableAlpha = 0.3f;

    private readonly Image _background = new Image { Color = Theme.Muted.WithAlpha(0.3f) }.Inset(Gap.Medium - Gap.Tiny);
    private readonly Image _lock = new Image(Icons.Lock, Sizes.IconSmall) { Color = Theme.Dimmed }
        .At(Anchor.Center)
        .Hidden();
    private readonly Image _weaponIcon = new Image(Icons.Sword, Gap.Medium)
        .At(Anchor.TopRight, Gap.Tiny, Gap.Tiny)
        .Hidden();
    private readonly Label _weaponDamage = Labels.Small().OneLine().Shadowed().At(Anchor.TopRight, Gap.Large - 2, 2);
    private readonly Label _labelBackground = Labels.Small().Centered().At(Anchor.BottomEdge, 0, 2).Hidden();
    private WeaponModels? _weapons;
    private bool _isBackground;
    private Interaction.CraftObjectDescription? _objectDescription;
    private bool _isDescriptionLooked;
    private Action? _onSet;
    private bool _isBlinking;
    private bool _isAvailable;

    public UIDragItemCell(float side = Side)
        : base(side)
    {
        this.With(_background, _labelBackground, _lock, _weaponIcon, _weaponDamage);
        SetAvailable();
    }

    public bool IsItem() => Item is not null;

    public override void Set(Cell cell)
    {
        if (cell.Thing is not { } item)
        {
            _item = null;
            return;
        }
        (_item, _cell) = (item, cell);
        _fuelIcon.Visible = item.Kind == ThingClass.Fuel;
        var amount = cell.Quantity == 0 ? "" : $"{cell.Quantity}";
        if (item.Icon.Length == 0)
        {
            Clear();
            return;
        }
        if (Icon.SpriteName != item.Icon || Count.Text != amount)
            ShowItem(item, amount);
        _isAvailable = cell.IsAvailable;
        SetAvailable();
        SetWear(cell.DurabilityPercent);
        if (cell.Durability > 0)
            cell.OnUpdateDurability = () =>
            {
                SetWear(cell.DurabilityPercent);
                if (cell.Durability < 1)
                    Clear();
            };
        Active();
    }

    private void ShowItem(Item item, string amount)
    {
        (Icon.SpriteName, Icon.Color, _weaponIcon.Visible, _weaponDamage.Text) = (item.Icon, Color.White, false, "");
        // Clothes and backpacks show no amount, nor do weapons, which show their damage per second instead.
        if (item.IsClothing() || item.Kind == ThingClass.Backpack)
            Count.Text = "";
        else if (item.Kind is ThingClass.Weapon or ThingClass.LongrangedWeapon)
        {
            var weapon = (_weapons ??= Tables.Get<WeaponModels>()).Get(item.Uid.Uid);
            // A bare number beside the sword, as the item's description shows it: "19/s" was not read as a rate.
            (_weaponIcon.Visible, _weaponDamage.Text) = (
                true,
                weapon is null ? "" : $"{EffectsInCraftView.DamagePerSecond(weapon)}"
            );
            Count.Text = "";
        }
        else
            Count.Text = amount;
        _background.Visible = _labelBackground.Visible = false;
        _onSet?.Invoke();
    }

    public override void Clear()
    {
        base.Clear();
        try
        {
            (Wear.Visible, _weaponIcon.Visible, _weaponDamage.Text) = (false, false, "");
            if (_isBackground)
                _background.Visible = _labelBackground.Visible = true;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    public override void Active()
    {
        if (_active)
            return;
        base.Active();
        Icon.Visible = Count.Visible = true;
    }

    /// <summary>An item that cannot be taken now is shown faded.</summary>
    public void SetAvailable() => Icon.Alpha = Count.Alpha = _isAvailable ? 1 : UnavailableAlpha;

    /// <summary>Shows or hides the durability bar.</summary>
    public void SetHealthActive(bool on) => Wear.Visible = on;

    public override void ShowBlocked(bool blocked) => IsLocked = _lock.Visible = blocked;

    /// <summary>A picture, with a text under it, in place of an item; the cell shows it again whenever it is emptied.</summary>
    public void SetBackground(string? icon, string label)
    {
        if (string.IsNullOrEmpty(icon))
            return;
        if (_background.SpriteName != icon || _labelBackground.Text != label)
        {
            (_background.SpriteName, _background.Visible) = (icon, true);
            (_labelBackground.Text, _labelBackground.Visible) = (label, true);
            (Icon.Visible, Wear.Visible, Count.Visible) = (false, false, false);
            _active = false;
        }
        _isBackground = true;
    }

    /// <summary>The faint picture that says what an empty cell is for; none hides it.</summary>
    public void SetBackground(string? icon)
    {
        if (string.IsNullOrEmpty(icon))
        {
            ClearBackground();
            return;
        }
        _background.Visible = _labelBackground.Visible = true;
        _background.SpriteName = icon;
    }

    public void ClearBackground() => _background.Visible = _labelBackground.Visible = false;

    /// <summary>Gives the cell's description the item it shows; the description is looked up once.</summary>
    public void SetObjectDescription()
    {
        if (!_isDescriptionLooked)
            (_objectDescription, _isDescriptionLooked) = (SceneObject.Get<Interaction.CraftObjectDescription>(), true);
        if (Item is { } item)
            _objectDescription?.SetItem(item);
    }

    public bool IsBlinking => _isBlinking;

    public void SetBlink(bool isBlinking) => (_isBlinking, Icon.Scale) = (isBlinking, 1);

    public void ListenSet(Action onSet) => _onSet = onSet;

    public void UnlistenSet() => _onSet = null;

    protected override void OnUpdate()
    {
        if (_isBlinking)
            Icon.Scale = 1 + 0.1f * MathF.Sin(Time.RealTime * BlinkSpeed);
    }
}
