/*
 * Scans the six-digit hex colours in the sprite SVG files, converts them to hues and compares
 * enemy hues with those of the player's shots. Hues does the conversion and drops colours too
 * pale, dark or grey to count; Apart measures distance on the colour circle. A second check reads
 * the width and height of each player shot. Both tests take the player's sprites from the
 * PlayerFire list, so a new shot is covered only once it is added there.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Swarmbreaker.Game.Tests.Content;

/// <summary>
/// The player's fire keeps a colour family of its own: no enemy, boss or enemy bullet wears a saturated colour near
/// the hues the player's shots are drawn in, and every player shot is a bolt longer than it is wide.
/// </summary>
public sealed partial class PlayerFireLookTests
{
    private static readonly string Sprites = Path.Combine(TestHosts.ShippedAssets, "sprites");

    private static readonly string[] PlayerFire =
        ["bullets/player_bullet_1", "bullets/player_bullet_2", "bullets/player_bullet_3", "bullets/player_bullet_4", "bullets/player_bullet_5",
         "bullets/player_bullet_6", "bullets/over_bullet", "bullets/super_beam", "bullets/player_laser", "bullets/drone_bullet"];

    /// <summary>Hues (degrees) a sprite is at least a little coloured in: saturated fills and stops, not near-white glass or near-black rims.</summary>
    private static List<(string Colour, double Hue)> Hues(string file)
    {
        var hues = new List<(string, double)>();
        foreach (Match m in HexColour().Matches(File.ReadAllText(file)))
        {
            int rgb = int.Parse(m.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            double r = (rgb >> 16) / 255.0, g = ((rgb >> 8) & 0xFF) / 255.0, b = (rgb & 0xFF) / 255.0;
            double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b)), l = (max + min) / 2, d = max - min;
            // A grey has no hue, and d is the divisor in the hue formula below.
            if (d == 0) continue;
            double s = l > 0.5 ? d / (2 - max - min) : d / (max + min);
            if (s < 0.35 || l < 0.2 || l > 0.85) continue;
            // The result counts sixths of the circle and can be negative when red is the largest
            // channel: #FF0080 gives about -0.5.
            double h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
            // Adding 360 before the remainder brings negative angles into 0 to 360, so about -30
            // degrees becomes about 330.
            hues.Add((m.Value, (h * 60 + 360) % 360));
        }
        return hues;
    }

    /// <summary>
    /// Takes the shorter way round the circle: 350 and 10 differ by 340 directly, but are 20 apart.
    /// </summary>
    private static double Apart(double a, double b) => Math.Min(Math.Abs(a - b), 360 - Math.Abs(a - b));

    [Fact]
    public void No_enemy_boss_or_enemy_bullet_wears_the_colours_of_the_players_fire()
    {
        var fire = PlayerFire.SelectMany(n => Hues(Path.Combine(Sprites, n + ".svg"))).Select(h => h.Hue).ToList();
        // Min below throws on an empty sequence, so a palette without any usable hue is caught
        // here first.
        Assert.NotEmpty(fire);
        var enemySprites = Directory.GetFiles(Path.Combine(Sprites, "enemies"), "*.svg")
            .Concat(Directory.GetFiles(Path.Combine(Sprites, "bosses"), "*.svg"))
            .Concat(Directory.GetFiles(Path.Combine(Sprites, "bullets"), "enemy_*.svg"));
        // Faults are collected rather than asserted one by one, so a single run names every
        // clashing colour.
        var faults = new List<string>();
        foreach (var file in enemySprites)
        {
            foreach (var (colour, hue) in Hues(file))
            {
                double nearest = fire.Min(f => Apart(f, hue));
                if (nearest < MinimumApart) faults.Add($"{Path.GetRelativePath(Sprites, file)}: {colour} is {nearest:0} degrees from the player's fire");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// In degrees, and exclusive: a hue exactly 12 away passes.
    /// </summary>
    private const double MinimumApart = 12;

    [Fact]
    public void Every_player_shot_is_a_bolt_longer_than_it_is_wide()
    {
        foreach (var name in PlayerFire)
        {
            var svg = XElement.Load(Path.Combine(Sprites, name + ".svg"));
            // The attribute must be a plain number; a unit such as "10px" would make the parse
            // throw.
            double w = double.Parse(svg.Attribute("width")!.Value, CultureInfo.InvariantCulture);
            double h = double.Parse(svg.Attribute("height")!.Value, CultureInfo.InvariantCulture);
            // A shot 10 wide must be at least 12 high.
            Assert.True(h >= 1.2 * w, $"{name} is {w}x{h}");
        }
    }

    /// <summary>
    /// The word boundary rejects longer runs, so an eight-digit colour with alpha is not read as
    /// its first six digits.
    /// </summary>
    [GeneratedRegex("#([0-9A-Fa-f]{6})\\b")]
    private static partial Regex HexColour();
}
