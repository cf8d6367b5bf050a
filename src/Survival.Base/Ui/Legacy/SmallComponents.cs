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

/// <summary>The two texts of a plain notice.</summary>
public sealed record SimpleAlertValue(string Header, string Text);
