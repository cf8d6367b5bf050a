namespace Survival.Ui;

/// <summary>What every window stands in: the dimmed world, a panel, a title and a close button. Added children go in its body.</summary>
public abstract class Frame : Widget
{
    /// <summary>The name of the part of a window that fades and pops in.</summary>
    public const string MainName = "Main";

    protected Frame(string? titleKey)
    {
        Title = Labels.Title(titleKey).OneLine();
        Main = new Column(Gap.Medium).Named(MainName).Skinned(Theme.Window).At(Anchor.Center);
        // Wider than the screen, so that no edge shows while a window scales or slides.
        AddOwn(Backdrop.Floating(Anchor.Fill).Inset(-Gap.Huge));
        AddOwn(Main);
    }

    public Label Title { get; }
    public UISimpleButton Close { get; } = Buttons.Close();
    public Widget Backdrop { get; } = new Widget().Named("Backdrop").Skinned(Theme.Backdrop);
    public Column Main { get; }
    public Column Body { get; } = new Column(Gap.Medium).Grow();

    protected override Widget Content => Body;
}

/// <summary>A small frame as tall as its content, with the title in the middle. A click outside it counts as the back key.</summary>
public sealed class PopupFrame : Frame
{
    public PopupFrame(string? titleKey = null, float width = Sizes.Popup)
        : base(titleKey)
    {
        Backdrop.Add(new BackForClose());
        Main.MaxHeight = Sizes.WindowHeight + Gap.Huge;
        Main.Wide(width).Padded(new Edges(Gap.Large, Gap.Medium, Gap.Large, Gap.Large));
        Main.With(
            new Widget { Title.Padded(Sizes.Button, 0), Close.At(Anchor.Right, -Gap.Small) }.Tall(40),
            Parts.Ornament(),
            Body
        );
    }
}

/// <summary>A large frame of fixed size, with the title on the left and room in its header for tabs and counters.</summary>
public sealed class WindowFrame : Frame
{
    public WindowFrame(string? titleKey = null, float width = Sizes.WindowWidth, float height = Sizes.WindowHeight)
        : base(titleKey)
    {
        Main.Sized(width, height).Padded(new Edges(Gap.Large, Gap.Medium, Gap.Large, Gap.Large)).Spacing = 12;
        Main.With(new Row(Gap.Medium) { Title, Header, Close }.Tall(Sizes.Button), Parts.Ornament(), Body);
    }

    /// <summary>The room between the title and the close button; its children gather on the right.</summary>
    public Row Header { get; } = new Row(Gap.Medium).Justified(Align.End).Grow();
}
