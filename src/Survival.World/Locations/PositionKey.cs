namespace Survival.Locations;

/// <summary>The name under which a placed thing is saved: its position in whole centimetres.</summary>
public static class PositionKey
{
    public static string Of(Vector3 position) =>
        FormattableString.Invariant($"{Centimetres(position.X)}.{Centimetres(position.Y)}.{Centimetres(position.Z)}");

    private static int Centimetres(float metres) => (int)MathF.Round(metres * 100);
}
