/*
 * Compares the timed state list of each enemy kind with a short text form and checks how lists are
 * handed out and walked through. EnemyStateConfigs builds a list for a kind number, and
 * EnemyStateSequency moves a cursor over such a list, looping or not. The lists are data that the
 * enemies' behaviour rests on, so a changed time, skill or order shows up here first. Each test
 * has its own host, in which one test creates a scene object that takes over as
 * EnemyStateConfigs.Instance.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyStateListTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.Create();

    public void Dispose() => host.Dispose();

    // Entries as text: I idle, A attack, M straight move, S sweep, F flight to a free cell, R armour; a time, a
    // range "a..b" (whole seconds from a to b - 1 or reals from a to b), and the attack's skill.
    public static TheoryData<EnemyType, string> Lists() => new()
    {
        { EnemyType.LITTLE_BUG, "I 500" },
        { EnemyType.YELLOW_BUG, "I 500" },
        { EnemyType.RED_BUG, "I 5..14; A 0 SUICIDE" },
        { EnemyType.BLUE_BUG, "A 0 DOUBLE_DIAGONAL_BULLET; I 4" },
        { EnemyType.GREEN_BUG, "I 10; A 8 SUICIDEATTACKBULLET" },
        { EnemyType.ARMORED_BUG, "R 900; I 900" },
        { EnemyType.MISSILE_BUG, "I 500" },
        { EnemyType.DOUBLE_MISSILE_BUG, "A 0 DOUBLE_MISSLE; I 3..5" },
        { EnemyType.STRIKER_BUG, "A 0 SIX_LAND; I 3..5" },
        { EnemyType.ENERGY_BUG, "A 0 ENERGY; I 3..5" },
        { EnemyType.ENERGY_STRIKER_BUG, "I 3..5; A 0 ROCKET" },
        { EnemyType.MEDIC_BUG, "A 0 MEDIC; I 1" },
        { EnemyType.FORCES_BUG, "I 3..5; A 0 FORCESBUG" },
        { EnemyType.BOMBER_BUG, "A 0 BOMBER; I 3..5" },
        { EnemyType.TEAM_BUG, "I 5" },
        { EnemyType.SLOWLY_BUG, "A 0 TARGET_BULLET; M 2" },
        { EnemyType.DOUBLE_GUN_BUG, "I 3; A 0 LASER" },
        { EnemyType.TARGET_BUG, "S 4" },
        { EnemyType.ROCKET_BUG, "I 6; F 2" },
        { EnemyType.MISSILE_ARMORED_BUG, "A 0 DOUBLE_MISSLE; I 4; A 0 DOUBLE_MISSLE; I 4; A 0 DOUBLE_MISSLE; I 4" },
        { EnemyType.DOUBLE_ENERGY_BUG, "I 2..4; A 0 TWOROW_FOURTURN; I 4..8; A 0 DOUBLE_MISSLE" },
        { EnemyType.LASER_LINE_BUG, "I 2; A 0 LASER" },
        { EnemyType.DROP_BOMBER_BUG, "A 0 DROPBOMBER; I 3..5" },
        { EnemyType.LAUNCHER_BUG, "I 2..5; A 0 LAUNCHER" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_kind_gets_its_list_of_timed_states(EnemyType kind, string expected)
    {
        var list = EnemyStateConfigs.Instance.GetConfig((int)kind)!;

        // "I 10; A 8 SUICIDEATTACKBULLET" becomes two entries. The count is compared first, so an
        // extra or missing state fails here and the index below stays inside the list.
        var entries = expected.Split("; ");
        Assert.Equal(entries.Length, list.Count);
        for (int i = 0; i < entries.Length; i++)
        {
            var parts = entries[i].Split(' ');
            var entry = list[i];
            // S and F both fall to the last case, because sweep and flight are the same class.
            var type = parts[0] switch
            {
                "I" => typeof(EnemyIdleState),
                "A" => typeof(EnemyAttackState),
                "M" => typeof(EnemyMovingState),
                "R" => typeof(EnemyAmorState),
                _ => typeof(EnemyMoveToSomewhere),
            };
            Assert.IsType(type, entry.m_State);
            // m_Find is what tells the two apart: true for a flight to a free cell, false for a
            // sweep.
            if (parts[0] is "S" or "F") Assert.Equal(parts[0] == "F", ((EnemyMoveToSomewhere)entry.m_State).m_Find);
            if (parts[1].Contains(".."))
            {
                var r = parts[1].Split("..");
                // Only the bounds are checked, both included, since a single draw cannot show
                // more. The invariant culture keeps the parsing independent of the machine's
                // language.
                Assert.InRange(entry.m_Time, float.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(r[1], System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                Assert.Equal(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), entry.m_Time);
            }
            // Two parts, as in "I 5", mean no skill is expected, so a skill left on an idle or
            // moving entry fails too.
            Assert.Equal(parts.Length > 2 ? Enum.Parse<EnemySkillType>(parts[2]) : EnemySkillType.NONE, entry.m_Skill);
        }
    }

    [Fact]
    public void Kinds_outside_one_to_twenty_four_get_no_list()
    {
        // 0 and 25 lie directly beside the valid kinds 1 to 24, and -3 covers negative numbers:
        // the answer is null and not an exception.
        Assert.Null(EnemyStateConfigs.Instance.GetConfig(0));
        Assert.Null(EnemyStateConfigs.Instance.GetConfig(25));
        Assert.Null(EnemyStateConfigs.Instance.GetConfig(-3));
    }

    [Fact]
    public void Every_list_is_new_with_its_own_states_and_whole_random_seconds()
    {
        var configs = EnemyStateConfigs.Instance;
        var a = configs.RedBug();
        var b = configs.RedBug();

        // A state object found in both lists would be shared by two enemies of the kind, so each
        // call has to build its own.
        Assert.NotSame(a[0].m_State, b[0].m_State);
        Assert.NotSame(a[1].m_State, b[1].m_State);
        // If the ten values are equally likely, the chance that 200 draws miss one is below one in
        // a hundred million, so the full set 5 to 14 can be expected.
        var drawn = Enumerable.Range(0, 200).Select(_ => configs.RedBug()[0].m_Time).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(5, 10).Select(i => (float)i), drawn);
        var slow = configs.SlowlyBug()[1].m_State as EnemyMovingState;
        // The slowly bug's move goes straight down at one unit a second.
        Assert.Equal((1f, new System.Numerics.Vector2(0f, -1f)), (slow!.m_Speed, slow.m_Direction));
    }

    [Fact]
    public void A_scene_instance_takes_the_place_and_the_cursor_loops_over_the_list()
    {
        var scene = host.Engine.CreateObject("Configs").AddComponent<EnemyStateConfigs>();
        // Adding the component is enough to replace the instance; no frame has to run first.
        Assert.Same(scene, EnemyStateConfigs.Instance);

        var sequence = new EnemyStateSequency(scene.BlueBug(), loop: true);
        Assert.IsType<EnemyAttackState>(sequence.GetCurrentState()!.m_State);
        sequence.NextState();
        Assert.IsType<EnemyIdleState>(sequence.GetCurrentState()!.m_State);
        sequence.NextState();
        // The blue bug has two entries, so the cursor goes 0, 1 and back to 0.
        Assert.Equal(0, sequence.m_CurrentState);

        var once = new EnemyStateSequency(scene.TeamBug(), loop: false);
        once.NextState();
        // Without looping, one step past the team bug's single entry leaves no current state.
        // Callers get null, as they do for a sequence made from no list at all.
        Assert.Null(once.GetCurrentState());
        Assert.Null(new EnemyStateSequency(null, loop: true).GetCurrentState());
    }
}
