using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

public enum TypeSwitchers
{
    Burner,
    FlightEnergyUp,
    FlightStart,
}

public sealed class TurnSwitcher : Signal<TypeSwitchers>;

/// <summary>A lever was worked while the tutorial flies the raft itself.</summary>
public sealed class TurnFakeSwitcher : Signal<TypeSwitchers>;

/// <summary>One of the raft's levers.</summary>
public abstract class AbstractSwitcher(TypeSwitchers type) : Component
{
    public TypeSwitchers Type = type;

    /// <summary>Shows the lever as looked at or not, and as workable or not.</summary>
    public abstract void Select(bool isSelect, bool isEnabled);
}

/// <summary>A lever, or the helm's wheel, that glows green when it can be worked and red when it cannot; while it is looked at, a caption says what it does.</summary>
public sealed class SwitcherWithChangeMaterials(TypeSwitchers type, SceneObject stick, float captionHeight = 1.2f)
    : AbstractSwitcher(type)
{
    private List<Renderer>? _stickRenderers;

    // The stick keeps its own look while it is not looked at; the other two are laid over it.
    private readonly Material? _nonActive = null;
    private readonly Material _activeEnabled = Named(Material.Highlight(Theme.Good.WithAlpha(0.4f)), "ActiveEnabled"),
        _activeDisabled = Named(Material.Highlight(Theme.Health.WithAlpha(0.4f)), "ActiveDisabled");
    private string _lastMaterial = "";
    private Widget? _caption;
    private Label? _words;

    public override void Select(bool isSelect, bool isEnabled)
    {
        // The tutorial points at the levers with words of its own.
        if ((isSelect && StoryProgress.TutorialDone) || _caption is not null)
            (_caption ??= AddCaption()).Visible = isSelect;
        if (isSelect && _words is not null)
            _words.Localize(TryResolve<Switchers>()?.CaptionKeyOf(Type) ?? $"Lever.{Type}");
        _stickRenderers ??= [.. stick.GetAllInChildren<Renderer>()];
        if (_stickRenderers.Count == 0)
            return;
        var material =
            !isSelect ? _nonActive
            : isEnabled ? _activeEnabled
            : _activeDisabled;
        var name = material?.Name ?? "";
        if (name == _lastMaterial)
            return;
        foreach (var renderer in _stickRenderers)
            renderer.Overlay = material;
        _lastMaterial = name;
    }

    private static Material Named(Material material, string name)
    {
        material.Name = name;
        return material;
    }

    private Widget AddCaption()
    {
        var caption = new WorldCanvas
        {
            MinZoom = 1,
            MaxZoom = 1,
            IgnoresPointer = true,
        };
        var prompt = KeyCap.Prompt(Key.E, $"Lever.{Type}");
        _words = prompt.Children.OfType<Label>().First();
        caption.Add(Parts.HudPlate(prompt));
        SceneObject.Add(caption.SceneObject.Placed(Vector3.Up * captionHeight));
        return caption;
    }
}

/// <summary>The movement with which a lever answers.</summary>
public interface ISwitcherShower
{
    void Show();
}

public abstract class AbstractSwitcherShower : Component, ISwitcherShower
{
    public abstract void Show();
}

/// <summary>Spins the crank.</summary>
public sealed class EnergyUpSwitcherShower : AbstractSwitcherShower
{
    private const float Degrees = 10800,
        Seconds = 0.4f;

    public override void Show()
    {
        var start = Transform.LocalEulerAngles;
        Tween
            .To(() => 0, turned => Transform.LocalEulerAngles = start + new Vector3(0, 0, turned), Degrees, Seconds)
            .SetTarget(this);
    }
}

/// <summary>Swings the helm's wheel a quarter turn about its axle and back.</summary>
public sealed class HelmSwitcherShower : AbstractSwitcherShower
{
    private const float Degrees = 90,
        Seconds = 0.6f;

    private Quaternion? _rest;

    public override void Show()
    {
        // A second turn while the wheel still swings starts from where it rests, not from where it is.
        var rest = _rest ??= Transform.LocalRotation;
        Tween
            .To(
                () => 0,
                phase =>
                    Transform.LocalRotation =
                        rest
                        * Quaternion.CreateFromAxisAngle(
                            Vector3.UnitY,
                            float.DegreesToRadians(Degrees) * MathF.Sin(phase)
                        ),
                MathF.PI,
                Seconds
            )
            .SetTarget(this);
    }
}
