namespace Survival.Locations;

/// <summary>
/// Makes what the sanctuary's stone wears besides its model: the picture of the skulls brought there and the gears
/// that turn with it. The skull hunt answers this when it registers.
/// </summary>
public static class SanctuaryParts
{
    private static readonly RunLocal<Func<Component[]>?> Maker = new();

    public static void Answer(Func<Component[]> make) => Maker.Value = make;

    public static Component[] Make() =>
        (Maker.Value ?? throw new InvalidOperationException("The skull hunt is not registered."))();
}
