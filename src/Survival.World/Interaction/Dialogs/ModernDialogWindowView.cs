using System.Text.RegularExpressions;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A portrait and a phrase along the foot of the screen.</summary>
public sealed class ModernDialogWindowView : SlidingWindowPrefab
{
    private const float PortraitSide = 168,
        CompactPortraitSide = 96;
    private const float NudgeScale = 1.25f,
        NudgeSeconds = 0.4f;
    private const float PanelWidth = Sizes.PopupWide + PortraitSide;

    /// <summary>The HUD's sneak button stays uncovered at the bottom left.</summary>
    private const float LeftClearance = Sizes.HudButton + 2 * Gap.Medium;

    private static readonly RunLocal<ModernDialogWindowView?> s_shown = new();

    private readonly Image _portrait = new(null, PortraitSide);
    private readonly SkeletonGraphic _skeleton = new SkeletonGraphic(PortraitSide).Hidden();
    private readonly Label _name = Labels.Heading().Tinted(Theme.Gold);
    private readonly RunningTextView _runningText = new() { PauseBetweenLetters = 0.016f };
    private readonly UISimpleButton _next = Buttons
        .Primary("Buttons.Continue")
        .Named("Next")
        .Compact()
        .WithKey(Key.Space);
    private readonly UISimpleButton _close = Buttons.Primary("Buttons.Close").Compact().WithKey(Key.Space);
    private readonly Widget _blocker = new Widget { BlocksPointer = true }
        .Floating(Anchor.Fill)
        .Hidden();
    private readonly Widget _panel;
    private readonly Widget _portraitHolder;
    private bool _compactShown;
    private Action? _onNext;
    private Key[] _namedKeys = [];

    public ModernDialogWindowView()
    {
        var speech = new Column
        {
            _name,
            _runningText.Grow(),
            new Row
            {
                new Spacer(),
                new Widget { _next, _close, _blocker },
            },
        }.Grow();
        _portraitHolder = new Widget { _portrait.Floating(Anchor.Center), _skeleton.Floating(Anchor.Center) }.Sized(
            PortraitSide
        );
        _panel = new Row(Gap.Large) { _portraitHolder, speech }
            .Aligned(Align.Stretch)
            .Skinned(Theme.Window)
            .Padded(Gap.Large, Gap.Medium + Gap.Tiny)
            .Named("DialogBox");
        Skin = Theme.Backdrop with { Fill = Theme.Night.WithAlpha(0.1f), FillBottom = Theme.Backdrop.Fill };
        Add(_panel.Wide(PanelWidth).At(Anchor.Bottom, 0, Gap.Large));
    }

    /// <summary>The dialog while it is up, so that the HUD's marks find its box without searching the scene.</summary>
    public static ModernDialogWindowView? Shown => s_shown.Value;

    public RunningTextView RunningText => _runningText;

    /// <summary>The box of the portrait and the words, which the HUD's marks keep clear of while it shows.</summary>
    public Widget Box => _panel;

    /// <summary>
    /// Asked for by a window that must stand whole above the box, where the screen is too short for both (the travel
    /// card at 720 lines): a smaller portrait, thinner margins, and the box low at the screen's foot. Each showing
    /// starts in the full form.
    /// </summary>
    public bool Compact { get; set; }

    /// <summary>The rig that the portrait plays, or null while it is a still picture.</summary>
    internal NpcSkeleton? Skeleton => _skeleton.Visible ? _skeleton.Skeleton : null;

    public void ShowImage(string sprite)
    {
        (_portrait.Visible, _skeleton.Visible, _portrait.SpriteName) = (true, false, sprite);
        _skeleton.Clear();
    }

    public void ShowSkeleton(NpcSkeleton skeleton)
    {
        (_portrait.Visible, _skeleton.Visible) = (false, true);
        _skeleton.Initialize(skeleton);
    }

    /// <summary>The last phrase has the close button, every other the next one.</summary>
    public void ShowButtons(bool isLast) => (_close.Visible, _next.Visible) = (isLast, !isLast);

    public void SetName(string name) => _name.Text = name;

    /// <summary>Holds the next and close buttons while the text is typed.</summary>
    public void SetBlocker(bool isActive) => _blocker.Visible = isActive;

    /// <summary>The keys that the last phrase names answer while it is shown.</summary>
    public void SetNamedKeys(string text, bool isLast) => _namedKeys = isLast ? NamedKeys(text) : [];

    /// <summary>The keys that a phrase tells the player to press, written as "[Tab]".</summary>
    internal static Key[] NamedKeys(string text) =>
        [
            .. Regex
                .Matches(text, @"\[(\w+)\]")
                .Select(match => match.Groups[1].Value)
                .Select(name => name == "Ctrl" ? nameof(Key.Control) : name)
                .Select(name => Enum.TryParse<Key>(name, out var key) ? key : (Key?)null)
                .OfType<Key>(),
        ];

    public void Listen(Action onNext)
    {
        _onNext = onNext;
        _next.Listen(onNext);
        _close.Listen(onNext);
    }

    public override void Unlisten()
    {
        _next.Unlisten();
        _close.Unlisten();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        s_shown.Value = this;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Compact = false;
        if (s_shown.Value == this)
            s_shown.Value = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The last phrase, which names a key that the HUD or the world answers to, is put away by that key, and the
        // key does what the phrase said it would.
        if (_onNext is not { } next || IsCovered || !Visible)
            return;
        if (
            _namedKeys
                .Where(key => Input.WasPressed(key) && (HotKey.IsAnswered(key) || WorldAnswering(key) is not null))
                .Cast<Key?>()
                .FirstOrDefault() is
            { } named
        )
        {
            next();
            if (!HotKey.Strike(named))
                WorldAnswering(named)?.UseNow();
        }
        // The use key does nothing while she talks: the button that goes on says so, rather than the key being lost.
        else if (Input.WasPressed(IUseAtCrosshair.UseKey))
            Nudge();
    }

    private static IUseAtCrosshair? WorldAnswering(Key key) =>
        key == IUseAtCrosshair.UseKey ? SceneObject.FindAll<IUseAtCrosshair>().FirstOrDefault() : null;

    private void Nudge()
    {
        Tween.Kill(_next);
        _next.Scale = NudgeScale;
        _next.ScaleTo(1, NudgeSeconds).SetEase(Ease.OutBack).Unscaled();
    }

    // The HUD's buttons at the bottom right stay in sight: the box moves left of them, and narrows when it must.
    // It stands above the belt, so that what the player holds stays in sight while the Keeper talks.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        float screen = Size.X;
        float right = HudDock.Reach(HudRegion.BottomRight) + Gap.Medium;
        float width = Math.Clamp(screen - LeftClearance - right, Sizes.Popup, PanelWidth);
        float above = Compact ? Gap.Small : MathF.Max(Gap.Large, HudDock.Taken(HudRegion.BottomCenter) + Gap.Small);
        if (Compact != _compactShown)
            ShowCompact(_compactShown = Compact);
        _panel.Wide(width).At(Anchor.Bottom, MathF.Min(0, screen / 2 - right - width / 2), above);
    }

    private void ShowCompact(bool compact)
    {
        float side = compact ? CompactPortraitSide : PortraitSide;
        _portraitHolder.Sized(side);
        // The rig is laid out at its full side: the smaller portrait is the same picture drawn smaller.
        _portrait.Scale = _skeleton.Scale = side / PortraitSide;
        _panel.Padded(Gap.Large, compact ? Gap.Small : Gap.Medium + Gap.Tiny);
    }
}
