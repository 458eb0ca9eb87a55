/*
 * Checks how the enemy and weapon dictionaries treat repeated keys, and how entity ids are parsed
 * from object names. Loading writes small JSON resources into a temporary folder, points a test
 * host at it, and then reads both the resulting records and the host's log. Updating a list in
 * memory follows the opposite rule to loading: repeats are reported but stay in the list.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Content;

public sealed class DictionaryTests
{
    [Fact]
    public void A_repeated_key_is_rejected_when_the_data_loads_keeping_the_first()
    {
        using var assets = new TempFolder();
        assets.WriteResource("EnemyDictionary.json", """
            {"Descriptors": [{"Key": 3, "Sprite": "red-a"}, {"Key": 1, "Sprite": "little"}, {"Key": 3, "Sprite": "red-b"}],
             "SpecialDescriptors": [{"Key": 2, "Sprite": "king"}],
             "BossDescriptors": [{"Key": 21, "Prefab": "one"}, {"Key": 21, "Prefab": "two"}]}
            """);
        assets.WriteResource("WeaponDictionary.json", """{"Descriptors": [{"Key": "Gun"}, {"Key": "Gun", "Weapon": "other"}]}""");
        using var host = TestHosts.Create(assetsDirectory: assets.Path);

        var enemies = EnemyDictionary.Load(host.Engine.Resources, host.Log);
        var weapons = WeaponDictionary.Load(host.Engine.Resources, host.Log);

        Assert.Equal("red-a", enemies.Find(EnemyType.RED_BUG)!.Sprite);
        // Three records go in and two stay, because the second one with key 3 is dropped.
        Assert.Equal(2, enemies.Descriptors.Count);
        Assert.Equal("one", Assert.Single(enemies.BossDescriptors).Prefab);
        // The dropped Gun record is the one with a Weapon, so null here proves that the first was
        // kept.
        Assert.Null(Assert.Single(weapons.Descriptors).Weapon);
        // The index is the zero-based place in the JSON list, so [2] points at the third record,
        // "red-b".
        Assert.True(host.Log.Contains("EnemyDictionary.Descriptors: key RED_BUG at [2] is repeated", LogType.Error));
        Assert.True(host.Log.Contains("WeaponDictionary.Descriptors: key Gun at [1] is repeated", LogType.Error));

        // Special bugs are looked up by their own keys, not by body kind.
        Assert.Equal("king", enemies.GetBodySprite(BugInfoType.SPECIAL_BUG, 2));
        // Key 2 exists only among the special descriptors, so the same number asked for as a
        // general bug finds nothing.
        Assert.Null(enemies.GetBodySprite(BugInfoType.GENERAL_BUG, 2));
        Assert.Null(enemies.Find(EnemyType.KILLER_BUG));
    }

    [Fact]
    public void Updating_the_body_list_adds_missing_kinds_reports_repeats_and_sorts()
    {
        using var host = TestHosts.Create();
        var enemies = new EnemyDictionary();
        enemies.Descriptors.AddRange([new() { Key = EnemyType.RED_BUG, Sprite = "a" }, new() { Key = EnemyType.YELLOW_BUG }, new() { Key = EnemyType.RED_BUG, Sprite = "b" }]);

        enemies.UpdateList(host.Log);

        Assert.True(host.Log.Contains("Missing LITTLE_BUG => create one"));
        Assert.True(host.Log.Contains("Duplicate RED_BUG", LogType.Error));
        // One enum value gets no record of its own, hence the minus one; the second RED_BUG stays,
        // hence the plus one.
        Assert.Equal(Enum.GetValues<EnemyType>().Length - 1 + 1, enemies.Descriptors.Count);
        Assert.Equal(enemies.Descriptors.Select(d => d.Key).Order(), enemies.Descriptors.Select(d => d.Key));
        Assert.Equal(["a", "b"], enemies.Descriptors.Where(d => d.Key == EnemyType.RED_BUG).Select(d => d.Sprite));
    }

    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("-3", true, -3)]
    [InlineData("Left", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("99999999999", false, 0)]
    public void Entity_ids_are_read_from_object_names_without_throwing(string? name, bool ok, int id)
    {
        using var host = TestHosts.Create();
        // Tuple items are evaluated left to right, so TryRead has filled read before it is
        // compared. The last case, 99999999999, does not fit an int and must give false and 0
        // instead of an overflow exception.
        Assert.Equal((ok, id), (EntityIds.TryRead(name, host.Log, out var read), read));
        Assert.Equal(!ok, host.Log.Contains("is not named with an entity id"));
    }
}
