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

    /// <summary>A new icon of the type on the strip, or none when no view is known for the type.</summary>
    public AbstractCompassIconView? AddIcon(CompassIconType type) =>
        IconViewsPrefabs.For(type)?.Floating(Anchor.Center).Do(_place.Add);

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

/// <summary>
/// The views of the compass's icons by type: those of the survival game's own things, and those that a scene adding
/// sources of its own brings for its types, such as the older route's places.
/// </summary>
public static class IconViewsPrefabs
{
    private static readonly RunLocal<Dictionary<CompassIconType, Func<AbstractCompassIconView>>> IconViews = new(() =>
        new()
        {
            [CompassIconType.PlayerRaft] = () => new IconViewForPlayerRaft(),
            [CompassIconType.PlayerDrop] = () => new IconViewPlayerDrop(),
            [CompassIconType.PerkCard] = () => new IconViewForPerks(),
            [CompassIconType.DropOnLocation] = () => new IconViewForDropOnLocation(),
        }
    );

    /// <summary>A new view of an icon of the type, or none when nothing has brought one.</summary>
    public static AbstractCompassIconView? For(CompassIconType type) =>
        IconViews.Value.TryGetValue(type, out var make) ? make() : null;

    /// <summary>Shows the icons of the type, for the rest of the run, with this view.</summary>
    public static void Use(CompassIconType type, Func<AbstractCompassIconView> make) => IconViews.Value[type] = make;
}

/// <summary>One icon of the compass: placed by its bearing, and faded when its thing is behind the player.</summary>
public abstract class AbstractCompassIconView : Column
{
    protected const float Faded = 0.5f;

    protected AbstractCompassIconView(CompassIconType type, string sprite)
        : base(Gap.None)
    {
        (Type, Align) = (type, Align.Center);
        this.Named($"Compass{type}").With(Picture = new Image(sprite, Sizes.IconSmall), Caption);
    }

    public CompassIconType Type { get; }

    protected Image Picture { get; }
    protected Label Caption { get; } = Labels.Small().Centered().OneLine();

    /// <param name="offset">From the player to the thing.</param>
    public virtual void Show(CompassObject thing, Vector3 offset)
    {
        Position = CompassPanelView.PositionAt(thing.MyAngle);
        Alpha = MathF.Abs(thing.MyAngle) > CompassObjectsCollector.Side ? Faded : 1;
    }
}

/// <summary>An icon with the distance to its thing under it, in whole metres.</summary>
public abstract class CompassIconViewWithDistance(CompassIconType type, string sprite)
    : AbstractCompassIconView(type, sprite)
{
    private int _metres = -1;

    public override void Show(CompassObject thing, Vector3 offset)
    {
        base.Show(thing, offset);
        // A new text only when the whole metres change, so that a still compass makes no garbage.
        if ((int)MathF.Round(offset.Length()) is var metres && metres != _metres)
            (_metres, Caption.Text) = (metres, $"{metres}");
    }
}

/// <summary>The raft, shown while the player is off it.</summary>
public sealed class IconViewForPlayerRaft() : CompassIconViewWithDistance(CompassIconType.PlayerRaft, "CompassRaft");

/// <summary>The player's last body.</summary>
public sealed class IconViewPlayerDrop() : CompassIconViewWithDistance(CompassIconType.PlayerDrop, Icons.Skull);

/// <summary>A perk card, faded by how far above or below the player it lies, wherever it is round him.</summary>
public sealed class IconViewForPerks() : CompassIconViewWithDistance(CompassIconType.PerkCard, "PerkCard")
{
    private const float SameFloor = 1.5f;

    public override void Show(CompassObject thing, Vector3 offset)
    {
        base.Show(thing, offset);
        Alpha = SameFloor / MathF.Max(SameFloor, MathF.Abs(offset.Y));
    }
}

/// <summary>A loot container of the place the player is in.</summary>
public sealed class IconViewForDropOnLocation()
    : CompassIconViewWithDistance(CompassIconType.DropOnLocation, Icons.Pin);
