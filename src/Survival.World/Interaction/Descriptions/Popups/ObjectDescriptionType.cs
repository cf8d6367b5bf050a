/*
 * Sorts object descriptions by kind; LinkObjectDescription, for one, reports Link.
 */
using Survival.Inventory;

namespace Survival.Interaction;

public enum ObjectDescriptionType
{
    None,
    Standart,
    Link,
    Quest,
    Item,
    Food,
    ItemFind,
}
