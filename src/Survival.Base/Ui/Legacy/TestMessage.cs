namespace Survival.Ui;

/// <summary>A faint banner across the top of a test build.</summary>
public sealed class TestMessage : GameCanvas
{
    public TestMessage()
        : base(DrawOrder.Banner) =>
        Add(
            Labels
                .Title()
                .OneLine()
                .Tinted(Theme.Health.WithAlpha(0.3f))
                .At(Anchor.TopLeft)
                .Do(label => label.Text = string.Concat(Enumerable.Repeat("!TEST BUILD! ", 9)))
        );
}
