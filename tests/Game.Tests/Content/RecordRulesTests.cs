/*
 * Feeds out-of-range or incomplete JSON to the mission and tutorial record types and checks the
 * values and log messages that come back. The ranges belong to the record types themselves, so
 * changing a limit or a default there must be matched here.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Tests.Content;

/// <summary>The rules the mission's and the tutorial's records carry on their own members hold when they are read.</summary>
public sealed class RecordRulesTests
{
    [Fact]
    public void A_mission_records_ranges_hold_on_its_members_inherited_ones_and_list_elements()
    {
        var log = new Logger(console: null);

        var monster = GameJson.TryRead<MonsterTemplate>("""{"HpStart": 0}""", "Monster", log);
        var pooler = GameJson.TryRead<EffectObjectDescriptor>("""{"PoolLength": 5000}""", "Pooler", log);
        var weapon = GameJson.TryRead<WeaponTemplate>("""{"SpawnRect": [-500, 1]}""", "Weapon", log);

        // Neither bad number is clamped to its nearest limit: 5000 becomes the default 30, not the
        // maximum 1000.
        Assert.Equal((1, 30), (monster!.HpStart, pooler!.PoolLength));
        // A list element is clamped instead, so -500 becomes -100 while the valid 1 beside it is
        // untouched.
        Assert.Equal([-100f, 1f], weapon!.SpawnRect!);
        var said = log.Snapshot().Select(e => e.Message).ToList();
        Assert.Contains("Monster: member '$.HpStart': 0 is outside 1 to 10000000. The default is used.", said);
        Assert.Contains("Pooler: member '$.PoolLength': 5000 is outside 0 to 1000. The default is used.", said);
        Assert.Contains("Weapon: member '$.SpawnRect[0]': -500 is outside -100 to 100. -100 is used.", said);
    }

    [Fact]
    public void The_tutorial_script_is_read_sparse_and_an_action_without_its_kind_is_reported()
    {
        var log = new Logger(console: null);

        var script = GameJson.TryRead<TutorialDescription>("""{"TutorialSteps": [{"TutorialActions": [{"Delay": 1}]}]}""", "Tutorial", log);

        Assert.Single(script!.TutorialSteps);
        // Comparing the complete log shows that the other members left out of this sparse script
        // are accepted silently, and only the action's kind is required.
        Assert.Equal(
            ["Tutorial: member '$.TutorialSteps[0].TutorialActions[0].TutorialType' is missing. The default is used."],
            log.Snapshot().Select(e => e.Message));
    }
}
