using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The strip at the top of the screen, under which the icons stand.</summary>
public sealed class CompassPanelView : AbstractPanel
{
    private const float Length = 300;

    // The strip lies over the sky, where the bright balloon shows through a see-through plate and drowns its marks.
    private static readonly Skin PlateSkin = Theme.Hud with { Fill = Theme.Ink.WithAlpha(0.93f) };

    /// <summary>The strip's width, measured once when the view is made.</summary>
    internal float _size;

    public CompassPanelView()
    {
        // The icons stand along a place narrower than the plate: an icon of a thing behind stands at an end of the
        // place, and the plate's margin holds its other half and its distance, which hung past the plate's ends.
        IconPlace = new Widget().Sized(Length, Sizes.Button).Floating(Anchor.Center).ClickThrough();
        Back = new Widget { new Image(Theme.Gold, 1).Sized(2, Gap.Small).At(Anchor.Top) };
        // Faint marks every 30 degrees either side of the middle, out to the ends where the things behind stand: a
        // plate with one icon faded at its end read as an empty box, not as a compass.
        for (var bearing = -90; bearing <= 90; bearing += 30)
        {
            if (bearing == 0)
                continue;
            var mark = new Image(Theme.Muted.WithAlpha(0.45f), 1).Sized(1, Gap.Tiny).Floating(Anchor.Top);
            mark.Position = new(Length * 0.5f * bearing / 90, 0);
            Back.Add(mark);
        }
        Back.Floating(Anchor.Fill).Skinned(PlateSkin).ClickThrough().Named("CompassPlate");
        Plate = new Widget { Back, IconPlace }
            .Sized(Length + Gap.Huge, Sizes.Button)
            .ClickThrough();
        Add(Plate.Docked(HudRegion.TopCenter, 0));
    }

    /// <summary>
    /// The dark plate and its middle mark, drawn only while an icon stands on the strip: on the raft, with nothing to
    /// point at, the player saw an empty box and took the compass for broken.
    /// </summary>
    public Widget Back { get; }

    /// <summary>Where the icons are made (every widget already has a <c>Place</c>: its layout step).</summary>
    public Widget IconPlace { get; }

    /// <summary>The strip that is seen, with the icons' place along its middle.</summary>
    public Widget Plate { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        _size = IconPlace.PreferredSize.X;
    }
}

/// <summary>The compass's icon views, the first of each type being the one its icons are made from.</summary>
public sealed class IconViewsPrefabs
{
    public List<IconViewPrefab> IconViews =
    [
        new(CompassIconType.PlayerRaft, () => new IconViewForPlayerRaft()),
        new(CompassIconType.PlayerDrop, () => new IconViewPlayerDrop()),
        new(CompassIconType.PerkCard, () => new IconViewForPerks()),
        new(CompassIconType.DropOnLocation, () => new IconViewForDropOnLocation()),
    ];
}

/// <summary>How an icon of one type is made.</summary>
public sealed class IconViewPrefab(CompassIconType type, Func<AbstractCompassIconView> make)
{
    public readonly CompassIconType Type = type;

    public AbstractCompassIconView Make() => make();
}

/// <summary>One icon of the compass, faded when its thing is behind the player.</summary>
public abstract class AbstractCompassIconView : Column
{
    protected const float Faded = 0.5f;

    protected AbstractCompassIconView(CompassIconType type, string sprite)
        : base(Gap.None)
    {
        // A margin on both sides, so that two icons which only touch (and so both stay, see the overlap rule) still
        // show their distances apart rather than as one long number.
        (Type, Align, Padding) = (type, Align.Center, new Edges(Gap.Tiny, 0));
        this.Named($"Compass{type}").With(Picture = new Image(sprite, Sizes.IconSmall), Caption);
    }

    public CompassIconType Type { get; }

    protected Image Picture { get; }
    protected Label Caption { get; } = Labels.Small().Centered().OneLine();

    public virtual void Show(CompassObject thing) =>
        Alpha = MathF.Abs(thing.MyAngle) > CompassObjectsCollector.Side ? Faded : 1;
}

/// <summary>An icon with the distance to its thing under it, in whole metres.</summary>
public abstract class CompassIconViewWithDistance(CompassIconType type, string sprite)
    : AbstractCompassIconView(type, sprite)
{
    // The distances that the compass shows are written once each, whichever icon shows them, so that walking or
    // flying past things makes no garbage; farther ones are rare and are written as they come.
    private static readonly string?[] MetreTexts = new string?[4096];

    private int _metres = -1;

    protected Movement? _movement;

    [Inject]
    private void Inject(Movement movement) => _movement = movement;

    public override void Show(CompassObject thing)
    {
        base.Show(thing);
        // A new text only when the whole metres change, so that a still compass makes no garbage.
        var metres = (int)MathF.Round(Vector3.Distance(thing.Transform.Position, _movement!.Position));
        if (metres != _metres)
            (_metres, Caption.Text) = (
                metres,
                (uint)metres < MetreTexts.Length ? MetreTexts[metres] ??= $"{metres}" : $"{metres}"
            );
    }
}

/// <summary>The raft, shown while the player is off it.</summary>
public sealed class IconViewForPlayerRaft() : CompassIconViewWithDistance(CompassIconType.PlayerRaft, "CompassRaft")
{
    public override void Show(CompassObject thing)
    {
        Visible = _movement!.IsOutRaftNow;
        if (Visible)
            base.Show(thing);
    }
}

/// <summary>The player's last body.</summary>
public sealed class IconViewPlayerDrop() : CompassIconViewWithDistance(CompassIconType.PlayerDrop, Icons.Skull);

/// <summary>A perk card, faded by how far above or below the player it lies, wherever it is round him.</summary>
public sealed class IconViewForPerks() : CompassIconViewWithDistance(CompassIconType.PerkCard, "PerkCard")
{
    private const float SameFloor = 1.5f;

    public override void Show(CompassObject thing)
    {
        base.Show(thing);
        var height = MathF.Abs(thing.Transform.Position.Y - _movement!.Position.Y);
        Alpha = height > SameFloor ? SameFloor / height : 1;
    }
}

/// <summary>A loot container of the place the player is in.</summary>
public sealed class IconViewForDropOnLocation()
    : CompassIconViewWithDistance(CompassIconType.DropOnLocation, Icons.Pin);
