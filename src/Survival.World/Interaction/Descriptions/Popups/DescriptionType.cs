using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>The kind of popup that a description fills.</summary>
public enum DescriptionType
{
    None,
    Simple,
    Quest,
    Link,
    Item,
    Food,
    ItemFind,
    Cloth,
}
