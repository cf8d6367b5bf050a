namespace Survival.Locations;

/// <summary>Whether one pick-up has been taken.</summary>
public sealed class FreeResourcesSaveValue
{
    public string Unique = "";
    public bool IsCollectd;
}
