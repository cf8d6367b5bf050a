namespace Survival.Ui;

/// <summary>Small ready-made pieces of windows.</summary>
public static class Parts
{
    public static Widget Divider() => new Image(Theme.Rule).Tall(1);

    /// <summary>A rule with a brass stud in the middle, under a title.</summary>
    public static Widget Ornament() =>
        new Row
        {
            Divider().Grow(),
            new Image(Theme.Brass, 1).Sized(7).Do(stud => stud.Angle = 45),
            Divider().Grow(),
        }.Tall(2);

    /// <summary>A raised block with its children in a column.</summary>
    public static Column Card(params Widget[] children) =>
        new Column { children }
            .Skinned(Theme.Card)
            .Padded(12);

    /// <summary>A sunken block with its children in a column.</summary>
    public static Column Well(params Widget[] children) =>
        new Column { children }
            .Skinned(Theme.Well)
            .Padded(12);

    /// <summary>A translucent plate of the HUD with its children in a column.</summary>
    public static Column HudPlate(params Widget[] children) =>
        new Column(6) { children }
            .Skinned(Theme.Hud)
            .Padded(12, 10);

    /// <summary>A small icon with a text beside it: a price, a timer, a statistic.</summary>
    public static Row IconText(string icon, Label text) => new(6) { new Image(icon, Sizes.IconSmall), text };

    /// <summary>An icon and a number on a round plate, as the coin balance is shown.</summary>
    public static Row Pill(string icon, Label text) =>
        IconText(icon, text).Skinned(Theme.HudPill).Padded(new Edges(10, 0, 14, 0)).Tall(40);

    /// <summary>A picture on a warm glow, for a prize or the subject of a popup.</summary>
    public static Widget Showcase(Widget picture) =>
        new Widget
        {
            new Image(Icons.Glow) { Color = Theme.Gold.WithAlpha(0.35f) }
                .Floating(Anchor.Fill)
                .Inset(-Gap.Large),
            picture.At(Anchor.Center),
        };

    /// <summary>A list that scrolls; add rows to it. Give it a height, or let it grow in a column.</summary>
    public static ScrollView ScrollList(float gap = Gap.Small) => Scrolling(new Column(gap));

    public static ScrollView ScrollGrid(int columns = 0) => Scrolling(new Grid(columns) { Justify = Align.Center });

    public static ScrollView Scrolling(Widget body, bool horizontal = false) =>
        Themed(new ScrollView(body, horizontal));

    public static T Themed<T>(T view)
        where T : ScrollView
    {
        view.BarColor = Theme.Brass.WithAlpha(0.7f);
        return view;
    }

    public static Slider Slider(float min = 0, float max = 1, bool wholeNumbers = false) =>
        new()
        {
            Min = min,
            Max = max,
            WholeNumbers = wholeNumbers,
            Value = min,
            Track = Theme.Track,
            Filled = new Skin(Theme.Gold, 99),
            Knob = new Skin(Theme.Text, 99)
            {
                FillBottom = Theme.Muted,
                Border = Theme.Ink,
                BorderWidth = 2,
            },
        };

    public static TextInput TextField(string? hintKey = null)
    {
        var field = new TextInput().Skinned(Theme.Cell).Padded(Gap.Medium, Gap.Small).Masked();
        (field.MinHeight, field.Label.Color, field.Hint.Color) = (
            Sizes.Button,
            Theme.Text,
            Theme.Muted.WithAlpha(0.6f)
        );
        if (hintKey is not null)
            field.Hint.Localize(hintKey);
        return field;
    }
}
