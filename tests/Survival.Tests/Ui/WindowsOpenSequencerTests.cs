using Ostrel.Engine.Injection;
using Survival.Core;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class WindowsOpenSequencerTests : IDisposable
{
    private readonly List<string> _opened = [];
    private readonly Injector _container = new();
    private readonly OnBack _onBack = new();
    private readonly OnBackFull _onBackFull = new();
    private readonly TempBlockWindows _block = new();
    private readonly WindowsController _windows;
    private readonly WindowsOpenSequencer _sequencer;

    public WindowsOpenSequencerTests()
    {
        _container.Instance(new Home(_opened));
        _container.Instance(new Plain(_opened));
        _container.Instance(new First(_opened));
        _container.Instance(new Second(_opened));
        _windows = new WindowsController(
            new UnloadLevel(),
            new NavigationStack(new Pause()),
            new PrefabsFactory(_container),
            _onBack,
            _onBackFull,
            new OnBackWindow()
        );
        _sequencer = new WindowsOpenSequencer(_windows, _block, _onBack, new OnBackWindow());
        _sequencer.Initialize();
        _windows.Open<Home>();
        _opened.Clear();
    }

    public void Dispose() => _container.Dispose();

    [Fact]
    public void Queued_windows_open_one_after_another_each_when_the_one_before_is_closed()
    {
        _sequencer.AddInQueue<First>();
        _sequencer.AddInQueue<Second, string>("gift");
        Assert.Equal(["First"], _opened);

        _onBack.Fire();
        Assert.Equal(["First", "Second gift"], _opened);
    }

    /// <summary>
    /// Two conditions are lifted in turn. Going back returns to the home screen, but the block
    /// still holds the queue, and only its release opens First.
    /// </summary>
    [Fact]
    public void Nothing_opens_over_a_screen_that_is_not_a_home_screen_or_while_held_back()
    {
        _windows.Open<Plain>();
        _sequencer.AddInQueue<First>();
        Assert.Equal(["Plain"], _opened);

        _block.Fire(true);
        _onBack.Fire();
        Assert.Equal(["Plain"], _opened);

        _block.Fire(false);
        Assert.Equal(["Plain", "First"], _opened);
    }

    /// <summary>
    /// After a full return First stays queued. The next addition sets the queue going again, and
    /// First opens ahead of Second because it was added earlier.
    /// </summary>
    [Fact]
    public void Closing_everything_at_once_does_not_release_the_queue()
    {
        _windows.Open<Plain>();
        _sequencer.AddInQueue<First>();

        _onBackFull.Fire();
        Assert.Equal(["Plain"], _opened);

        _sequencer.AddInQueue<Second, string>("gift");
        Assert.Equal(["Plain", "First"], _opened);
    }

    private class Window(List<string> opened) : IWindowManager
    {
        protected List<string> Opened => opened;

        public void Listen() { }

        public void Unlisten() { }

        /// <summary>
        /// GetType gives the concrete class, so the derived windows are noted under their own
        /// names.
        /// </summary>
        public virtual void Show() => opened.Add(GetType().Name);

        public void Animate() { }

        public void Hide(Action? onComplete) => onComplete?.Invoke();
    }

    [IsSequenceAllowed(true)]
    private class HomeBase(List<string> opened) : Window(opened)
    {
        /// <summary>
        /// Writes nothing, so a home screen does not appear in the list.
        /// </summary>
        public override void Show() { }
    }

    // The mark of a home screen is inherited.
    private sealed class Home(List<string> opened) : HomeBase(opened);

    private sealed class Plain(List<string> opened) : Window(opened);

    private sealed class First(List<string> opened) : Window(opened);

    private sealed class Second(List<string> opened) : Window(opened), IOpen<string>
    {
        private string _value = "";

        public void Open(string value) => _value = value;

        /// <summary>
        /// Notes the value held at this moment, so "Second gift" also proves that Open ran before
        /// Show.
        /// </summary>
        public override void Show() => Opened.Add($"Second {_value}");
    }
}
