using Survival.Ui;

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
    /// A place that would hide nothing but the window's title gives way to one of the places outside the window
    /// that hides nothing at all, or else that hides fewer of the window's words.
    /// </summary>
    public static Rect Choose(
        Widget described,
        Widget description,
        IEnumerable<Rect> places,
        IEnumerable<Rect>? outside = null
    )
    {
        var own = described.ScreenRect;
        var keep = InSight(described, description);
        var title = described.SceneObject.GetInParents<Frame>()?.Title is { Text.Length: > 0 } label
            ? label.LettersRect
            : (Rect?)null;
        int Covered(Rect place) => (place.Overlaps(own) ? keep.Count + 1 : 0) + keep.Count(place.Overlaps);
        bool HidesTitle(Rect place) => title is { } letters && place.Overlaps(letters);

        (Rect Place, int Covered)? best = null;
        Rect? underTitle = null;
        foreach (var place in places)
        {
            var onScreen = OnScreen(place);
            int covered = Covered(onScreen);
            if (covered == 0 && !HidesTitle(onScreen))
                return onScreen;
            if (covered == 0)
                underTitle ??= onScreen;
            else if (best is null || covered < best.Value.Covered)
                best = (onScreen, covered);
        }
        if (underTitle is { } fallback)
        {
            var words = WordsInSight(described, description);
            var (choice, hidden) = (fallback, words.Count(fallback.Overlaps));
            foreach (var place in (outside ?? []).Select(OnScreen).Where(place => Covered(place) == 0))
                if (words.Count(place.Overlaps) < hidden)
                    (choice, hidden) = (place, words.Count(place.Overlaps));
            return choice;
        }
        return best?.Place ?? OnScreen(description.ScreenRect);
    }

    /// <summary>
    /// The first of the places, moved onto the screen, that covers neither <paramref name="own"/> nor any of
    /// <paramref name="keep"/>, and does not lie across the edge of <paramref name="window"/> when one is given;
    /// else the one that covers least, a place across the edge counting as less than one covering a box. Null
    /// without places.
    /// </summary>
    public static Rect? Choose(Rect own, IReadOnlyCollection<Rect> keep, IEnumerable<Rect> places, Rect? window = null)
    {
        (Rect Place, int Covered)? best = null;
        foreach (var place in places)
        {
            var onScreen = OnScreen(place);
            int covered =
                2 * ((onScreen.Overlaps(own) ? keep.Count + 1 : 0) + keep.Count(onScreen.Overlaps))
                + (window is { } edge && Crosses(onScreen, edge) ? 1 : 0);
            if (covered == 0)
                return onScreen;
            if (best is null || covered < best.Value.Covered)
                best = (onScreen, covered);
        }
        return best?.Place;
    }

    /// <summary>Whether the box lies partly inside the window and partly out of it.</summary>
    public static bool Crosses(Rect box, Rect window) =>
        box.Overlaps(window)
        && (box.X < window.X || box.Y < window.Y || box.Max.X > window.Max.X || box.Max.Y > window.Max.Y);

    /// <summary>
    /// The letters of every text, and every cell, button and bar, shown in a window (scrolled parts cut off), other
    /// than those of the pointed element, of the widgets holding it, and of <paramref name="besides"/>. Things that
    /// stand in the world, such as the map's places, share one picture: for them it is every world canvas. A bar
    /// counts since a hint set down on one (the perks' card tally) hid how far it had come, and an icon since one set
    /// down on the travel card's stars hid how much of each resource there is.
    /// </summary>
    public static List<Rect> WordsAndControls(Widget window, Widget element, Widget besides)
    {
        var found = new List<Rect>();
        bool inWorld = window is WorldCanvas;
        foreach (var widget in InterfaceSystem.Current.ShownWidgets())
        {
            if (!(widget.IsWithin(window) || inWorld && widget.Window is WorldCanvas))
                continue;
            if (widget.IsWithin(element) || element.IsWithin(widget))
                continue;
            if (widget.IsWithin(besides))
                continue;
            var rect = widget switch
            {
                ItemCell or UISimpleButton => widget.ScreenRect,
                Label { Text.Length: > 0 } label when label.Alpha > 0 => label.LettersRect,
                _ when widget.Skin == Theme.Track => BarOf(widget).ScreenRect,
                Image { Sprite: not null } icon when IsIcon(icon) => icon.ScreenRect,
                _ => default,
            };
            if (widget.Skin == Theme.Track && found.Contains(widget.InView(rect)))
                continue;
            rect = widget.InView(rect);
            if (rect.Width > 0 && rect.Height > 0)
                found.Add(rect);
        }
        return found;
    }

    /// <summary>A picture no larger than an icon, which tells something (a star, a price's coin), unlike a backdrop.</summary>
    private static bool IsIcon(Image image) =>
        image.Alpha > 0 && image.Size.X <= Sizes.IconLarge && image.Size.Y <= Sizes.IconLarge;

    /// <summary>
    /// A bar drawn as a row of segments counts as the row, once: counted a segment at a time, a place over it hid ten
    /// things where one beside it hid a single text, and the text was covered instead.
    /// </summary>
    private static Widget BarOf(Widget track) =>
        track.ParentWidget is { } row && row.Children.All(part => part.Skin == Theme.Track) ? row : track;

    /// <summary>The letters of the texts shown in the described widget's window, other than its own and the description's.</summary>
    public static List<Rect> WordsInSight(Widget described, Widget description)
    {
        var window = described.Window;
        var found = new List<Rect>();
        foreach (var widget in InterfaceSystem.Current.ShownWidgets())
        {
            if (widget is not Label { Text.Length: > 0 } label || !label.IsWithin(window))
                continue;
            if (label.IsWithin(described) || label.IsWithin(description))
                continue;
            var rect = label.InView(label.LettersRect);
            if (rect.Width > 0 && rect.Height > 0)
                found.Add(rect);
        }
        return found;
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
            selecter.AddMarks(found);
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
