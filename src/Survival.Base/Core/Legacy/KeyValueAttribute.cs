namespace Survival.Core.Legacy;

/// <summary>Names the property that a table editor should label the rows of a list with.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeyValueAttribute(string propertyName) : Attribute
{
    public readonly string PropertyName = propertyName;
}
