/*
 * Checks the lucky box from roll to grant: the grade boundaries, the opening sequence on game time
 * and the single payout. View stands in for the screen and stores each call as text, so the test
 * can compare order and content. The host's clock is stepped by hand, which makes the moment of
 * the reveal predictable.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Rewards;

public sealed class LuckyBoxTests
{
    private sealed class View : ILuckyBoxView
    {
        public List<string> Calls { get; } = new();

        public void SetSkin(string skin) => Calls.Add("skin " + skin);

        public void PlayAnimation(string animation, bool loop) => Calls.Add($"play {animation}{(loop ? " loop" : "")}");

        public void SetLightVisible(bool visible) => Calls.Add("light " + visible);

        public void SetLabels(bool visible, string coins, string gems, string material) => Calls.Add(visible ? $"labels {coins} {gems} {material}" : "labels hidden");
    }

    [Theory]
    [InlineData(0, LuckyBoxGrade.Bronze)]
    [InlineData(84, LuckyBoxGrade.Bronze)]
    [InlineData(85, LuckyBoxGrade.Silver)]
    [InlineData(96, LuckyBoxGrade.Silver)]
    [InlineData(97, LuckyBoxGrade.Gold)]
    [InlineData(99, LuckyBoxGrade.Gold)]
    public void Rolls_map_to_grades(int roll, LuckyBoxGrade grade) => Assert.Equal(grade, LuckyBoxController.GradeOf(roll));

    [Fact]
    public void The_box_opens_on_game_time_and_grants_its_roll_once()
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_Coin = 10 };
        var view = new View();
        int clicks = 0;
        // Created inactive so that the view, record and sound are in place before activation
        // starts the box.
        var box = host.Engine.CreateObject("lucky box", active: false).AddComponent<LuckyBoxController>(b =>
        {
            b.View = view;
            b.Record = () => record;
            b.ClickSound = () => clicks++;
        });

        box.Object.SetActive(true);
        // A claim before the opening has finished grants nothing, so the coins stay at 10.
        box.Claim();
        Assert.Equal(10, record.m_Coin);

        host.StepSeconds(0.25);
        Assert.InRange(box.Coins, 100, 249);
        Assert.InRange(box.Gems, 1, 2);
        // The x tells shown amounts from the "labels hidden" entry, which is recorded at the
        // start.
        Assert.DoesNotContain(view.Calls, c => c.StartsWith("labels x", StringComparison.Ordinal));
        host.StepSeconds(4.3);
        Assert.Contains($"labels x{box.Coins} x{box.Gems} x1", view.Calls);
        Assert.Equal(["labels hidden", "light False", "play open"], view.Calls.Take(3));

        box.Claim();
        box.Claim();
        // The second claim adds nothing to coins, gems or material. The three clicks match the
        // three Claim calls, including the two without a grant.
        Assert.Equal((10 + box.Coins, box.Gems), (record.m_Coin, record.m_Diamond));
        Assert.Equal(1, record.m_BronzeMaterial + record.m_SilverMaterial + record.m_GoldMaterial);
        Assert.False(box.Object.ActiveSelf);
        Assert.Equal(3, clicks);
    }
}
