namespace Survival.Route;

/// <summary>So many resources of one kind.</summary>
public sealed class ObjWithQuantity
{
    public string Uid = "";
    public int Quantity;
}

/// <summary>One of the four bands of a strip.</summary>
public sealed class GardebedPart
{
    public int Index;
    public List<ObjWithQuantity> Objects = [];
}

/// <summary>One kind of strip; it may wait for a statistics key, and may come only now and then.</summary>
public sealed class GardenbedDataValue
{
    public int Index;
    public string Condition = "";
    public int Probality;
    public int Width;
    public List<GardebedPart> Parts = [];
}
