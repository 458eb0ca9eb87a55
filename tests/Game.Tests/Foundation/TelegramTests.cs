/*
 * Checks how telegrams are ordered for dispatch, when two count as alike, and what an empty one
 * holds. The At helper fills in the fields a test does not vary, so a difference in outcome comes
 * from the arguments given.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class TelegramTests
{
    private static Telegram At(float time, int sender = 1, int receiver = 2, MessageTypes msg = MessageTypes.TakeDame) =>
        new(time, sender, receiver, msg, 0, null);

    [Fact]
    public void Order_is_by_time_then_by_making_and_consistent_both_ways()
    {
        var early = At(1f);
        // Creation order matters here: a must be made before b, since their equal times leave the
        // order of making to decide.
        var a = At(2f);
        var b = At(2f);

        Assert.Equal(0, a.compareTo(a));
        Assert.True(early.compareTo(a) < 0 && a.compareTo(early) > 0);
        // Equal times: the first made sorts first, and the two answers agree.
        Assert.True(a.compareTo(b) < 0 && b.compareTo(a) > 0);

        // Null entries are accepted and sort before every telegram.
        var sorted = new List<Telegram?> { b, null, a, early };
        sorted.Sort(TelegramComparer.Instance);
        Assert.Equal(new Telegram?[] { null, early, a, b }, sorted);
    }

    /// <summary>
    /// The time gap is taken without sign and must stay below 0.25: 0.2 passes both ways round,
    /// exactly 0.25 does not. In the last row the gap of 0.1 would pass, but the senders differ.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.2f, 1, 1, true)]
    [InlineData(1.2f, 1.0f, 1, 1, true)]
    [InlineData(1.0f, 1.25f, 1, 1, false)]
    [InlineData(1.0f, 1.1f, 1, 3, false)]
    public void Likeness_allows_a_quarter_second_and_compares_sender_receiver_and_kind(float t1, float t2, int s1, int s2, bool like)
    {
        Assert.Equal(like, At(t1, sender: s1).equals(At(t2, sender: s2)));
    }

    [Fact]
    public void Empty_telegram_has_no_sender_receiver_or_message()
    {
        var t = new Telegram();
        Assert.Equal((-1, -1, MessageTypes.Msg_None, -1f, 0.25f), (t.Sender, t.Receiver, t.Msg, t.DispatchTime, t.SmallestDelay));
        Assert.False(t.equals("not a telegram"));
    }
}
