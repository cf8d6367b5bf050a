namespace Survival.Ui;

public enum JointType
{
    Foundation,
    Wall,
}

/// <summary>Marks where, and at what angle, a piece joins its neighbour.</summary>
public sealed class JointComponent : Component
{
    public JointType Type { get; set; }
    public Vector3 Side { get; set; }
    public Vector3 Angle { get; set; }
}

/// <summary>Switches its object off when the object's animation reports its end.</summary>
public sealed class AnimationDoneDisable : Component
{
    public void OnAnimationDone() => this.Deactivate();

    protected override void OnCreated() => SceneObject.Get<Animator>()?.On(nameof(OnAnimationDone), OnAnimationDone);
}

/// <summary>Tells a table editor to show a set of flags as a list of check boxes. The game does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsListAttribute : Attribute;

/// <summary>The two texts of a plain notice.</summary>
public sealed record SimpleAlertValue(string Header, string Text);
