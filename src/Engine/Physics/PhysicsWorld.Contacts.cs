using System.Numerics;

namespace Swarmbreaker.Engine;

// Contacts: each step's touching pairs, sorted by a key made of the two colliders' registration numbers, are diffed
// against the last step's to give enter, stay and exit calls in key order. A collider that leaves the world ends its
// contacts at once with exit calls; a collider that comes back gets a new number, so its contacts start afresh.
public sealed partial class PhysicsWorld
{
    private const byte EnteredA = 1, EnteredB = 2, Dead = 4;

    private Contact[] contacts = new Contact[256];
    private int contactTotal;
    private int liveContacts;
    private Contact[] fresh = new Contact[256];
    private int freshCount;
    private ContactEvent[] events = new ContactEvent[256];
    private int eventCount;
    private int pairsFound;
    // Numbers the committed contact lists, so a collider's list head from an older step reads as empty.
    private int commitStamp;

    private enum EventKind : byte
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Touching pairs the last step found, before any trigger call ended one.</summary>
    internal int PairsFoundLastStep => pairsFound;

    private void AddFresh(Collider a, int serialA, Collider b, int serialB)
    {
        if (freshCount == fresh.Length) Array.Resize(ref fresh, fresh.Length * 2);
        fresh[freshCount++] = new Contact { Key = ((ulong)(uint)serialA << 32) | (uint)serialB, A = a, B = b };
    }

    /// <summary>Makes this step's pairs the current contacts and lists the calls they cause, in key order.</summary>
    private void CommitContacts()
    {
        pairsFound = freshCount;
        SortByKey(fresh.AsSpan(0, freshCount), 2 * (BitOperations.Log2((uint)freshCount) + 1));
        int needed = contactTotal + freshCount;
        if (events.Length < needed) Array.Resize(ref events, Math.Max(needed, events.Length * 2));
        eventCount = 0;
        int i = 0, j = 0;
        while (i < contactTotal || j < freshCount)
        {
            if (i < contactTotal && (contacts[i].Flags & Dead) != 0)
            {
                i++;
                continue;
            }
            if (j == freshCount || (i < contactTotal && contacts[i].Key < fresh[j].Key))
            {
                ref var gone = ref contacts[i++];
                gone.A.contactCount--;
                gone.B.contactCount--;
                events[eventCount++] = new ContactEvent { Kind = EventKind.Exit, A = gone.A, B = gone.B, Flags = gone.Flags };
            }
            else if (i == contactTotal || fresh[j].Key < contacts[i].Key)
            {
                ref var added = ref fresh[j];
                added.A.contactCount++;
                added.B.contactCount++;
                events[eventCount++] = new ContactEvent { Kind = EventKind.Enter, Index = j++ };
            }
            else
            {
                fresh[j].Flags = contacts[i++].Flags;
                events[eventCount++] = new ContactEvent { Kind = EventKind.Stay, Index = j++ };
            }
        }
        Array.Clear(contacts, 0, contactTotal);
        (contacts, fresh) = (fresh, contacts);
        contactTotal = freshCount;
        liveContacts = freshCount;
        freshCount = 0;
        LinkContacts();
    }

    /// <summary>Threads each collider's contacts into a list in key order, so a leaving collider ends its own without a scan.</summary>
    private void LinkContacts()
    {
        int stamp = ++commitStamp;
        for (int k = contactTotal - 1; k >= 0; k--)
        {
            ref var c = ref contacts[k];
            c.NextA = c.A.contactStamp == stamp ? c.A.contactHead : -1;
            c.A.contactHead = k;
            c.A.contactStamp = stamp;
            c.NextB = c.B.contactStamp == stamp ? c.B.contactHead : -1;
            c.B.contactHead = k;
            c.B.contactStamp = stamp;
        }
    }

    private void DispatchEvents()
    {
        var sides = new EventSides(this);
        for (int k = 0; k < eventCount; k++)
        {
            Prefetch.SwitchAhead(sides, 2 * k);
            Prefetch.SwitchAhead(sides, 2 * k + 1);
            var e = events[k];
            if (e.Kind == EventKind.Exit)
            {
                if ((e.Flags & EnteredA) != 0) Send(e.A!, e.B!, EventKind.Exit);
                if ((e.Flags & EnteredB) != 0) Send(e.B!, e.A!, EventKind.Exit);
                continue;
            }
            // A handler may end this very contact (switching a collider off): check before each side.
            ref var c = ref contacts[e.Index];
            if ((c.Flags & Dead) != 0) continue;
            if (e.Kind == EventKind.Enter) c.Flags |= EnteredA;
            Send(c.A, c.B, e.Kind);
            c = ref contacts[e.Index];
            if ((c.Flags & Dead) != 0) continue;
            if (e.Kind == EventKind.Enter) c.Flags |= EnteredB;
            Send(c.B, c.A, e.Kind);
        }
        Array.Clear(events, 0, eventCount);
        eventCount = 0;
    }

    // The two colliders of each event in turn: what a trigger call may switch off.
    private readonly struct EventSides(PhysicsWorld world) : ISwitchItems
    {
        public int Count => 2 * world.eventCount;

        public Component? ItemAt(int index)
        {
            ref var e = ref world.events[index >> 1];
            if (e.Kind == EventKind.Exit) return (index & 1) == 0 ? e.A : e.B;
            ref var c = ref world.contacts[e.Index];
            return (index & 1) == 0 ? c.A : c.B;
        }
    }

    /// <summary>Ends every contact of a collider that left the world, with exit calls to the sides that heard the enter.</summary>
    private void EndContacts(Collider leaving)
    {
        if (leaving.contactStamp != commitStamp) return;
        for (int k = leaving.contactHead; k >= 0 && leaving.contactCount > 0;)
        {
            ref var c = ref contacts[k];
            k = c.A == leaving ? c.NextA : c.NextB;
            if ((c.Flags & Dead) != 0) continue;
            c.Flags |= Dead;
            var a = c.A;
            var b = c.B;
            byte flags = c.Flags;
            a.contactCount--;
            b.contactCount--;
            liveContacts--;
            if ((flags & EnteredA) != 0) Send(a, b, EventKind.Exit);
            if ((flags & EnteredB) != 0) Send(b, a, EventKind.Exit);
        }
    }

    /// <summary>Calls the trigger hook on every live component of <paramref name="self"/>'s object.</summary>
    private void Send(Collider self, Collider other, EventKind kind)
    {
        var o = self.Object;
        // Read afresh each turn: a call may add a component with trigger calls, which then hears this one too.
        for (int i = 0; i < o.triggerHooks.Length; i++)
        {
            var comp = o.triggerHooks[i];
            if (!comp.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Enter:
                        comp.OnTriggerEnter(other);
                        break;
                    case EventKind.Stay:
                        comp.OnTriggerStay(other);
                        break;
                    default:
                        comp.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                engine.Log.Error($"OnTrigger{kind} of {comp}: {ex}");
            }
        }
    }

    private struct Contact
    {
        public ulong Key;
        public Collider A;
        public Collider B;
        public byte Flags;
        public int NextA;
        public int NextB;
    }

    private struct ContactEvent
    {
        public EventKind Kind;
        public byte Flags;
        public int Index;
        public Collider? A;
        public Collider? B;
    }

    /// <summary>Introsort by key; the library sorts wrap a comparer in a new delegate on every call.</summary>
    private static void SortByKey(Span<Contact> items, int depth)
    {
        while (items.Length > 16)
        {
            if (depth-- == 0)
            {
                HeapSort(items);
                return;
            }
            int mid = items.Length / 2, last = items.Length - 1;
            if (items[mid].Key < items[0].Key) Swap(items, mid, 0);
            if (items[last].Key < items[0].Key) Swap(items, last, 0);
            if (items[last].Key < items[mid].Key) Swap(items, last, mid);
            ulong pivot = items[mid].Key;
            int i = 0, j = last;
            while (i <= j)
            {
                while (items[i].Key < pivot) i++;
                while (items[j].Key > pivot) j--;
                if (i <= j) Swap(items, i++, j--);
            }
            // Recurse into the smaller side, loop on the larger.
            if (j + 1 < items.Length - i)
            {
                SortByKey(items[..(j + 1)], depth);
                items = items[i..];
            }
            else
            {
                SortByKey(items[i..], depth);
                items = items[..(j + 1)];
            }
        }
        for (int i = 1; i < items.Length; i++)
        {
            var x = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Key > x.Key)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = x;
        }
    }

    private static void HeapSort(Span<Contact> items)
    {
        int n = items.Length;
        for (int i = n / 2 - 1; i >= 0; i--) SiftDown(items, i, n);
        for (int end = n - 1; end > 0; end--)
        {
            Swap(items, 0, end);
            SiftDown(items, 0, end);
        }

        static void SiftDown(Span<Contact> items, int root, int n)
        {
            while (true)
            {
                int child = 2 * root + 1;
                if (child >= n) return;
                if (child + 1 < n && items[child + 1].Key > items[child].Key) child++;
                if (items[root].Key >= items[child].Key) return;
                Swap(items, root, child);
                root = child;
            }
        }
    }

    private static void Swap(Span<Contact> items, int a, int b) => (items[a], items[b]) = (items[b], items[a]);
}
