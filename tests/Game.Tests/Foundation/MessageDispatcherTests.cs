/*
 * Checks how the message dispatcher delivers telegrams to entities, at once or after a delay in
 * game time. Tests create a ProbeEntity, post to it through Send or DispatchMessage, advance
 * frames with Host, and then read what the entity recorded in Received. A delay of zero or less is
 * delivered inside the call, while a positive one waits in PriorityQ until a frame runs past its
 * due time. The dispatcher is reached through its static Instance, so a telegram needs only the
 * receiver's id and no reference to the entity.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class MessageDispatcherTests : FoundationTest
{
    /// <summary>
    /// Length of one frame in seconds, used as the greatest lateness allowed for a delayed
    /// telegram.
    /// </summary>
    private const float Frame = 1f / 60f;

    private ProbeEntity NewEntity(string name = "e") => Engine.CreateObject(name).AddComponent<ProbeEntity>();

    /// <summary>
    /// Damage doubles as a label: tests give telegrams different values and read the delivery order
    /// back from them.
    /// </summary>
    private static void Send(ProbeEntity to, float delay, int damage, int sender = 7, MessageTypes msg = MessageTypes.TakeDame) =>
        MessageDispatcher.Instance.DispatchMessage(delay, sender, to.ID(), msg, damage, MessageDispatcher.NO_ADDITIONAL_INFO);

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Non_positive_delay_delivers_inside_the_call(float delay)
    {
        var e = NewEntity();
        Send(e, delay, damage: 5);
        Assert.Equal((MessageTypes.TakeDame, 5, 7), (e.Received[0].Msg, e.Received[0].Damage, e.Received[0].Sender));
        Assert.Empty(MessageDispatcher.Instance.PriorityQ);
    }

    [Fact]
    public void Immediate_telegram_sent_from_a_handler_leaves_the_outer_telegram_intact()
    {
        var outer = NewEntity("outer");
        var inner = NewEntity("inner");
        var seenAfterNested = new List<(int Receiver, int Damage)>();
        // The handler reads its telegram only after the nested send. If both sends shared one
        // telegram object, it would see the inner receiver and 99 here instead of its own id and
        // 3.
        outer.OnReceive = msg =>
        {
            Send(inner, 0f, damage: 99, sender: outer.ID());
            seenAfterNested.Add((msg.Receiver, msg.Damage));
        };

        Send(outer, 0f, damage: 3);

        Assert.Equal(new[] { (outer.ID(), 3) }, seenAfterNested);
        Assert.Equal(99, inner.Received.Single().Damage);
    }

    /// <summary>
    /// The null case hits the entity's own object, whose name must lead back to its id. The others
    /// fail as numbers in different ways: no digits, digits followed by a letter, and a value above
    /// the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("bulletFirstPlane", false)]
    [InlineData("12a", false)]
    [InlineData("99999999999", false)]
    public void A_hit_on_an_object_is_sent_to_the_id_it_is_named_with_and_other_names_are_logged_and_dropped(string? name, bool sent)
    {
        var enemy = NewEntity();
        var touched = name is null ? enemy.Object : Engine.CreateObject(name);

        bool result = MessageDispatcher.Instance.DispatchMessage(0f, 3, touched, MessageTypes.TakeDame, 40, null);

        Assert.Equal(sent, result);
        Assert.Equal(sent ? 1 : 0, enemy.Received.Count);
        Assert.Equal(!sent, Host.Log.Contains("is not named with an entity id", LogType.Warning));
    }

    /// <summary>
    /// The delayed case shows that the receiver is looked up when the telegram is sent, as nothing
    /// may enter the queue even for a moment.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Unknown_receiver_drops_the_telegram_and_queues_nothing(float delay)
    {
        MessageDispatcher.Instance.DispatchMessage(delay, -1, 12345, MessageTypes.TakeDame, 1, null);
        Assert.Empty(MessageDispatcher.Instance.PriorityQ);
    }

    [Fact]
    public void Delayed_telegrams_arrive_earliest_first_on_the_first_frame_past_their_time()
    {
        var e = NewEntity();
        Host.Step(10);
        float sentAt = Engine.Time.Seconds;
        Send(e, 2f, damage: 2);
        Send(e, 0.5f, damage: 0);
        Send(e, 1f, damage: 1);

        // 29 frames are about 0.483 s, one frame short of the earliest delay of 0.5 s.
        Host.Step(29);
        Assert.Empty(e.Received);
        Host.StepSeconds(2.2);

        Assert.Equal(new[] { 0, 1, 2 }, e.Received.Select(r => r.Damage));
        float[] delays = { 0.5f, 1f, 2f };
        for (int i = 0; i < 3; i++)
        {
            float due = sentAt + delays[i];
            // Delivery needs the clock to be strictly past the due time, so a telegram may come up
            // to one frame late but not on the exact moment; the extra 1e-4 absorbs float
            // rounding.
            Assert.True(e.Received[i].At > due, $"telegram {i} came at {e.Received[i].At}, before {due}");
            Assert.True(e.Received[i].At <= due + Frame + 1e-4f, $"telegram {i} came at {e.Received[i].At}, a frame late");
        }
        Assert.Empty(MessageDispatcher.Instance.PriorityQ);
    }

    [Fact]
    public void A_delay_that_is_not_a_number_is_refused_and_does_not_hold_back_later_telegrams()
    {
        var e = NewEntity();
        Host.Step();
        // Comparisons with NaN are false, so a NaN due time at the head of a sorted queue would
        // never come due and would block what stands behind it.
        Send(e, float.NaN, damage: 1);
        Send(e, 0.5f, damage: 2);

        Host.StepSeconds(1);

        Assert.Equal(2, e.Received.Single().Damage);
        Assert.True(Host.Log.Contains("delay NaN", LogType.Warning));
    }

    [Fact]
    public void Telegrams_due_at_the_same_time_are_all_delivered_in_send_order()
    {
        var e = NewEntity();
        Host.Step();
        // Equal due times, interleaved with earlier ones so that inserts land between them.
        for (int i = 0; i < 12; i++)
        {
            Send(e, 1f, damage: i);
            Send(e, 0.5f, damage: 100 + i);
        }

        Host.StepSeconds(1.2);

        // The 0.5 s group comes first as 100 to 111, then the 1 s group as 0 to 11. An insert that
        // put equal due times in front of each other would reverse a group.
        var expected = Enumerable.Range(100, 12).Concat(Enumerable.Range(0, 12));
        Assert.Equal(expected, e.Received.Select(r => r.Damage));
    }

    [Fact]
    public void Like_telegrams_a_little_apart_are_both_delivered()
    {
        var e = NewEntity();
        Host.Step();
        Send(e, 1f, damage: 1);
        Host.StepSeconds(0.1);
        // Same sender, receiver, message and delay, sent 0.1 s later: the queue must not take it
        // for a repeat of the first.
        Send(e, 1f, damage: 2);

        Host.StepSeconds(1.2);

        Assert.Equal(new[] { 1, 2 }, e.Received.Select(r => r.Damage));
    }

    [Fact]
    public void Nothing_falls_due_while_the_game_clock_stands_still()
    {
        var e = NewEntity();
        Host.Step();
        Send(e, 0.5f, damage: 1);
        Engine.Time.TimeScale = 0f;
        // Three seconds of frames far exceed the 0.5 s delay, so a due time measured in real time
        // would deliver here.
        Host.StepSeconds(3);
        Assert.Empty(e.Received);

        Engine.Time.TimeScale = 1f;
        Host.StepSeconds(0.6);
        Assert.Single(e.Received);
    }

    [Fact]
    public void Queued_telegram_to_a_destroyed_receiver_is_dropped_and_the_rest_go_on()
    {
        var gone = NewEntity("gone");
        var stays = NewEntity("stays");
        Host.Step();
        Send(gone, 0.5f, damage: 1);
        // Due after the telegram to the destroyed entity, so it arrives only if the failed
        // delivery ahead of it does not stop the queue.
        Send(stays, 0.6f, damage: 2);
        gone.Object.Destroy();

        Host.StepSeconds(1);

        Assert.Empty(gone.Received);
        Assert.Equal(2, stays.Received.Single().Damage);
        Assert.Empty(MessageDispatcher.Instance.PriorityQ);
    }

    [Fact]
    public void Instance_is_made_on_demand_and_after_its_object_is_destroyed()
    {
        var first = MessageDispatcher.Instance;
        Assert.Same(first, MessageDispatcher.Instance);
        Assert.Equal("MessageDispatcher", first.Object.Name);

        first.Object.Destroy();
        Host.Step();

        var second = MessageDispatcher.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}
