namespace Pellowdrift.Game;

/// <summary>The numbers of the locations: four to a planet, the last of each the place of its boss.</summary>
public static class Location
{
    public const int FirstEarth = 0;
    public const int Queen = 3;
    public const int FirstMars = 4;
    public const int MarsBoss = 7;
    public const int PerPlanet = 4;
    public const int Count = 8;

    public static int PlanetOf(int location) => location / PerPlanet;
}
