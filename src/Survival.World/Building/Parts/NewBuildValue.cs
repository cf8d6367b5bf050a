namespace Survival.Building;

/// <summary>A placed part as it is saved. Its position is its bottom centre in the raft's frame.</summary>
public sealed class NewBuildValue
{
    /// <summary>The id of the part's object in this run; never trusted from a save.</summary>
    public int InstanceId;
    public string Uid = "";
    public Vector3 Position;
    public Vector3 Angle;
    public string Skin = "";
    public int Hits;

    /// <summary>Given once and kept for ever; stations key their state by it.</summary>
    public string Unique = "";
}

/// <summary>A placed part with its object and kind.</summary>
public sealed class NewBuildFullValue(NewBuildValue value, SceneObject? @object, NewConstructionTypes type)
{
    public NewBuildValue Value = value;
    public SceneObject? Object = @object;
    public NewConstructionTypes Type = type;
}

public sealed class NewBuildList
{
    public List<NewBuildValue> Data1 = [];
}
