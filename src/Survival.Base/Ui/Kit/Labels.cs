namespace Survival.Ui;

/// <summary>The interface's text styles. Given a key a label follows the language; without one, set its text yourself.</summary>
public static class Labels
{
    /// <summary>A banner or a countdown.</summary>
    public static Label Display(string? key = null) => Make(key, 44, Theme.Gold, bold: true).Centered().Shadowed();

    public static Label Title(string? key = null) => Make(key, 24, Theme.Gold, bold: true).Centered();

    public static Label Heading(string? key = null) => Make(key, 19, Theme.Text, bold: true);

    /// <summary>A small gold caption over a group, in capitals.</summary>
    public static Label Section(string? key = null) => Make(key, 13, Theme.Gold, bold: true, TextCase.Upper);

    public static Label Body(string? key = null) => Make(key, 16, Theme.Text, bold: false);

    public static Label Strong(string? key = null) => Make(key, 16, Theme.Text, bold: true);

    public static Label Muted(string? key = null) => Make(key, 16, Theme.Muted, bold: false);

    public static Label Small(string? key = null) => Make(key, 14, Theme.Muted, bold: false);

    /// <summary>A count, a price or a timer: bold and on one line.</summary>
    public static Label Number(string text = "") => Strong().OneLine().Do(label => label.Text = text);

    /// <summary>Text straight over the world.</summary>
    public static Label Hud(string? key = null) => Strong(key).Shadowed();

    extension(Label label)
    {
        public Label Centered() => label.Aligned(Align.Center);

        public Label Aligned(Align align) => label.Do(l => l.Align = align);

        public Label Tinted(Color color) => label.Do(l => l.Color = color);

        public Label OneLine() => label.Do(l => l.Wraps = false);

        public Label Shadowed() => label.Do(l => l.Shadow = Theme.Night.WithAlpha(0.7f));

        /// <summary>Shows the text of a key, formatted with the arguments, and follows the language until the text is set by hand.</summary>
        public Label Localize(string key, params object[] arguments)
        {
            UiTextLocalization.Of(label).Show(key, arguments);
            return label;
        }
    }

    private static Label Make(string? key, float size, Color color, bool bold, TextCase textCase = TextCase.None)
    {
        var label = new Label
        {
            FontSize = size,
            Color = color,
            Bold = bold,
        };
        if (!string.IsNullOrEmpty(key))
            UiTextLocalization.Of(label, textCase).Show(key);
        return label;
    }
}
