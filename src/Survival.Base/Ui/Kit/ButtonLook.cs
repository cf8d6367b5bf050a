/*
 * Builds the fixed set of button looks from two recipes. Raised makes a gradient plate with a lip
 * that shrinks when pressed, and Flat makes a plate that only lightens. Both derive the hover skin
 * from the normal one through Lighter, so a change to a base colour carries into that state. The
 * looks are shared static values; a variant is made with a copy, as Bare does.
 */
namespace Survival.Ui;

/// <summary>The skins of one kind of button in each of its states, and the colour of its caption.</summary>
public sealed record ButtonLook(Skin? Normal, Skin Hover, Skin Pressed, Skin? Disabled, Color Text)
{
    /// <summary>
    /// Must stay above the looks: static fields initialise in textual order, and Raised reads this
    /// one while they are being built, so lower down it would still be null.
    /// </summary>
    private static readonly Skin Unavailable = new(Color.Hex("#4A3D33"), 12)
    {
        Border = Theme.Night.WithAlpha(0.5f),
        BorderWidth = 1.5f,
    };

    public static readonly ButtonLook Primary = Raised("#FBCB52", "#E9A523", "#A56C14", Theme.Ink);
    public static readonly ButtonLook Plain = Raised("#84603D", "#6C4C2F", "#432D1B", Theme.Text);
    public static readonly ButtonLook Danger = Raised("#E2634D", "#C4432F", "#832A1D", Theme.Text);
    public static readonly ButtonLook Good = Raised("#6BA843", "#528B30", "#335B1D", Theme.Text);
    public static readonly ButtonLook Video = Raised("#3AA3A0", "#2A807E", "#18504F", Theme.Text);
    public static readonly ButtonLook Card = Flat(Theme.Card, Theme.CardSelected);
    public static readonly ButtonLook Cell = Flat(Theme.Cell, Theme.CellSelected);
    public static readonly ButtonLook Hud = Flat(
        Theme.HudPill,
        Theme.HudPill with
        {
            Border = Theme.Gold,
            BorderWidth = 2.5f,
        }
    );
    public static readonly ButtonLook Tab = Flat(
        Theme.Well with
        {
            Radius = 10,
        },
        Theme.CardSelected with
        {
            Radius = 10,
        }
    );

    /// <summary>No plate until the pointer is over it.</summary>
    public static readonly ButtonLook Bare = Flat(new Skin(Theme.Text.WithAlpha(0), 10), Theme.Highlight) with
    {
        Hover = new Skin(Theme.Text.WithAlpha(0.1f), 10),
    };

    public Skin? Selected { get; init; }

    private static ButtonLook Raised(string top, string bottom, string lip, Color text)
    {
        var normal = new Skin(Color.Hex(top), 12)
        {
            FillBottom = Color.Hex(bottom),
            Lip = Color.Hex(lip),
            LipHeight = 4,
            Border = Theme.Night.WithAlpha(0.7f),
            BorderWidth = 1.5f,
        };
        // The top takes the bottom's colour, which flattens the gradient, while the lip drops from
        // 4 to 1.
        var pressed = normal with { Fill = Color.Hex(bottom), LipHeight = 1 };
        return new ButtonLook(normal, Lighter(normal, 0.18f), pressed, Unavailable, text)
        {
            Selected = normal with { Border = Theme.Gold, BorderWidth = 2.5f },
        };
    }

    /// <summary>
    /// The disabled state reuses the normal skin, so a flat button looks the same in both.
    /// </summary>
    private static ButtonLook Flat(Skin normal, Skin selected) =>
        new(normal, Lighter(normal, 0.08f) with { Border = Theme.Brass }, Lighter(normal, 0.14f), normal, Theme.Text)
        {
            Selected = selected,
        };

    /// <summary>
    /// Without a bottom colour the top one is used, so a plain fill stays even after both are
    /// blended towards the text colour.
    /// </summary>
    private static Skin Lighter(Skin skin, float amount) =>
        skin with
        {
            Fill = Color.Lerp(skin.Fill, Theme.Text, amount),
            FillBottom = Color.Lerp(skin.FillBottom ?? skin.Fill, Theme.Text, amount),
        };
}
