using Survival.Core;

namespace Survival.Interaction;

/// <summary>The rigs of the portraits that move while their owner speaks.</summary>
public sealed class NpcSkeletonDataBase
{
    public List<NpcSkeleton> Skeletons = [];
}

/// <summary>A portrait cut into layers, each turning, rising and fading about its own joint.</summary>
public sealed class NpcSkeleton
{
    /// <summary>The name that a character's asset gives.</summary>
    public string Name = "";

    /// <summary>In drawing order; a bone moves with its parent, which comes before it.</summary>
    public List<NpcBone> Bones = [];
}

/// <summary>One layer of a portrait and its idle motion, a loop of <see cref="Period"/> seconds.</summary>
public sealed class NpcBone
{
    public string Name = "";
    public string Parent = "";

    /// <summary>A sprite of the portrait's whole size, transparent outside the layer.</summary>
    public string Sprite = "";

    /// <summary>The joint, in parts of the portrait from its top left corner.</summary>
    public float PivotX = 0.5f;
    public float PivotY = 0.5f;

    /// <summary>Degrees either way.</summary>
    public float Sway;

    /// <summary>Parts of the portrait's side, up and down.</summary>
    public float Bob;

    /// <summary>How far the layer fades and comes back.</summary>
    public float Pulse;
    public float Period = 3;

    /// <summary>Where in its loop the layer starts, 0 to 1.</summary>
    public float Phase;

    /// <summary>Seconds between the moments the layer is shown, such as closed eyelids; 0 keeps it always shown.</summary>
    public float Blink;
}

/// <summary>Finds a portrait's rig by name.</summary>
public sealed class NpcSkeletonService(NpcSkeletonDataBase table)
{
    public NpcSkeleton? GetSkeleton(string name) => table.Skeletons.Find(skeleton => skeleton.Name == name);
}
