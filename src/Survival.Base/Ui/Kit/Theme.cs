namespace Survival.Ui;

/// <summary>Every colour and panel look of the interface.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#2B1D14");
    public static readonly Color Panel = Color.Hex("#3D2B1E");
    public static readonly Color Text = Color.Hex("#FFF4DE");
    public static readonly Color Muted = Color.Hex("#CDB798");
    public static readonly Color Gold = Color.Hex("#F2B632");
    public static readonly Color Brass = Color.Hex("#C9974A");
    public static readonly Color Health = Color.Hex("#E0523F");
    public static readonly Color Hunger = Color.Hex("#E59A35");
    public static readonly Color Thirst = Color.Hex("#4FB4CF");
    public static readonly Color Good = Color.Hex("#7DB84F");
    public static readonly Color Teal = Color.Hex("#2E8C8A");

    /// <summary>A red light enough to read as text on a panel.</summary>
    public static readonly Color Bad = Color.Hex("#FF7A66");

    /// <summary>Multiplies the picture of something locked or missing.</summary>
    public static readonly Color Dimmed = new(0.6f, 0.55f, 0.5f, 0.6f);
    public static readonly Color Rule = Color.Hex("#6E4A2E");
    public static readonly Color Night = Color.Hex("#150D08");

    /// <summary>Dims the world behind a window.</summary>
    public static readonly Skin Backdrop = new(Night.WithAlpha(0.62f));

    /// <summary>Covers the world altogether.</summary>
    public static readonly Skin Curtain = new(Color.Hex("#33231A")) { FillBottom = Night };

    public static readonly Skin Window = new(Color.Hex("#45311F"), 16)
    {
        FillBottom = Color.Hex("#34241A"),
        Border = Color.Hex("#8A6238"),
        BorderWidth = 2,
        Shadow = Color.Black.WithAlpha(0.5f),
        ShadowSize = 20,
        ShadowDrop = 8,
    };

    /// <summary>A sunken area of a window: a list, a grid, a description.</summary>
    public static readonly Skin Well = new(Color.Hex("#241810").WithAlpha(0.75f), 12)
    {
        Border = Night.WithAlpha(0.45f),
        BorderWidth = 1,
    };

    /// <summary>A raised block: a row of a list, an offer, a section.</summary>
    public static readonly Skin Card = new(Color.Hex("#553C28"), 12)
    {
        FillBottom = Color.Hex("#4A3423"),
        Border = Color.Hex("#6E4F33"),
        BorderWidth = 1,
    };
    public static readonly Skin CardSelected = Card with
    {
        Fill = Color.Hex("#6B4B2B"),
        Border = Gold,
        BorderWidth = 2,
    };

    /// <summary>Parchment, for letters and diary pages; write on it in <see cref="Ink"/>.</summary>
    public static readonly Skin Paper = new(Color.Hex("#F1E3C2"), 12)
    {
        FillBottom = Color.Hex("#E4CFA2"),
        Border = Color.Hex("#B79B68"),
        BorderWidth = 2,
    };

    /// <summary>A translucent plate over the world.</summary>
    public static readonly Skin Hud = new(Ink.WithAlpha(0.78f), 12) { Border = Text.WithAlpha(0.12f), BorderWidth = 1 };
    public static readonly Skin HudPill = Hud with { Radius = 99 };

    /// <summary>A tooltip or a speech bubble.</summary>
    public static readonly Skin Bubble = new(Color.Hex("#221710"), 10)
    {
        Border = Brass,
        BorderWidth = 1.5f,
        Shadow = Color.Black.WithAlpha(0.4f),
        ShadowSize = 8,
        ShadowDrop = 3,
    };

    public static readonly Skin Cell = new(Color.Hex("#261A11"), 10)
    {
        FillBottom = Color.Hex("#33241A"),
        Border = Color.Hex("#5E442C"),
        BorderWidth = 1.5f,
    };
    public static readonly Skin CellSelected = Cell with
    {
        FillBottom = Color.Hex("#5C4120"),
        Border = Gold,
        BorderWidth = 2.5f,
    };
    public static readonly Skin CellLocked = new(Night.WithAlpha(0.4f), 10)
    {
        Border = Rule.WithAlpha(0.4f),
        BorderWidth = 1.5f,
    };

    /// <summary>A gold outline to float over whatever is chosen or pointed at.</summary>
    public static readonly Skin Highlight = new(Gold.WithAlpha(0.08f), 12) { Border = Gold, BorderWidth = 3 };
    public static readonly Skin Track = new(Night.WithAlpha(0.7f), 99);
    public static readonly Skin Badge = new(Health, 99) { Border = Ink, BorderWidth = 1.5f };
    public static readonly Skin Tally = Badge with { Fill = Gold };
    public static readonly Skin KeyCap = new(Text, 5) { Lip = Color.Hex("#B79B68"), LipHeight = 2 };

    /// <summary>Red when nearly gone, through gold, to green when whole.</summary>
    public static Color Condition(float share) =>
        share < 0.5f ? Color.Lerp(Health, Gold, share * 2) : Color.Lerp(Gold, Good, share * 2 - 1);
}

/// <summary>Distances on the interface's grid.</summary>
public static class Gap
{
    public const float None = 0;
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 40;
}

/// <summary>Sizes in canvas units. The canvas is at least 1125 by 720 on any screen.</summary>
public static class Sizes
{
    public const float IconSmall = 24;
    public const float Icon = 32;
    public const float IconLarge = 64;
    public const float Picture = 112;
    public const float CellSmall = 56;
    public const float Cell = 72;
    public const float CellLarge = 96;
    public const float Button = 48;
    public const float HudButton = 56;
    public const float HudPanel = 248;
    public const float SidePanel = 336;
    public const float Popup = 480;
    public const float PopupWide = 680;
    public const float WindowWidth = 1072;
    public const float WindowHeight = 640;
}

/// <summary>What is drawn over what; give one to <c>OnTop</c> or to a canvas.</summary>
public static class DrawOrder
{
    public const int Interface = 0;
    public const int Hud = 10;

    /// <summary>Each window that opens is given the next order from here.</summary>
    public const int Windows = 100;
    public const int Banner = 1000;
    public const int Tutorial = 2000;
    public const int Hint = 3000;
    public const int Drag = 4000;
    public const int Loading = 5000;
}
