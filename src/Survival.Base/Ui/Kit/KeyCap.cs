/*
 * Draws a key as a skinned cap with its name inside, or a mouse button as a bare glyph; it is
 * display only, and HotKey does the listening.
 */
namespace Survival.Ui;

/// <summary>A picture of a key, or of a mouse button.</summary>
public sealed class KeyCap : Widget
{
    private const float Side = 20;

    public KeyCap(Key key)
    {
        // Only the least width is fixed, so a name such as "Ctrl" can widen the cap. Clicks pass
        // through to the button that WithKey puts it on.
        this.Tall(Side).ClickThrough().MinWidth = Side;
        if (key is Key.MouseLeft or Key.MouseRight)
            Add(new Image(key == Key.MouseLeft ? "GlyphMouseLeft" : "GlyphMouseRight", Side + 6));
        else
            this.Skinned(Theme.KeyCap)
                .Padded(new Edges(5, 0, 5, 2))
                .Add(
                    new Label(NameOf(key))
                    {
                        FontSize = 13,
                        Bold = true,
                        Color = Theme.Ink,
                    }.Centered()
                );
    }

    /// <summary>A key followed by what it does.</summary>
    public static Row Prompt(Key key, string textKey) => new(6) { new KeyCap(key), Labels.Hud(textKey) };

    /// <summary>
    /// Other keys show their enum member's name untranslated, so renaming a member changes what the
    /// player reads.
    /// </summary>
    private static string NameOf(Key key) =>
        key switch
        {
            Key.Escape => "Esc",
            Key.Control => "Ctrl",
            _ => key.ToString(),
        };
}
