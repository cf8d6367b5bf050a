using Survival.Inventory;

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

    /// <summary>How near to a corner of the popup its arrow may come as the popup slides along a side.</summary>
    private const float ArrowRoom = 20;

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
        IsVisible = false;
        TryResolve<DescriptionHide>()?.Fire(this);
    }

    /// <summary>
    /// Puts the popup on the side that faces the middle of the screen, slid along that side towards the middle and
    /// kept on the middle's side of this widget; where that hides a cell or button of the window, on another side.
    /// </summary>
    public void Init(ItemDescriptionView popup)
    {
        var own = SceneObject.Require<Widget>();
        var rect = own.ScreenRect;
        popup.ScreenPosition = ClearSpot.Choose(own, popup, Places(rect, popup.ScreenRect.Size)).Center;
        popup.PointAt(rect.Center);
    }

    private static IEnumerable<Rect> Places(Rect own, Vector2 size)
    {
        var half = size / 2;
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var box = half + own.Size / 2 + new Vector2(Distance);
        var way = middle == own.Center ? Vector2.UnitX : Vector2.Normalize(middle - own.Center);
        var diagonal = Vector2.Normalize(half);
        var slide = Vector2.Max(Vector2.Zero, half - new Vector2(ArrowRoom));
        var offset =
            MathF.Abs(way.Y) < diagonal.Y
                ? new Vector2(MathF.CopySign(box.X, way.X), Math.Clamp(box.Y * way.Y / diagonal.Y, -slide.Y, slide.Y))
                : new Vector2(Math.Clamp(box.X * way.X / diagonal.X, -slide.X, slide.X), MathF.CopySign(box.Y, way.Y));
        var centre = own.Center + offset;
        // Not past the widget's own middle, away from the middle of the screen.
        centre.X =
            own.Center.X > middle.X
                ? MathF.Min(centre.X, own.Center.X - half.X)
                : MathF.Max(centre.X, own.Center.X + half.X);
        centre.Y =
            own.Center.Y > middle.Y
                ? MathF.Min(centre.Y, own.Center.Y - half.Y)
                : MathF.Max(centre.Y, own.Center.Y + half.Y);
        yield return ClearSpot.Around(centre, size);

        var sides = new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }.OrderByDescending(side =>
            Vector2.Dot(side, way)
        );
        foreach (var side in sides)
            yield return ClearSpot.Around(own.Center + side * box, size);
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
