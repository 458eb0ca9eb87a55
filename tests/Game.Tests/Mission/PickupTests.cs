/*
 * Checks what becomes of a dropped item: who may collect it, when it is drawn to the aircraft,
 * when it only falls and when it is switched off. Each test takes a started one-level mission from
 * Playing, places its items with Drop and steps the host by frames of a sixtieth of a second. It
 * then reads the item's own flags, the controller's counters and the hooks recorded on the plane.
 * The last test follows coins credited directly to the controller until the counter shows them.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class PickupTests : MissionTest
{
    private static MissionFixture Playing()
    {
        var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        f.Start();
        return f;
    }

    private static ItemView Drop(MissionFixture f, Item kind, Vector2 at) => f.Entities.RentItemView(new DrovicItem(kind, 0), at)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_aircraft_picks_an_item_up(bool layerMatrix)
    {
        using var f = Playing();
        if (!layerMatrix)
        {
            // Every layer meeting every other: the item itself still tells the aircraft apart.
            for (int layer = 0; layer < 32; layer++) f.Engine.Physics.SetLayerCollisionMask(layer, LayerMask.All);
        }
        var at = new Vector2(2f, 4f);
        var item = Drop(f, Item.SHIELD, at);
        // These colliders, radius 1, lie on the item's own spot, so each overlaps it from the
        // first frame. The coin dropped below adds a second real item to the overlap.
        foreach (int layer in new[] { MissionLayers.Enemy, MissionLayers.PlayerBullet, MissionLayers.EnemyBullet, MissionLayers.Item, 0 })
        {
            var other = f.Engine.CreateObject("Other" + layer);
            other.Layer = layer;
            other.Transform.Position = at;
            other.AddComponent<CircleCollider>(c => c.Radius = 1f);
        }
        Drop(f, Item.COIN, at);
        f.Host.Step(10);
        Assert.True(item.Object.ActiveSelf);
        Assert.Equal(0, f.Controller._totalItemReceive);

        // The item's present position is read instead of the drop point, because ten frames have
        // passed and it may have moved.
        f.Plane!.Transform.Position = item.Transform.Position;
        f.Host.Step(2);
        Assert.False(item.Object.ActiveSelf);
        Assert.Equal(1, f.Controller.m_TotalShieldPickup);
        Assert.Contains("Shield", f.Plane.Hooks);
    }

    /// <summary>
    /// The reach is three units with the bound excluded: 2.9 attracts within one frame, exactly 3.0
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    public void An_item_near_the_aircraft_is_drawn_in(float distance, bool attracted)
    {
        using var f = Playing();
        var item = Drop(f, Item.SHIELD, f.Plane!.Transform.Position + new Vector2(distance, 0f));
        f.Host.Step();
        Assert.Equal(attracted, item.IsAttracted);
    }

    [Fact]
    public void The_attraction_speeds_up_per_second()
    {
        using var f = Playing();
        // With m_Win set the distance no longer matters: twenty units is far beyond the usual
        // reach of three, yet the item comes.
        f.Plane!.m_Win = true;
        var item = Drop(f, Item.SHIELD, f.Plane.Transform.Position + new Vector2(0f, 20f));
        f.Host.Step(30);
        Assert.True(item.IsAttracted);
        // Thirty frames are 0.5 s, so the speed has grown from SpeedDown by half of the
        // acceleration per second.
        Assert.Equal(item.SpeedDown + ItemView.AttractAcceleration * 0.5f, item.SpeedToPlane, 2);
        f.Host.StepUntil(() => !item.Object.ActiveSelf, 120);
        Assert.Equal(1, f.Controller._totalItemReceive);
    }

    [Fact]
    public void A_booster_item_whose_button_is_lit_keeps_falling_until_the_button_is_used()
    {
        using var f = Playing();
        f.Hud.EnableBooster(Booster.BOMB, Vector2.Zero);
        f.Controller.m_DataUser.m_Bomb = 1;
        var plane = f.Plane!;
        var item = Drop(f, Item.BOMB, plane.Transform.Position + new Vector2(0f, 1f));
        // One unit is well inside the reach, so over these sixty frames only the lit button can
        // hold the item back.
        f.Host.Step(60);
        Assert.True(item.Object.ActiveSelf);
        Assert.False(item.IsAttracted);
        Assert.Equal(0, f.Controller._totalItemReceive);

        f.Hud.UseBooster(f.Controller, Booster.BOMB);
        f.Host.StepUntil(() => !item.Object.ActiveSelf, 60);
        Assert.Equal(1, f.Controller._totalItemReceive);
        Assert.True(f.Hud.CheckIfBoosterEnableAlready(Booster.BOMB));
    }

    [Fact]
    public void A_coin_bursts_for_half_a_second_before_it_falls()
    {
        using var f = Playing();
        var coin = Drop(f, Item.COIN, f.Plane!.Transform.Position + new Vector2(0f, 1f));
        // Half a second is thirty frames; sampling after 28 and after 31 leaves a small margin on
        // both sides of the change.
        f.Host.Step(28);
        Assert.True(coin.IsBursting);
        Assert.False(coin.IsAttracted);
        f.Host.Step(3);
        Assert.False(coin.IsBursting);
        f.Host.StepUntil(() => !coin.Object.ActiveSelf, 120);
        Assert.Contains("Coin1", f.Plane.Hooks);
    }

    [Fact]
    public void An_item_below_the_screen_is_switched_off_on_the_next_hundredth_frame()
    {
        using var f = Playing();
        // Without an active aircraft nothing can collect the item, so only the clean-up can switch
        // it off.
        f.Plane!.Object.SetActive(false);
        var item = Drop(f, Item.SHIELD, new Vector2(0f, -f.Controller.m_CameraHeight - 1f));
        // Stops one frame short of a multiple of 100. From frame 37 it steps to 99, checking the
        // item each time, and the step after the loop is frame 100.
        while ((f.Engine.Time.FrameCount + 1) % 100 != 0)
        {
            f.Host.Step();
            Assert.True(item.Object.ActiveSelf);
        }
        f.Host.Step();
        Assert.False(item.Object.ActiveSelf);
    }

    [Fact]
    public void Coins_fly_to_the_counter_and_show_on_arrival()
    {
        using var f = Playing();
        f.Controller.AddCoin(5, new Vector2(2f, -3f));
        // The amount is credited at once, while the shown count waits for the flight to end. The
        // five coins then count as a single arrival.
        Assert.Equal(5, f.Controller.GetActualCoin());
        Assert.Equal(0, f.Hud.Gold);
        f.Host.StepUntil(() => f.Hud.Gold == 5, 600);
        Assert.Equal(5, f.Controller.m_DisplayCoin);
        Assert.Equal(1, f.Hud.EatGoldCount);
    }
}
