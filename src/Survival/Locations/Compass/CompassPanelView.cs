using Survival.Core;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The strip at the top of the screen, with the winds behind its icons.</summary>
public sealed class CompassPanelView : AbstractPanel
{
    private const float Length = 300;
    private const int TicksToAWind = 6;

    // The strip lies over the sky, where the bright balloon shows through a see-through plate and drowns its marks.
    private static readonly Skin Plate = Theme.Hud with { Fill = Theme.Ink.WithAlpha(0.93f) };

    private readonly Widget _place = new Widget().Sized(Length + Gap.Huge, Sizes.Button).Skinned(Plate).ClickThrough();
    private readonly Label[] _winds =
    [
        .. ((string[])["N", "E", "S", "W"]).Select(wind =>
            Labels.Strong($"Compass.{wind}").Tinted(wind == "N" ? Theme.Gold : Theme.Text)
        ),
    ];
    private readonly Widget[] _marks;

    public CompassPanelView()
    {
        _marks =
        [
            .. Enumerable
                .Range(0, _winds.Length * TicksToAWind)
                .Select(i => (i % TicksToAWind == 0 ? _winds[i / TicksToAWind] : Tick(i)).Floating(Anchor.Center)),
        ];
        _place.Add(_marks);
        Add(_place.With(new Image(Theme.Gold, 1).Sized(2, Gap.Small).At(Anchor.Top)).Docked(HudRegion.TopCenter, 0));

        static Widget Tick(int index) => new Image(Theme.Muted).Sized(2, index % (TicksToAWind / 2) == 0 ? 14 : 7);
    }

    public static Vector2 PositionAt(float angle) => new(Length / 2 * angle / -CompassObjectsCollector.Side, 0);

    public CompassIconView AddIcon(CompassIconType type) =>
        CompassIconView.For(type).Floating(Anchor.Center).Do(_place.Add);

    public void ShowHeading(float yaw)
    {
        for (int index = 0; index < _marks.Length; index++)
        {
            var angle = Maths.DeltaAngle(index * CompassObjectsCollector.Side / TicksToAWind, yaw);
            (_marks[index].Position, _marks[index].Alpha) = (
                PositionAt(angle),
                Math.Clamp(4 - 4 * MathF.Abs(angle) / CompassObjectsCollector.Side, 0, 1)
            );
        }
    }
}

/// <summary>One icon of the compass, with the distance under it.</summary>
public class CompassIconView : Column
{
    protected const float Faded = 0.7f;

    private const float SameFloor = 1.5f;

    // The views that scenes adding sources of their own bring for their types, such as the older route's places.
    private static readonly RunLocal<Dictionary<CompassIconType, Func<CompassIconView>>> Kinds = new(() => []);

    private int _metres = -1;

    public CompassIconView(CompassIconType type)
        : base(Gap.None)
    {
        (Type, Align) = (type, Align.Center);
        var sprite = type switch
        {
            CompassIconType.PlayerRaft => "CompassRaft",
            CompassIconType.PlayerDrop => Icons.Skull,
            CompassIconType.PerkCard => "PerkCard",
            _ => Icons.Pin,
        };
        this.Named($"Compass{type}").With(Picture = new Image(sprite, Sizes.IconSmall), Caption);
    }

    public CompassIconType Type { get; }

    protected Image Picture { get; }
    protected Label Caption { get; } = Labels.Small().Centered().OneLine();

    /// <summary>The view of an icon of the type: the plain one, unless a scene with sources of its own brought one.</summary>
    public static CompassIconView For(CompassIconType type) =>
        Kinds.Value.TryGetValue(type, out var make) ? make() : new CompassIconView(type);

    /// <summary>Shows the icons of the type, for the rest of the run, with a view of a scene's own.</summary>
    public static void Use(CompassIconType type, Func<CompassIconView> make) => Kinds.Value[type] = make;

    public virtual void Show(CompassObject thing, Vector3 offset)
    {
        Position = CompassPanelView.PositionAt(thing.MyAngle);
        // A new text only when the whole metres change, so that a still compass makes no garbage.
        if ((int)MathF.Round(offset.Length()) is var metres && metres != _metres)
            (_metres, Caption.Text) = (metres, $"{metres}");
        Alpha =
            Type == CompassIconType.PerkCard ? SameFloor / MathF.Max(SameFloor, MathF.Abs(offset.Y))
            : MathF.Abs(thing.MyAngle) > CompassObjectsCollector.Side ? Faded
            : 1;
    }
}
