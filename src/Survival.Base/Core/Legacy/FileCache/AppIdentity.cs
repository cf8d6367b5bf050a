namespace Survival.Core.Legacy;

/// <summary>How the app names itself to the file cache, whose index file is named after these.</summary>
public static class AppIdentity
{
    public const string Identifier = "org.varkon.survival";
    public const string CompanyName = "Varkon";
    public const string ProductName = "Varkon";
}
