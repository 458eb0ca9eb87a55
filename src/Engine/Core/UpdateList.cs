namespace Swarmbreaker.Engine;

/// <summary>
/// The components of one update phase in the order they were added, with holes left by destroyed ones until the
/// list is compacted. Beside each sits whether it is due (enabled, active, started), kept up to date by the engine,
/// so a pass over the list skips the thousands of pooled components switched off without reading them.
/// </summary>
internal sealed class UpdateList
{
    private Component?[] items = new Component?[256];
    private bool[] due = new bool[256];
    // Each component's transform, so a pass asks for it ahead without first waiting for the component.
    private Transform?[] transforms = new Transform?[256];

    public int Count { get; private set; }

    public int Holes { get; private set; }

    public Component? this[int index] => items[index];

    public bool IsDue(int index) => due[index];

    public Transform? TransformAt(int index) => transforms[index];

    public int Add(Component c)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref due, Count * 2);
            Array.Resize(ref transforms, Count * 2);
        }
        items[Count] = c;
        due[Count] = false;
        transforms[Count] = c.transform;
        return Count++;
    }

    public void SetDue(int index, bool value) => due[index] = value;

    public void Clear(int index)
    {
        items[index] = null;
        due[index] = false;
        transforms[index] = null;
        Holes++;
    }

    public bool NeedsCompacting => Holes > 64 || (Holes > 0 && Holes * 4 > Count);

    /// <summary>Closes the holes, keeping the order; <paramref name="moved"/> gives each component its new index.</summary>
    public void Compact(Action<Component, int> moved)
    {
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            items[w] = c;
            due[w] = due[r];
            transforms[w] = transforms[r];
            moved(c, w);
            w++;
        }
        Array.Clear(items, w, Count - w);
        Array.Clear(due, w, Count - w);
        Array.Clear(transforms, w, Count - w);
        Count = w;
        Holes = 0;
    }
}
