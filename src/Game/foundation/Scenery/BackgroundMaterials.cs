using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The backgrounds the game ships, built from the sprites under <c>backgrounds/</c>: the same deep-space style
/// throughout, each scenery in its own hue, with far stars, nebula bands, a planet and near stars moving at
/// different speeds.
/// </summary>
public static class BackgroundMaterials
{
    public const string Gradient = "backgrounds/space_gradient";
    public const string StarsFar = "backgrounds/stars_far";
    public const string StarsNear = "backgrounds/stars_near";
    public const string Nebula1 = "backgrounds/nebula_band_1";
    public const string Nebula2 = "backgrounds/nebula_band_2";
    public const string Planet1 = "backgrounds/planet_1";
    public const string Planet2 = "backgrounds/planet_2";
    public const string Clouds = "backgrounds/clouds";

    /// <summary>The in-mission sceneries, one picked at random per mission and changed in endless play.</summary>
    public static List<BackgroundMaterial> InGame() =>
    [
        Scenery("Deep blue", Color.White, Nebula2, Planet2, planetX: 0.28f, planetWidth: 0.2f),
        Scenery("Violet", new Color(0.92f, 0.82f, 1f, 1f), Nebula1, Planet1, planetX: -0.26f, planetWidth: 0.3f),
        Scenery("Teal", new Color(0.72f, 0.96f, 1f, 1f), Nebula2, Planet1, planetX: 0.3f, planetWidth: 0.18f),
        Scenery("Crimson", new Color(1f, 0.8f, 0.86f, 1f), Nebula1, Planet2, planetX: -0.3f, planetWidth: 0.24f),
    ];

    /// <summary>The world map and menus: the same layers, standing still.</summary>
    public static BackgroundMaterial WorldMap() => new()
    {
        Name = "World map",
        Layers =
        {
            new BackgroundLayer { Sprite = Gradient, Parallax = 0f, Tint = new Color(0.9f, 0.85f, 1f, 1f) },
            new BackgroundLayer { Sprite = StarsFar, Parallax = 0.4f },
            new BackgroundLayer { Sprite = Nebula1, Fill = false, Parallax = 0.6f, Period = 1.5f, Phase = 0.35f },
            new BackgroundLayer { Sprite = StarsNear, Parallax = 1f, Phase = 0.5f },
        },
    };

    private static BackgroundMaterial Scenery(string name, Color hue, string nebula, string planet, float planetX, float planetWidth) => new()
    {
        Name = name,
        Layers =
        {
            new BackgroundLayer { Sprite = Gradient, Parallax = 0f, Tint = hue },
            new BackgroundLayer { Sprite = StarsFar, Parallax = 0.4f, Tint = hue },
            new BackgroundLayer { Sprite = nebula, Fill = false, Parallax = 0.6f, Period = 1.6f, Phase = 0.2f, Tint = hue },
            new BackgroundLayer { Sprite = planet, Fill = false, Width = planetWidth, X = planetX, Parallax = 0.75f, Period = 2.5f, Phase = 0.6f },
            new BackgroundLayer { Sprite = StarsNear, Parallax = 1f, Phase = 0.5f },
        },
    };
}
