using Survival.Core;

namespace Survival.Player;

/// <summary>How each item is held and used, and what it sounds like.</summary>
public sealed class ArmsData
{
    public List<Tools> List = [];

    public Tools Get(string name) => List.Single(tool => tool.Name == name);
}

public sealed class Tools
{
    public string Name = "";

    /// <summary>The hands' pose for the item, as the animator's "Tool" (the values of <see cref="TypeTools"/>).</summary>
    public int Draw;
    public TypeArmsAnimation Use;

    /// <summary>The model comes with the downloaded content.</summary>
    public bool IsInAssetBundle = true;

    /// <summary>When a use takes effect: a share of the attack time for a blow or a shot, else seconds.</summary>
    public float DelayDamage;

    /// <summary>The natural length of the use animation.</summary>
    public float AnimationTime;
    public bool InLeftHand;
    public List<ToolsAudio> Clips = [];
}
