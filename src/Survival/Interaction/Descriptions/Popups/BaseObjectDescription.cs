namespace Survival.Interaction;

/// <summary>A trigger asks for its popup.</summary>
public sealed class DescriptionClick : Signal<BaseObjectDescription>;

/// <summary>A trigger was dismissed or went away.</summary>
public sealed class DescriptionHide : Signal<BaseObjectDescription>;

public enum ObjectDescriptionType
{
    None,
    Standart,
    Link,
    Quest,
    Item,
    Food,
    ItemFind,
}

/// <summary>Makes the widget it is on open a description popup, and places that popup beside the widget.</summary>
public abstract class BaseObjectDescription : Component
{
    private const float Distance = 12;

    public abstract ObjectDescriptionType Type { get; }
    public string Uid { get; protected set; } = "";
    public string Icon { get; protected set; } = "";
    public bool IsVisible { get; private set; }

    public void Show()
    {
        if (Uid.Length == 0)
            return;
        IsVisible = true;
        TryResolve<DescriptionClick>()?.Fire(this);
    }

    public void Dispose()
    {
        if (!IsVisible)
            return;
        IsVisible = false;
        TryResolve<DescriptionHide>()?.Fire(this);
    }

    /// <summary>Puts the popup on the side that faces the middle of the screen, and keeps it on the screen.</summary>
    public void Init(ItemDescriptionView popup)
    {
        var own = SceneObject.Require<Widget>().ScreenRect;
        var reach = (own.Size + popup.ScreenRect.Size) / 2 + new Vector2(Distance);
        var toCentre = (new Vector2(Screen.Width, Screen.Height) / 2 - own.Center) / reach;
        var side =
            MathF.Abs(toCentre.X) >= MathF.Abs(toCentre.Y)
                ? new Vector2(toCentre.X < 0 ? -1 : 1, 0)
                : new Vector2(0, MathF.Sign(toCentre.Y));
        popup.ScreenPosition = own.Center + side * reach;
        popup.KeepOnScreen();
        popup.PointAt(own.Center);
    }

    protected override void OnDisabled() => Dispose();
}

/// <summary>Describes an item at a click, with what can be done to it.</summary>
public class ItemObjectDescription : BaseObjectDescription, IPointerClick
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.Item;
    public Item? Item { get; private set; }

    public void SetItem(Item? item) => (Item, Uid, Icon) = (item, item?.Uid ?? "", item?.Icon ?? "");

    public virtual void OnPointerClick(PointerEvent pointer) => Show();
}

/// <summary>Describes a recipe's item at a long press, since a click chooses the recipe.</summary>
public sealed class CraftObjectDescription : ItemObjectDescription, IPointerDown, IPointerUp
{
    private LongPress Press =>
        field ??= new LongPress(type =>
        {
            if (type == ClickType.Down)
                Show();
        });

    public override void OnPointerClick(PointerEvent pointer) { }

    public void OnPointerDown(PointerEvent pointer) => Press.Press(pointer);

    public void OnPointerUp(PointerEvent pointer) => Press.Release();

    protected override void OnUpdate() => Press.Update();
}

/// <summary>Describes an item at a click, with the way to where it is made.</summary>
public sealed class ItemObjectFindDescription : BaseObjectDescription, IPointerClick
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.ItemFind;

    public void SetItem(Item? item) => SetItem(item?.Uid ?? "", item?.Icon ?? "");

    public void SetItem(string uid, string icon) => (Uid, Icon) = (uid, icon);

    public void OnPointerClick(PointerEvent pointer) => Show();
}
