/*
 * These tests cover the two reward widgets: the library widget, built by Widget, and the older
 * one, built by OlderWidget with its own sprite tables. Both helpers build the smallest canvas a
 * widget needs and hand back the amount holder, so a test can see whether the amount is shown.
 * Tests feed a DrovicReward through SetInput and read the picture, text and visibility. The
 * tripling test also checks what MultipleReward adds to the player's record, and the conversion
 * test checks that both widgets drive the same scene objects.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Daily;

public sealed class RewardWidgetTests : MissionTest
{
    [Fact]
    public void Tripling_a_reward_grants_twice_more_once_and_leaves_the_callers_reward_alone()
    {
        using var f = new DailyFixture();
        var widget = Widget(f.Engine, out var amountHolder);
        var configured = new DrovicReward { Type = RewardType.Gold, Amount = 100 };
        // The coin count is taken before any call, so the asserts measure only what the widget
        // adds.
        int coins = f.Record.m_Coin;

        widget.SetInput(configured);
        // Multiplying by 3 pays the missing two parts: 100 * (3 - 1) = 200 coins. The second
        // identical call must pay nothing, which is why the total below is 200 and not 400.
        widget.MultipleReward(3);
        widget.MultipleReward(3);

        Assert.Equal(coins + 200, f.Record.m_Coin);
        Assert.Equal(coins + 200, f.Stored().m_Coin);
        Assert.Equal("300", widget.m_TxtAmount!.Text);
        Assert.Equal(300, widget.GetInput()!.Amount);
        // The widget's own reward has grown to 300 while the caller's object still says 100, so a
        // configured reward can be shown again at its base amount.
        Assert.Equal(100, configured.Amount);

        // A new reward may be multiplied again.
        widget.SetInput(configured);
        // SetInput has lifted the once-only limit. Doubling 100 adds 100 more, which brings the
        // total gain to 200 + 100 = 300.
        widget.MultipleReward(2);
        Assert.Equal(coins + 300, f.Record.m_Coin);
        Assert.True(amountHolder.ActiveSelf);
    }

    /// <summary>
    /// An amount of 0 still writes "0" into the label but hides its holder. For support fragments,
    /// level 0 gives the general module icon and level 2 gives the picture of drone 2. A null
    /// sprite means that the type has no picture at that level.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Gold, 0, 0, "ui/icon_coin", false)]
    [InlineData(RewardType.Gold, 1, 500, "pickups/gold_bag", true)]
    [InlineData(RewardType.SupportFragment, 0, 3, "ui/icon_module", true)]
    [InlineData(RewardType.SupportFragment, 2, 3, "drones/sp2", true)]
    [InlineData(RewardType.AirCraftFragment, 4, 1, "aircraft/plane4", true)]
    [InlineData(RewardType.SpecialAirCraftFragment, 0, 1, null, true)]
    [InlineData(RewardType.RandomBooster, 0, 1, "ui/icon_box", true)]
    public void A_widget_shows_the_picture_of_the_type_and_level_and_its_amount(RewardType type, int level, int amount, string? sprite, bool amountShown)
    {
        using var host = TestHosts.Create();
        var widget = Widget(host.Engine, out var amountHolder);
        widget.SetInput(new DrovicReward { Type = type, Level = level, Amount = amount });
        Assert.Equal(sprite, widget.Img!.SpriteName);
        Assert.Equal(amount.ToString(), widget.m_TxtAmount!.Text);
        Assert.Equal(amountShown, amountHolder.ActiveSelf);
    }

    // The older widget's own tables: the level indexes them directly, fragments included; two types have no picture.
    [Theory]
    [InlineData(RewardType.Gold, 1, "gold-1")]
    [InlineData(RewardType.SupportFragment, 0, "drone-0")]
    [InlineData(RewardType.SupportFragment, 2, "drone-2")]
    [InlineData(RewardType.AirCraftFragment, 1, "aircraft-1")]
    [InlineData(RewardType.IncreasePower, 0, "power-0")]
    [InlineData(RewardType.SpecialAirCraftFragment, 1, null)]
    [InlineData(RewardType.RandomBooster, 0, null)]
    public void The_older_widget_pictures_a_reward_from_its_own_tables(RewardType type, int level, string? sprite)
    {
        using var host = TestHosts.Create();
        var widget = OlderWidget(host.Engine, out _);
        widget.SetInput(new DrovicReward { Type = type, Level = level, Amount = 4 });
        Assert.Equal(sprite, widget.Img!.SpriteName);
        Assert.Equal("4", widget.m_TxtAmount!.Text);
    }

    [Fact]
    public void Converting_the_older_widget_gives_a_library_widget_on_the_same_parts()
    {
        using var host = TestHosts.Create();
        var older = OlderWidget(host.Engine, out var holder);
        // OlderWidget leaves GO_Claimed unset, so an object is added here; otherwise the
        // comparison below would only match null with null.
        older.GO_Claimed = UiFactory.Object(older.Object, "Claimed");
        var generic = older.Convert();
        Assert.Same(older.Object, generic.Object);
        Assert.Equal((older.Img, older.GO_Amount, older.GO_Claimed, older.m_TxtAmount), (generic.Img, generic.GO_Amount, generic.GO_Claimed, generic.m_TxtAmount));
        // The input goes in through the new widget and is read back through the older one's parts.
        // The sprite is "drones/sp2" and not "drone-2", so the library's pictures have replaced
        // the older tables.
        generic.SetInput(new DrovicReward { Type = RewardType.SupportFragment, Level = 2, Amount = 0 });
        Assert.Equal("drones/sp2", older.Img!.SpriteName);
        Assert.Equal("0", older.m_TxtAmount!.Text);
        Assert.False(holder.ActiveSelf);
    }

    private static UIReward OlderWidget(GameEngine e, out SceneObject amountHolder)
    {
        var canvas = UiFactory.Canvas(e, "Test");
        var holder = UiFactory.Object(canvas.Object, "Amount");
        amountHolder = holder;
        var img = UiFactory.Image(canvas.Object, "Img", Color.White);
        // The label is a child of the holder, so hiding the holder hides the number too.
        var label = UiFactory.Label(holder, "Text", "");
        // Each table has three entries, so levels 0 to 2 are valid indexes, and the name in the
        // entry shows which table was read: "drone-2" can only come from the drone table.
        string[] Table(string name) => [name + "-0", name + "-1", name + "-2"];
        return canvas.Object.AddComponent<UIReward>(r =>
        {
            r.Img = img;
            r.GO_Amount = holder;
            r.m_TxtAmount = label;
            r.GoldSprites = Table("gold");
            r.SupportFragmentSprites = Table("drone");
            r.AirCraftFragmentSprites = Table("aircraft");
            r.IncreasePowerSprites = Table("power");
        });
    }

    private static UIReward_Generic Widget(GameEngine e, out SceneObject amountHolder)
    {
        var canvas = UiFactory.Canvas(e, "Test");
        var holder = UiFactory.Object(canvas.Object, "Amount");
        amountHolder = holder;
        var img = UiFactory.Image(canvas.Object, "Img", Color.White);
        var label = UiFactory.Label(holder, "Text", "");
        return canvas.Object.AddComponent<UIReward_Generic>(r =>
        {
            r.Img = img;
            r.GO_Amount = holder;
            r.m_TxtAmount = label;
        });
    }
}
