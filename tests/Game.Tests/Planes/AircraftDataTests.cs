/*
 * Checks how an aircraft's description answers level lookups, picks its firing slots, rounds slot
 * numbers and survives its own text form. Plane() builds a new description on every call, with
 * tables so short that a test can step past either end.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Planes;

public sealed class AircraftDataTests
{
    /// <summary>
    /// Slot numbers in m_BulletSlot count from one, so with two slots the 9 and the 0 in the last
    /// row name none.
    /// </summary>
    private static InfoPlane Plane() => new()
    {
        m_HPs = [3, 4, 5],
        m_Damages = [100, 120, 150],
        m_SlotInfo = [new PlayerSlotInfo(0, 0.5, 0, 0.2, 12, "BulletNormal", 0.5, 1), new PlayerSlotInfo(-0.3, 0.4, 10, 0.2, 12, "BulletNormal", 0.5, 1)],
        m_BulletSlot = [[1], [1, 2], [1, 2, 9, 0]],
    };

    [Fact]
    public void A_slot_made_by_the_editor_rounds_to_three_decimals_ties_to_even()
    {
        // 0.0625 is an exact tie in binary and goes to the even 0.062, where rounding up would
        // give 0.063.
        var slot = new PlayerSlotInfo(0.12345, 0.0625, 90.0004, 0.25, 12, "BulletNormal", 0.5, 1);
        Assert.Equal((0.123, 0.062, 90.0, 0.25, 12, 0.5, 1.0), (slot.m_PosX, slot.m_PosY, slot.m_Rot, slot.m_FireSpeed, slot.m_MoveSpeed, slot.m_MinScale, slot.m_MaxScale));
    }

    /// <summary>
    /// Level 7 is read as the last row, 2, which lists four numbers but yields two slots; level -1
    /// is read as row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-1, 1)]
    public void Bullet_levels_past_the_last_fire_as_the_last_and_unknown_slots_are_skipped(int bulletLevel, int slots)
    {
        using var host = TestHosts.Create();
        var fired = new List<PlayerSlotInfo>();
        Plane().GetSlots(bulletLevel, fired, host.Log);
        Assert.Equal(slots, fired.Count);
        Assert.Equal(bulletLevel >= 2, host.Log.Contains("names slot 9"));
    }

    /// <summary>
    /// Levels count from one: 0 gives the first entry and 51 the third.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 100)]
    [InlineData(3, 5, 150)]
    [InlineData(0, 3, 100)]
    [InlineData(51, 5, 150)]
    public void Levels_outside_the_tables_are_clamped_with_a_log_line(int level, int hp, int damage)
    {
        using var host = TestHosts.Create();
        var plane = Plane();
        Assert.Equal((hp, damage), (plane.GetHp(level, host.Log), plane.GetDamage(level, host.Log)));
        Assert.Equal(level is < 1 or > 3, host.Log.Contains($"level {level} is outside"));
        Assert.Equal(2, plane.MaxBulletLevel);
    }

    [Fact]
    public void The_description_round_trips_through_its_text()
    {
        var back = InfoPlane.LoadFromJson(Plane().ToJson());
        // Compares texts, which covers every written field; the next line checks that -0.3 comes
        // back as exactly the same number.
        Assert.Equal(Plane().ToJson(), back.ToJson());
        Assert.Equal(0.3, back.m_SlotInfo[1].m_PosX * -1);
    }
}
