namespace Survival.Interaction;

/// <summary>
/// Where a description may stand: on screen, off the thing it describes, and hiding none of the cells and buttons
/// of the same window, nor the tutorial's pointer.
/// </summary>
public static class ClearSpot
{
    private const float ScreenMargin = Gap.Small;

    /// <summary>
    /// The first of the places (boxes in screen pixels), moved onto the screen, that covers neither the described
    /// widget nor anything the player may want next; when each covers something, the one that covers least.
    /// </summary>
    public static Rect Choose(Widget described, Widget description, IEnumerable<Rect> places)
    {
        var own = described.ScreenRect;
        var keep = InSight(described, description);
        (Rect Place, int Covered)? best = null;
        foreach (var place in places)
        {
            var onScreen = OnScreen(place);
            int covered = (onScreen.Overlaps(own) ? keep.Count + 1 : 0) + keep.Count(onScreen.Overlaps);
            if (covered == 0)
                return onScreen;
            if (best is null || covered < best.Value.Covered)
                best = (onScreen, covered);
        }
        return best?.Place ?? OnScreen(description.ScreenRect);
    }

    /// <summary>A box of this size with its centre there.</summary>
    public static Rect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// The cells and buttons shown in the described widget's window (scrolled parts cut off), other than the
    /// described one and those of the description, and whatever the tutorial is pointing out.
    /// </summary>
    public static List<Rect> InSight(Widget described, Widget description)
    {
        var window = described.Window;
        var found = new List<Rect>();
        foreach (var widget in InterfaceSystem.Current.ShownWidgets())
        {
            if (widget is not (ItemCell or UISimpleButton) || !widget.IsWithin(window))
                continue;
            if (widget.IsWithin(described) || described.IsWithin(widget) || widget.IsWithin(description))
                continue;
            var rect = widget.InView(widget.ScreenRect);
            if (rect.Width > 0 && rect.Height > 0)
                found.Add(rect);
        }
        foreach (var selecter in SceneObject.FindAll<InteractableSelecter>())
            found.AddRange(selecter.Marks());
        return found;
    }

    private static Rect OnScreen(Rect place)
    {
        var margin = new Vector2(ScreenMargin);
        var screen = new Vector2(Screen.Width, Screen.Height);
        var inwards =
            Vector2.Max(Vector2.Zero, margin - place.Min) + Vector2.Min(Vector2.Zero, screen - margin - place.Max);
        return place with { X = place.X + inwards.X, Y = place.Y + inwards.Y };
    }
}
