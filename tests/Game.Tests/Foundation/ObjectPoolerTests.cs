/*
 * Checks a pool that keeps a list of scene objects, hands out the first one that is switched off,
 * and grows by one copy when none is free. NewPool sets up a pooler and calls Initialize, after
 * which two start-up timers matter: the first objects switch off at one second, and an unused
 * pooler hides itself at two. Many tests therefore step 1.05 seconds first, to get free objects
 * under a visible pooler. GetPooledObject returns an object still switched off, while
 * RentAsGameObject also places it and switches it on. Switching an object off is what hands it
 * back.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class ObjectPoolerTests : FoundationTest
{
    private static readonly Prefab Bullet = new("Bullet", o => o.AddComponent<Blank>());

    /// <summary>
    /// A null parent leaves the copies under the pooler's own transform. Initialize has to come
    /// after the settings, as it creates the objects from them.
    /// </summary>
    private ObjectPooler NewPool(int length, Prefab? template = null, Transform? parent = null)
    {
        var pooler = Engine.CreateObject("BulletPooler").AddComponent<ObjectPooler>(p =>
        {
            p.PoolLength = length;
            p.PooledObject = template ?? Bullet;
            p.Parent = parent;
        });
        pooler.Initialize();
        return pooler;
    }

    [Fact]
    public void First_objects_live_for_one_second_then_the_pooler_hides_itself_at_two()
    {
        var pool = NewPool(3);
        Assert.Equal(3, pool.PooledObjects.Count);
        Assert.All(pool.PooledObjects, o => Assert.True(o.ActiveInHierarchy));

        Host.StepSeconds(1.05);
        Assert.All(pool.PooledObjects, o => Assert.False(o.ActiveSelf));
        Assert.True(pool.Object.ActiveSelf);

        Host.StepSeconds(1);
        Assert.False(pool.Object.ActiveSelf);
    }

    [Fact]
    public void A_take_while_every_object_is_in_use_grows_by_one_and_the_oldest_free_object_wins_afterwards()
    {
        var pool = NewPool(5);
        Host.StepSeconds(1.05);
        var taken = new List<SceneObject>();
        for (int i = 0; i < 5; i++) taken.Add(pool.RentAsGameObject(Vector2.Zero));
        // Free objects are handed out in list order, so five rents give back exactly the first
        // five entries.
        Assert.Equal(pool.PooledObjects.Take(5), taken);

        var sixth = pool.GetPooledObject();
        Assert.Equal(6, pool.PooledObjects.Count);
        Assert.False(sixth.ActiveSelf);
        Assert.Same(pool.Transform, sixth.Transform.Parent);

        // Index 3 is switched off before index 1, yet 1 is taken: "oldest" means the place in the
        // list, not the time of return.
        taken[3].SetActive(false);
        taken[1].SetActive(false);
        Assert.Same(taken[1], pool.GetPooledObject());
    }

    [Fact]
    public void In_a_big_pool_in_use_the_oldest_object_switched_off_is_taken_however_it_was_switched_off()
    {
        var pool = NewPool(40);
        Host.StepSeconds(1.05);
        var taken = new List<SceneObject>();
        for (int i = 0; i < 40; i++) taken.Add(pool.RentAsGameObject(Vector2.Zero));

        // A take that is not switched on stays the oldest free one.
        taken[30].SetActive(false);
        // GetPooledObject reserves nothing. Until the caller switches the object on it counts as
        // free, so asking twice gives the same one.
        Assert.Same(taken[30], pool.GetPooledObject());
        Assert.Same(taken[30], pool.GetPooledObject());
        // Switched off directly, without telling the pool, and ahead of the free index 30: the
        // search must notice it and go back to 12 before 30.
        taken[12].SetActive(false);
        Assert.Same(taken[12], pool.RentAsGameObject(Vector2.Zero));
        Assert.Same(taken[30], pool.RentAsGameObject(Vector2.Zero));

        // All handed back at once, the first one is taken first.
        pool.ReturnAll();
        Assert.Same(taken[0], pool.GetPooledObject());
        Assert.Equal(40, pool.PooledObjects.Count);

        // One destroyed on the way is dropped and the others keep their order.
        taken[0].Destroy();
        // The frame lets the destruction take effect; the next take then drops the entry, which
        // brings the count from 40 to 39.
        Host.Step();
        Assert.Same(taken[1], pool.GetPooledObject());
        Assert.Equal(39, pool.PooledObjects.Count);
    }

    [Fact]
    public void A_copy_made_when_the_pool_runs_out_is_switched_on_only_by_its_taker()
    {
        // A wave enemy takes the spawner's set-up in its enable: a copy switched on while it is built would take it.
        var pool = NewPool(1, new Prefab("Counted", o => o.AddComponent<EnableCounter>()));
        // Past the first second the only object is free; renting it below leaves the pool empty,
        // so the next take has to build a copy.
        Host.StepSeconds(1.05);
        pool.RentAsGameObject(Vector2.Zero);

        var grown = pool.GetPooledObject();
        Assert.Equal(0, grown.GetComponent<EnableCounter>()!.Enables);
        grown.SetActive(true);
        Assert.Equal(1, grown.GetComponent<EnableCounter>()!.Enables);
        Assert.Same(pool.Transform, grown.Transform.Parent);
    }

    private sealed class EnableCounter : Component
    {
        public int Enables;

        /// <summary>
        /// Counts each time the component is enabled, so a copy that was briefly on while being
        /// built would show 1 instead of 0.
        /// </summary>
        protected override void OnEnable() => Enables++;
    }

    [Fact]
    public void A_take_in_the_first_second_grows_the_pool_because_the_first_objects_are_still_on()
    {
        var pool = NewPool(2);
        // Half a second in, both first objects are still on and count as in use, so the take
        // appends a third at index 2.
        Host.StepSeconds(0.5);

        var o = pool.GetPooledObject();

        Assert.Equal(3, pool.PooledObjects.Count);
        Assert.Same(pool.PooledObjects[2], o);
    }

    [Fact]
    public void An_object_rented_before_the_start_up_switch_off_stays_shown()
    {
        var pool = NewPool(2);
        // Between the two timers: the objects went off at one second and the pooler would hide at
        // two. A rent in this gap has to call off the hiding, or the aircraft would vanish with
        // its parent.
        Host.StepSeconds(1.5);
        var aircraft = pool.RentAsGameObject(new Vector2(0, -4));

        Host.StepSeconds(2);

        Assert.True(aircraft.ActiveInHierarchy);
        Assert.True(pool.Object.ActiveSelf);
        Assert.Equal(new Vector2(0, -4), aircraft.Transform.Position);
    }

    [Fact]
    public void A_first_object_that_switched_itself_off_early_is_not_taken_back_when_its_second_ends()
    {
        var pool = NewPool(1);
        var first = pool.PooledObjects[0];
        Host.StepSeconds(0.3);
        // Freed and rented again at 0.3 s, well before the start-up switch-off at one second. That
        // timer must no longer apply to it, or the new user would lose the object mid-use.
        first.SetActive(false);

        var rented = pool.RentAsGameObject(Vector2.One);
        Host.StepSeconds(1);

        Assert.Same(first, rented);
        Assert.True(rented.ActiveInHierarchy);
    }

    [Fact]
    public void A_take_from_a_hidden_pooler_shows_it_again_with_the_objects_still_switched_on()
    {
        var pool = NewPool(2);
        Host.StepSeconds(1.05);
        var kept = pool.RentAsGameObject(Vector2.Zero);
        pool.Object.SetActive(false);
        Assert.False(kept.ActiveInHierarchy);

        // The kept object is invisible only through its parent; its own switch is still on. The
        // pool must judge by that switch, or it would hand out an object already in use.
        var next = pool.GetPooledObject();

        Assert.True(pool.Object.ActiveSelf);
        Assert.True(kept.ActiveInHierarchy);
        Assert.NotSame(kept, next);
    }

    [Fact]
    public void Return_all_and_layer_switch_off_leave_only_what_they_should()
    {
        var pool = NewPool(3);
        Host.StepSeconds(1.05);
        var a = pool.RentAsGameObject(Vector2.Zero);
        var b = pool.RentAsGameObject(Vector2.Zero);
        b.Layer = 8;

        // Only b is on layer 8, so a stays on and still makes the pool count as active.
        pool.DisableGameObjectWithLayer(8);
        Assert.Equal((true, false), (a.ActiveSelf, b.ActiveSelf));
        Assert.True(pool.CheckPoolerObjectActive());

        pool.ReturnAll();
        Assert.False(a.ActiveSelf);
        // ReturnAll hides the pooler itself as well as its objects, so a later take has to show it
        // again.
        Assert.False(pool.Object.ActiveSelf);
        Assert.False(pool.CheckPoolerObjectActive());
    }

    [Fact]
    public void Without_a_template_the_pool_makes_empty_objects_named_like_its_object_under_its_parent()
    {
        var holder = Engine.CreateObject("Holder");
        holder.Transform.Position = new Vector2(5, 5);
        // No length is set either, so the single object below also pins the default pool size of
        // one.
        var pooler = Engine.CreateObject("EffectPooler").AddComponent<ObjectPooler>(p => p.Parent = holder.Transform);
        pooler.Initialize();

        var o = pooler.PooledObjects.Single();
        Assert.Equal("EffectPooler", o.Name);
        Assert.Same(holder.Transform, o.Transform.Parent);
        Assert.Equal(Vector2.Zero, o.Transform.Position);
    }

    [Fact]
    public void A_destroyed_object_is_dropped_from_the_pool_with_a_log_line_instead_of_being_handed_out()
    {
        var pool = NewPool(2);
        Host.StepSeconds(1.05);
        var lost = pool.PooledObjects[0];
        // The destroyed object is first in the list, where the next take looks first, so the
        // search must step over it and go on to the second.
        lost.Destroy();
        Host.Step();

        var o = pool.GetPooledObject();

        Assert.False(o.IsDestroyed);
        Assert.DoesNotContain(lost, pool.PooledObjects);
        Assert.True(Host.Log.Contains("was destroyed; it is dropped from the pool", LogType.Warning));
    }
}
