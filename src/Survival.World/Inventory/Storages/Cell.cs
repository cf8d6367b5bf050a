using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>One slot of a storage. It tells nobody of a change: the caller fires the storage.</summary>
public sealed class Cell
{
    public Item? Thing { get; private set; }

    /// <summary>Called when wear lowers the durability without breaking the item.</summary>
    public Action? OnUpdateDurability;

    public int Quantity { get; private set; }
    public int Durability { get; private set; }

    /// <summary>Whether the cell is drawn as usable.</summary>
    public bool IsAvailable = true;

    /// <summary>The cell's own cap for merges; the largest int means none.</summary>
    public int StackSize { get; private set; } = int.MaxValue;
    public int Ammo { get; private set; }
    public int MagazineCapacity { get; private set; }
    public bool NeedToReload { get; private set; }

    public bool IsBlocked
    {
        get;
        set => (field, IsAvailable) = (value, !value);
    }

    public bool Selected;

    public float DurabilityPercent => Thing is { Durability: >= 1 } item ? (float)Durability / item.Durability : 0;
    public bool IsBroken => Durability < 1;

    private Item Held => Thing ?? throw new InvalidOperationException("The cell holds no item.");

    public bool IsEmpty() => Thing is null && !IsBlocked;

    public bool Contains(ThingType uid) => Thing is not null && Thing.Is(uid);

    public bool Contains(string? uid) => Contains(new ThingType(uid));

    public bool EqualByThingClass(ThingUse use) => Thing?.Use == use;

    /// <summary>Adds to the cell; a durability of 0 means fresh.</summary>
    public void Put(Item item, int count, int durability = 0)
    {
        if (IsBlocked)
            return;
        Thing = item;
        Durability = durability == 0 ? item.Durability : Math.Min(durability, item.Durability);
        Add(count);
    }

    /// <summary>Replaces the content, with no clamping and even when blocked.</summary>
    public void Set(Item? item, int count, int durability = 0)
    {
        Thing = item;
        Quantity = item is null ? 0 : count;
        Durability = durability == 0 ? item?.Durability ?? 0 : durability;
    }

    /// <summary>Adds at least one unit. Only building parts may exceed their stack size.</summary>
    public void Add(int count)
    {
        Quantity += Math.Max(count, 1);
        if (Held.Kind != ThingClass.Build)
            Quantity = Math.Min(Quantity, Held.StackSize);
    }

    public void SafeAdd(int count)
    {
        if (count < 1)
            throw new ArgumentException("Count can't be smaller than 1");
        Quantity = Math.Min(Quantity + count, Held.StackSize);
    }

    public void Remove(int count)
    {
        count = Math.Abs(count);
        if (count > Quantity)
            throw new InvalidOperationException($"Not enough of items{Quantity - count}/{count}");
        if (count == Quantity)
            Reset();
        else
            Quantity -= count;
    }

    public void Reset()
    {
        Thing = null;
        Quantity = Durability = Ammo = MagazineCapacity = 0;
        Selected = NeedToReload = false;
    }

    public void CopyFrom(Cell other)
    {
        (Thing, Quantity, Durability) = (other.Thing, other.Quantity, other.Durability);
        (Ammo, MagazineCapacity, NeedToReload) = (other.Ammo, other.MagazineCapacity, other.NeedToReload);
        IsBlocked = other.IsBlocked;
        IsAvailable = other.IsAvailable;
        Selected = other.Selected;
    }

    /// <summary>Exchanges contents with a cell that holds something.</summary>
    public void Swap(Cell other)
    {
        if (other.Thing is null)
            return;
        var mine = (Cell)MemberwiseClone();
        CopyFrom(other);
        other.CopyFrom(mine);
        Selected = other.Selected = false;
    }

    public void SetAvailable(bool value) => IsAvailable = value;

    public void SetStackSize(int value) => StackSize = value;

    public void SetDurability(int value) => Durability = value;

    public void SetAmmo(int value) => Ammo = value;

    public void SetMagazineCapacity(int value) => MagazineCapacity = value;

    public void SetNeedToReload(bool value) => NeedToReload = value;

    public void Repair() => Durability = Held.Durability;

    /// <summary>Wears the stack; at zero durability all of it is gone.</summary>
    public void UseItem(int value)
    {
        if (SaveGameManager.SandboxEnabled || Durability == 0)
            return;
        Durability -= value;
        if (Durability >= 1)
        {
            OnUpdateDurability?.Invoke();
            return;
        }
        AlertsSingleton.Instance?.ShowBrokenThingAlert(Held.Uid);
        Reset();
    }

    public void RemoveAmmo(int value)
    {
        if (Durability == 0)
            ResetAmmo();
        else if (Ammo > 0)
            Ammo -= value;
    }

    public void ResetAmmo() => (Ammo, NeedToReload) = (0, false);
}
