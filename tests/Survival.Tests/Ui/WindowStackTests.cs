using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class WindowStackTests
{
    private readonly List<string> _calls = [];
    private readonly NavigationStack _stack;

    public WindowStackTests()
    {
        var pause = new Pause();
        pause.Listen(paused => _calls.Add($"Pause {paused}"));
        _stack = new NavigationStack(pause);
        _stack.Push(new Window("Hud", _calls));
        _calls.Clear();
    }

    /// <summary>
    /// A popup makes the window below stop listening instead of hiding it, and the pause begins
    /// before the popup opens. Its value arrives before Show.
    /// </summary>
    [Fact]
    public void A_popup_leaves_the_window_under_it_in_view()
    {
        _stack.Push(new Popup("P", _calls), "question");
        _stack.Pop();

        Assert.Equal(
            [
                "Hud Unlisten",
                "Pause True",
                "P Open question",
                "P Show",
                "P Animate",
                "P Hide",
                "Hud Listen",
                "Pause False",
            ],
            _calls
        );
    }

    /// <summary>
    /// The second Pop finds only the bottom window and leaves no call behind.
    /// </summary>
    [Fact]
    public void A_window_hides_the_one_under_it_and_the_bottom_one_is_never_popped()
    {
        _stack.Push(new Window("W", _calls));
        _stack.Pop();
        _stack.Pop();

        Assert.Equal(["Hud Hide", "W Show", "Pause True", "W Hide", "Hud Show", "Pause False"], _calls);
    }

    /// <summary>
    /// A is hidden and R1 briefly shown before R1 is hidden in its turn. The bottom window, R1 and
    /// R2 remain, hence three.
    /// </summary>
    [Fact]
    public void A_root_window_closes_everything_above_the_previous_root()
    {
        _stack.Push(new Root("R1", _calls));
        _stack.Push(new Window("A", _calls));
        _calls.Clear();

        _stack.Push(new Root("R2", _calls));

        Assert.Equal(["A Hide", "R1 Show", "R1 Hide", "R2 Show"], _calls);
        Assert.Equal(3, _stack.OpenWindows());
    }

    [Fact]
    public void A_window_opened_twice_in_a_row_closes_at_once()
    {
        var popup = new Popup("P", _calls);
        _stack.Push(popup);
        _stack.Push(popup);

        _stack.Pop();

        Assert.Equal(1, _stack.OpenWindows());
    }

    /// <summary>
    /// Popup takes a string, so the number must be refused before the window below is touched or
    /// the pause begins.
    /// </summary>
    [Fact]
    public void A_value_that_the_window_does_not_take_changes_nothing()
    {
        Assert.Throws<InvalidOperationException>(() => _stack.Push(new Popup("P", _calls), 5));
        Assert.Empty(_calls);
    }

    private class Window(string name, List<string> calls) : IWindowManager
    {
        public void Listen() => Note("Listen");

        public void Unlisten() => Note("Unlisten");

        public void Show() => Note("Show");

        public void Animate() => Note("Animate");

        public void Hide(Action? onComplete)
        {
            Note("Hide");
            // Completes at once, so a change of windows is finished by the time Push or Pop
            // returns.
            onComplete?.Invoke();
        }

        protected void Note(string call) => calls.Add($"{name} {call}");
    }

    private sealed class Root(string name, List<string> calls) : Window(name, calls), IRootWindow;

    private sealed class Popup(string name, List<string> calls) : Window(name, calls), IPopUp, IOpen<string>
    {
        public void Open(string value) => Note($"Open {value}");
    }
}
