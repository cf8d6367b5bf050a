namespace Varkon.Driver;

// Keys, the pointer and what is on the screen. A widget is named by its own name, or by "Ancestor/Name".
public sealed partial class Game
{
    private const int DragSteps = 8;

    /// <summary>Every text on the screen.</summary>
    public IEnumerable<string> Texts =>
        InterfaceSystem.Current.ShownWidgets().OfType<Label>().Select(label => label.Text);

    public bool Sees(string name) => InterfaceSystem.Current.FindAll(name).Any();

    public bool Reads(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the text of a key is on the screen.</summary>
    public bool ReadsKey(string key) => Reads(Get<LocalizationManager>().Get(key));

    public bool CanClick(string name) => Reachable(name) is not null;

    public bool IsOpen<TWindow>() => Find<NavigationStack>()?.Current is TWindow;

    public T Widget<T>(string name)
        where T : Widget =>
        InterfaceSystem.Current.FindAll(name).OfType<T>().FirstOrDefault()
        ?? throw Failure($"no {typeof(T).Name} '{name}' is shown");

    public Game Press(Key key) => Hold(key, 1d / Time.StepsPerSecond);

    public Game Hold(Key key, double seconds)
    {
        Doing($"pressing {key}");
        Input.SetKey(key, true);
        Wait(seconds);
        Input.SetKey(key, false);
        return Step(2);
    }

    public Game Type(string text)
    {
        Input.Type(text);
        return Step(2);
    }

    /// <summary>Clicks a widget once it can be reached, scrolling to it and freeing a captured mouse if need be.</summary>
    public Game Click(string name, double patience = 5)
    {
        Doing($"clicking {name}");
        return WithFreePointer(() => ClickAt(PointOf(name, patience)));
    }

    public Game Click(Widget widget) =>
        WithFreePointer(() =>
            ClickAt(InterfaceSystem.Current.ReachablePoint(widget) ?? throw Failure(WhyUnreachable(widget)))
        );

    /// <summary>Clicks a point of the screen, in pixels from the bottom left.</summary>
    public Game ClickScreen(Vector2 point) => WithFreePointer(() => ClickAt(point));

    /// <summary>Clicks the place on the screen where a point of the world is seen.</summary>
    public Game ClickWorld(Vector3 point) => WithFreePointer(() => ClickAt(Eyes.WorldToScreenPoint(point).AsVector2()));

    public Game Drag(string from, string to)
    {
        Doing($"dragging {from} to {to}");
        return WithFreePointer(() => Drag(PointOf(from, 5), PointOf(to, 5)));
    }

    /// <summary>Drags between two points of the screen.</summary>
    public Game Drag(Vector2 from, Vector2 to)
    {
        Input.PlacePointer(from);
        Step();
        Input.SetKey(Key.MouseLeft, true);
        for (var step = 0; step <= DragSteps; step++)
        {
            Input.PlacePointer(Vector2.Lerp(from, to, (float)step / DragSteps));
            Step();
        }
        Input.SetKey(Key.MouseLeft, false);
        return Step(2);
    }

    private static Vector2? Reachable(string name) =>
        InterfaceSystem
            .Current.FindAll(name)
            .Select(InterfaceSystem.Current.ReachablePoint)
            .FirstOrDefault(point => point is not null);

    private static string WhyUnreachable(Widget widget) =>
        InterfaceSystem.Current.CoverOf(widget) is { } cover
            ? $"it is covered by {cover.SceneObject.Name} of {cover.ParentWidget?.SceneObject.Name}"
            : "it is off the screen";

    private Vector2 PointOf(string name, double patience)
    {
        // A fade may pass over the widget while the pointer settles on it; like a player, wait for it to clear.
        for (
            var tries = 0;
            tries < 3 && Within(patience, () => Sees(name) && (CanClick(name) || ScrollTo(name)));
            tries++
        )
            if (Settled(name) is { } point)
                return point;
        return Reachable(name)
            ?? throw Failure(
                InterfaceSystem.Current.FindAll(name).FirstOrDefault() is { } widget
                    ? WhyUnreachable(widget)
                    : $"it is not shown; there are: {string.Join(' ', ButtonNames())}"
            );
    }

    /// <summary>Where the widget rests once it stops moving, or nothing if it is covered meanwhile.</summary>
    private Vector2? Settled(string name)
    {
        // A window that is still popping in would move the widget from under the pointer.
        Vector2? point = Reachable(name),
            before = null;
        for (
            var tries = 0;
            tries < 20 && point is { } now && !(before is { } then && Vector2.Distance(now, then) < 2);
            tries++
        )
        {
            Step();
            (before, point) = (point, Reachable(name));
        }
        return point;
    }

    private static IEnumerable<string> ButtonNames() =>
        InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UISimpleButton>()
            .Select(button => button.SceneObject.Name)
            .Distinct();

    private bool ScrollTo(string name)
    {
        var widget = InterfaceSystem.Current.FindAll(name).First();
        widget.SceneObject.GetInParents<ScrollView>()?.Reveal(widget);
        return CanClick(name);
    }

    private void ClickAt(Vector2 point)
    {
        Input.PlacePointer(point);
        Step();
        Input.SetKey(Key.MouseLeft, true);
        Step();
        Input.SetKey(Key.MouseLeft, false);
        Step(2);
    }

    private Game WithFreePointer(Action point)
    {
        Input.SetKey(Key.Alt, true);
        Step(2);
        point();
        Input.SetKey(Key.Alt, false);
        return Step(2);
    }
}
