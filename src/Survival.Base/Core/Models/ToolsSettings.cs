namespace Survival.Core;

/// <summary>The pose in which the hands hold a tool.</summary>
public enum TypeTools
{
    Idle = -1,
    Hook = 0,
    Axe = 1,
    Spear = 2,
    Rode = 3,
    Bow = 4,
    Hammer = 5,
    Pistol = 7,
    Rifle = 8,
    Pickaxe = 9,
}

/// <summary>The movement that the hands make when a tool is used.</summary>
public enum TypeArmsAnimation
{
    Attack,
    Slash,
    HookDrop,
    Fishing,
    PickUp,
    RopeClimb,
    PullUp,
    None,
}

/// <summary>The moment of a tool's use that a sound belongs to.</summary>
public enum ToolsAudioState
{
    None,
    InAction,
    Action,
    DoneOutAction,
    Attack,
    FailOutAction,
    Miss,
    Reload,
}

/// <summary>The names of a tool's sounds for one moment of its use.</summary>
public sealed class ToolsAudio
{
    public ToolsAudioState AudioState;
    public string[] Clips = [];
}

/// <summary>A tool that has been attached to the player's hand.</summary>
public sealed class ToolsSettings
{
    public string Name = "";

    /// <summary>Null for bare hands.</summary>
    public SceneObject? ObjectMesh;
    public TypeTools Draw;
    public TypeArmsAnimation Use;
    public float DelayDamage;
    public float AnimationTime;
}
